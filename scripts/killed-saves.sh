#!/usr/bin/env bash
# Killed saves: a child process saving the settings file, one writing the local host's ledger and one redeeming
# (credit, hold, request, again and again) are each killed outright (SIGKILL) at random moments, KILLS times
# (default 500). After every kill the file must open without being set aside and keep every save the child had
# reported; a redeem held when the child died goes back to the balance, so every credit is a request or still in
# the balance and none is paid twice. Prints its figures (kills that fell between a redeem's two steps among
# them); exits non-zero on a fault.
# Arguments: [KILLS] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" killed-saves "$@"
