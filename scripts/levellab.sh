#!/usr/bin/env bash
# The level lab: validate, play, tune, draft, preview and report over assets/Level (see the usage it prints).
# Play runs one headless game per worker process, one worker per core; its results go to artifacts/levellab.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.LevelLab" -c Release --nologo -v quiet >&2
cd "$root"
export ALSOFT_DRIVERS=null
exec dotnet "$root/tools/Blocktide.LevelLab/bin/Release/net10.0/blocktide-levellab.dll" "$@"
