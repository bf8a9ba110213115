#!/usr/bin/env bash
# What an idle window costs under a virtual display: share of one core and resident memory over a stretch of
# seconds, on the main menu and on a level left alone, each in a fresh data folder.
# Arguments: [SECONDS measured, default 20] [LEVEL, default 17].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
seconds="${1:-20}"
level="${2:-17}"

bash "$root/scripts/setup.sh" --dev >&2
dotnet build "$root/src/Blocktide.Desktop" -c Release --nologo -v quiet >&2
app="$root/src/Blocktide.Desktop/bin/Release/net10.0/Blocktide.dll"
export ALSOFT_DRIVERS=null
ticks=$(getconf CLK_TCK)

# Prints "<ticks of processor time> <resident kB>" of a process.
sample() {
  local stat rss
  stat=$(cut -d' ' -f14-15 "/proc/$1/stat")
  rss=$(awk '/^VmRSS/ {print $2}' "/proc/$1/status")
  echo "$(( ${stat% *} + ${stat#* } )) $rss"
}

measure() {
  local name="$1"; shift
  local data
  data=$(mktemp -d)
  BLOCKTIDE_DATA_DIR="$data" xvfb-run -a -s "-screen 0 720x1280x24" dotnet "$app" "$@" >"$data/out.log" 2>&1 &
  local runner=$!
  local pid=""
  for _ in $(seq 100); do
    pid=$(pgrep -n -f "^dotnet $app" || true)
    [ -n "$pid" ] && break
    sleep 0.1
  done
  if [ -z "$pid" ]; then echo "$name: the game did not start" >&2; kill "$runner" 2>/dev/null; return 1; fi
  sleep 8
  read -r cpu0 rss0 < <(sample "$pid")
  sleep "$seconds"
  read -r cpu1 rss1 < <(sample "$pid")
  kill "$pid"; wait "$runner" 2>/dev/null || true
  printf '%-12s %6.0f %% of a core   %4d MB at start   %4d MB after %ss\n' "$name" \
    "$(echo "100 * ($cpu1 - $cpu0) / $ticks / $seconds" | bc -l)" $((rss0 / 1024)) $((rss1 / 1024)) "$seconds"
  rm -rf "$data"
}

measure "main menu"
measure "level $level" --level "$level"
