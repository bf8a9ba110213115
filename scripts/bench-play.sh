#!/usr/bin/env bash
# Headless benchmarks: settled moves per second per core on boards of four random colours (5x5, 9x9 and 11x11, the
# largest the screen shows, and 9x9 in a scene that also holds 5,000 still nodes) at the game's frame step of 1/60 s,
# with the looks only a window shows (particles, streaks) off and on, the pool of parked pieces kept from board to
# board; each board played for a few seconds first so the figures are the steady state. Per move: the frames it takes
# to settle, its processor time, the cells it touches and the time per cell (which should stay level from board to
# board and with the still nodes), what it allocates; the most nodes and parked pieces seen, what an idle frame
# allocates; then the level catalogue at 200, 1,000 and 5,000 level files, each in fresh
# processes: start-up's count of the levels and the cost of opening one (the first, then all the others); then the
# game's JSON token reader beside the framework's UTF-8 reader on the largest level file, each in fresh processes:
# the first read and the steady cost of one. The Release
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
for run in 1 2 3; do
  for reader in tokens utf8; do dotnet "$bench" reader "$reader"; done
done
