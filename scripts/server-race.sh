#!/usr/bin/env bash
# Devices racing redeems on the host server (default 50), on each engine: two redeems at once from each,
# double-clicks and replays of the same operation, a forged credit and an edited ledger's claims. No payout above
# what the server's ledger held, no operation applied twice, balances equal credits less redeems. Arguments: [DEVICES]
# Starts its own PostgreSQL in a temporary cluster and the server on loopback; prints its figures, non-zero on a fault.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.ServerSuites" -c Release --nologo -v quiet -clp:NoSummary >&2
cd "$root"
dotnet "$root/tools/Blocktide.ServerSuites/bin/Release/net10.0/blocktide-server-suites.dll" race "$@"
