#!/usr/bin/env bash
# Killed saves: a child process saving the settings file and another writing the local host's ledger are each
# killed outright (SIGKILL) at random moments, KILLS times (default 500). After every kill the file must open
# without being set aside and keep every save the child had reported. Prints its figures; exits non-zero on a fault.
# Arguments: [KILLS] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" killed-saves "$@"
