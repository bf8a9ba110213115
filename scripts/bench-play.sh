#!/usr/bin/env bash
# Headless benchmarks: settled moves per second per core on boards of random colours (small, 9x9 and the largest
# the screen shows) at the game's frame step, each board played for a few seconds first so the figures are the steady
# state, with none of the looks only a window shows (particles); what a move and an idle frame allocate, the most
# nodes and pooled objects seen; then the level catalogue at 200, 1,000 and 5,000 level files, each in fresh
# processes: start-up's count of the levels and the cost of opening one (the first, then all the others). The Release
# build is compiled ahead of time (ReadyToRun, src/ReadyToRun.targets) as the desktop game's is.
# Arguments: [MOVES per board].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/bench/Blocktide.Bench.Play" -c Release --nologo -v quiet >&2
cd "$root"
bench="$root/bench/Blocktide.Bench.Play/bin/Release/net10.0/Blocktide.Bench.Play.dll"
dotnet "$bench" play "$@"
catalogues="$(mktemp -d)"
trap 'rm -rf "$catalogues"' EXIT
for count in 200 1000 5000; do
  dotnet "$bench" make-catalogue "$count" "$catalogues/$count"
  for run in 1 2 3; do dotnet "$bench" catalogue "$catalogues/$count"; done
done
