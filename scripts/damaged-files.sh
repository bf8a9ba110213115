#!/usr/bin/env bash
# Damaged files: the settings, a local storage file, the host's ledger, the player's host overrides and the shipped
# host.json (in a copy of the game) are each truncated and filled with garbage, ROUNDS times (default 10) with other
# cuts and bytes, and the desktop build is started headless on them. Prints what the game logged for each; exits
# non-zero when the game fails to run, logs nothing, sets the wrong file aside or loses a value of another file.
# Arguments: [ROUNDS] [SEED].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

export ALSOFT_DRIVERS=null
dotnet build "$root/src/Blocktide.Desktop" -c Release --nologo -v quiet >&2
dotnet build "$root/tools/Blocktide.Suites" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Suites/bin/Release/net10.0/blocktide-suites.dll" damaged-files \
  "$root/src/Blocktide.Desktop/bin/Release/net10.0" "$@"
