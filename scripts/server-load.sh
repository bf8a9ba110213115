#!/usr/bin/env bash
# 10,000 simulated devices syncing over loopback with the host server, SQLite and PostgreSQL side by side:
# operations per second and p50/p99 latency of a sync. Bounded by the count and by SECONDS per engine.
# Arguments: [DEVICES] [SECONDS]
# Starts its own PostgreSQL in a temporary cluster and the server on loopback; prints its figures, non-zero on a fault.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.ServerSuites" -c Release --nologo -v quiet -clp:NoSummary >&2
cd "$root"
dotnet "$root/tools/Blocktide.ServerSuites/bin/Release/net10.0/blocktide-server-suites.dll" load "$@"
