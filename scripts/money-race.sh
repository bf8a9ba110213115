#!/usr/bin/env bash
# Money race: PROCESSES games (default 4) started at once on one data folder, a round for every ten ROUNDS: exactly
# one may run, every other leaves with code 3. Then ROUNDS (default 20) rounds in one headless game over the local
# host: every collect and redeem button pressed twice in a frame and once more, two redeems of one balance, a prize
# handed to the menu twice, one operation sent three times. No payout above what the ledger held, no operation
# applied twice, every balance the sum of its applied operations. Then the same race on the host server, SQLite and
# PostgreSQL: 50 devices, two redeems at once from each, double-clicks, replays, a forged credit and an edited
# ledger's claims (scripts/server-race.sh). Prints its figures; exits non-zero on a fault.
# Arguments: [PROCESSES] [ROUNDS] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/src/Blocktide.Desktop" -c Release --nologo -v quiet >&2
dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
export ALSOFT_DRIVERS=null
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" money-race \
  "$root/src/Blocktide.Desktop/bin/Release/net10.0" "$@"

echo
echo "The host server:"
bash "$root/scripts/server-race.sh" 50
