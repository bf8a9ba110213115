#!/usr/bin/env bash
# Starts the host server on a loopback port with its data in a folder (default: ./host-server-data).
#   bash scripts/host-server.sh [--data DIR] [--port N] [--postgres CONNECTION] [--operator-password-file FILE]
# The first start sets the operator's password (asked on the terminal, or from the file or $BLOCKTIDE_OPERATOR_PASSWORD).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
args=("$@")
[[ " $* " == *" --data "* || " $* " == *" --data="* ]] || args=(--data "$PWD/host-server-data" "${args[@]}")
dotnet build "$root/src/Blocktide.Host.Server" --nologo -v quiet -clp:NoSummary >&2
exec dotnet "$root/src/Blocktide.Host.Server/bin/Debug/net10.0/Blocktide.Host.Server.dll" "${args[@]}"
