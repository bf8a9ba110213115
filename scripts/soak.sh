#!/usr/bin/env bash
# Soak: random legal moves across the whole level catalogue headless. Prints the node count, the pool's size and
# the managed heap per tenth of the run; exits non-zero on a logged error, a move that does not settle or growth.
# Arguments: [MOVES (default 100000)] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" soak "$@"
