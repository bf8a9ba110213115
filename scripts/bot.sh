#!/usr/bin/env bash
# Headless playtesting bot: plays every development level to its end with random legal taps and prints a table of
# wins and moves; arguments go to the bot (--runs N per level, --seed S, --levels FIRST-LAST).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dotnet build "$root/tools/Blocktide.Bot" -c Release --nologo -v quiet >&2
cd "$root"
dotnet "$root/tools/Blocktide.Bot/bin/Release/net10.0/blocktide-bot.dll" "$@"
