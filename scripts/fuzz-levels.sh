#!/usr/bin/env bash
# Level fuzzing: generated and mutated level files through the game's loader; those that load are played headless
# with 30 random legal taps each. Prints its figures and the shortest input of any fault; exits non-zero on one.
# Arguments: [FILES (default 10000)] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" fuzz-levels "$@"
