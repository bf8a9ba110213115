#!/usr/bin/env bash
# Frame-time benchmark of the drawing paths under a virtual display; arguments go to the benchmark
# (--frames N per path, --warmup N, --snapshots DIR to save one frame of each path as PNG).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

bash "$root/scripts/setup.sh" >&2
export ALSOFT_DRIVERS=null
dotnet build "$root/bench/Blocktide.Bench" -c Release --nologo -v quiet >&2
xvfb-run -a -s "-screen 0 720x1280x24" \
  dotnet "$root/bench/Blocktide.Bench/bin/Release/net10.0/Blocktide.Bench.dll" "$@"
