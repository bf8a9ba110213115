#!/usr/bin/env bash
# The host server killed with SIGKILL at random moments while devices sync, KILLS times (default 200) on
# each engine: no operation the server accepted is lost, none is applied twice. Arguments: [KILLS] [SEED]
# Starts its own PostgreSQL in a temporary cluster and the server on loopback; prints its figures, non-zero on a fault.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.ServerSuites" -c Release --nologo -v quiet -clp:NoSummary >&2
cd "$root"
dotnet "$root/tools/Blocktide.ServerSuites/bin/Release/net10.0/blocktide-server-suites.dll" kill "$@"
