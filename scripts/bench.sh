#!/usr/bin/env bash
# Frame-time benchmarks of the drawing paths under a virtual display: a board-sized scene, then the busiest game
# board (the largest shipped level, two colour balls blasting) through the engine against SpriteBatch drawing the same sprites.
# Arguments go to both (--frames N per path, --warmup N, --snapshots DIR to save one frame of each path as PNG).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

bash "$root/scripts/setup.sh" --dev >&2
export ALSOFT_DRIVERS=null
dotnet build "$root/bench/Blocktide.Bench" -c Release --nologo -v quiet >&2
cd "$root"
bench="$root/bench/Blocktide.Bench/bin/Release/net10.0/Blocktide.Bench.dll"
xvfb-run -a -s "-screen 0 720x1280x24" bash -c 'dotnet "$0" "$@" && dotnet "$0" --board "$@"' "$bench" "$@"
