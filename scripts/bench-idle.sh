#!/usr/bin/env bash
# What a window left alone costs under a virtual display: share of one core and resident memory over a stretch of
# seconds, for each screen next to a bare MonoGame window that only clears, both running at the same time on
# displays of their own (so both see the same load). Screens: the main menu and a level (a data folder past the
# first launch, with ads switched off), the start-up ad every launch after the first shows, and level 1 as a fresh
# data folder opens it. Prints each share beside the bare window's and their ratio.
# Arguments: [SECONDS measured, default 20] [LEVEL, default 17].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
seconds="${1:-20}"
level="${2:-17}"
settle=15

source "$root/scripts/lib/game-and-bare-window.sh"
ticks=$(getconf CLK_TCK)

# A player past the first launch: the first run opens level 1 and marks the game as started.
dotnet "$GAME" --data-dir "$WORK/returning" --frames 240 --screenshot "$WORK/first.png" >/dev/null 2>&1
no_ads() { cp -r "$WORK/returning" "$1"; echo '{ "ads": { "fillRate": 0.0 } }' >"$1/host-overrides.json"; }

# Starts a command on a display of its own; prints the pid of the process it becomes.
start() {
  local pidfile="$WORK/pid.$RANDOM$RANDOM"
  xvfb-run -a -s "-screen 0 $SCREEN" bash -c 'echo $$ >"$0"; exec "$@"' "$pidfile" "$@" >/dev/null 2>&1 &
  for _ in $(seq 100); do [ -s "$pidfile" ] && break; sleep 0.1; done
  cat "$pidfile"
}

# Prints "<ticks of processor time> <resident kB>" of a process.
sample() {
  local stat rss
  stat=$(cut -d' ' -f14-15 "/proc/$1/stat")
  rss=$(awk '/^VmRSS/ {print $2}' "/proc/$1/status")
  echo "$(( ${stat% *} + ${stat#* } )) $rss"
}

share() { echo "100 * ($2 - $1) / $ticks / $seconds" | bc -l; }

printf '%-24s %15s %15s %8s %16s\n' "screen" "game % of core" "bare % of core" "ratio" "game MB (bare)"
measure() {
  local name="$1" data="$2"; shift 2
  local game bare
  bare=$(start dotnet "$BARE" --hold $((settle + seconds + 5)))
  game=$(start dotnet "$GAME" --data-dir "$data" "$@")
  sleep "$settle"
  kill -0 "$game" 2>/dev/null || { echo "$name: the game did not keep running" >&2; return 1; }
  read -r gc0 _ < <(sample "$game"); read -r bc0 _ < <(sample "$bare")
  sleep "$seconds"
  read -r gc1 grss < <(sample "$game"); read -r bc1 brss < <(sample "$bare")
  kill "$game" "$bare" 2>/dev/null || true
  wait 2>/dev/null || true
  local g b
  g=$(share "$gc0" "$gc1"); b=$(share "$bc0" "$bc1")
  printf '%-24s %15.1f %15.1f %8.2f %9d (%4d)\n' "$name" "$g" "$b" "$(echo "$g / $b" | bc -l)" $((grss / 1024)) $((brss / 1024))
}

no_ads "$WORK/menu"; measure "main menu" "$WORK/menu"
no_ads "$WORK/level"; measure "level $level" "$WORK/level" --level "$level"
cp -r "$WORK/returning" "$WORK/ad"; measure "start-up ad" "$WORK/ad"
measure "level 1 (first launch)" "$WORK/fresh"
echo "targets: level $level at most 0.5 of the bare window, the start-up ad at most 1.0"
