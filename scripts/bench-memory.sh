#!/usr/bin/env bash
# Memory of the window under a virtual display: the game played for a stretch (random clicks over the board and
# whatever screen comes up, from level 17 in a fresh data folder) next to a bare MonoGame window that only clears.
# Prints resident memory every 30 s of play, the game's peak against the bare window's, and how far resident memory
# moves once the first two minutes have loaded what play leads to (a flat run stays within a few MB).
# Arguments: [SECONDS of play, default 600].
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
seconds="${1:-600}"

source "$root/scripts/lib/game-and-bare-window.sh"
export SECONDS_OF_PLAY="$seconds"

xvfb-run -a -s "-screen 0 $SCREEN" bash -c '
  kb() { awk -v k="$2" "\$1 == k\":\" { print \$2 }" "/proc/$1/status"; }
  # Resident kB of the software renderer'"'"'s libraries (LLVM, which compiles its shaders, and the Mesa driver).
  softgl() { awk "/^[0-9a-f]+-/ { lib = \$6 } /^Rss:/ && lib ~ /libLLVM|swrast|gallium|_dri/ { s += \$2 } END { print s + 0 }" "/proc/$1/smaps"; }

  dotnet "$BARE" --hold 15 >/dev/null 2>&1 &
  bare=$!
  sleep 12
  echo "bare peak $(kb "$bare" VmHWM)"
  echo "bare softgl $(softgl "$bare")"
  wait "$bare" || true

  dotnet "$GAME" --data-dir "$WORK/data" --level 17 >"$WORK/game.log" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 100); do
    window=$(xdotool search --sync --onlyvisible --pid "$game" 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || { echo "the game window did not appear" >&2; kill "$game"; exit 1; }
  eval "$(xdotool getwindowgeometry --shell "$window")"
  sleep 5
  start=$(date +%s)
  next=0
  while (( $(date +%s) - start < SECONDS_OF_PLAY )); do
    kill -0 "$game" 2>/dev/null || { echo "the game stopped during play" >&2; tail -5 "$WORK/game.log" >&2; exit 1; }
    elapsed=$(( $(date +%s) - start ))
    if (( elapsed >= next )); then echo "play $elapsed $(kb "$game" VmRSS)"; next=$(( next + 30 )); fi
    # Mostly the board, now and then anywhere: buttons of the screens that follow a level get pressed too.
    if (( RANDOM % 6 == 0 )); then x=$(( RANDOM % WIDTH )); y=$(( RANDOM % HEIGHT ))
    else x=$(( WIDTH / 10 + RANDOM % (WIDTH * 8 / 10) )); y=$(( HEIGHT * 3 / 10 + RANDOM % (HEIGHT * 4 / 10) )); fi
    # A tap held for a few frames, as a finger or a mouse gives it.
    xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.08 mouseup 1 2>/dev/null || true
    sleep 0.3
  done
  echo "play $(( $(date +%s) - start )) $(kb "$game" VmRSS)"
  echo "game peak $(kb "$game" VmHWM)"
  echo "game softgl $(softgl "$game")"
  kill "$game"; wait "$game" 2>/dev/null || true' | awk '
  $1 == "bare" && $2 == "peak" { bare = $3 }
  $1 == "game" && $2 == "peak" { peak = $3 }
  $1 == "bare" && $2 == "softgl" { bare_gl = $3 }
  $1 == "game" && $2 == "softgl" { game_gl = $3 }
  $1 == "play" {
    printf "after %4d s of play  %4d MB resident\n", $2, $3 / 1024
    t[++n] = $2; r[n] = $3
  }
  END {
    if (!bare || !peak) { print "bench-memory: no figures (see above)"; exit 1 }
    # The first two minutes load the screens a level leads to; from then on a flat run stays within a few MB.
    from = t[n] >= 240 ? 120 : 0
    lo = 0; hi = 0
    for (i = 1; i <= n; i++) if (t[i] >= from) { if (!lo || r[i] < lo) lo = r[i]; if (r[i] > hi) hi = r[i] }
    printf "bare MonoGame window peak  %4d MB\n", bare / 1024
    printf "game window peak           %4d MB, %.2f times the bare window (target at most 1.70)\n", peak / 1024, peak / bare
    printf "of which the software renderer'"'"'s libraries: game %d MB, bare %d MB (gone with a hardware driver)\n", game_gl / 1024, bare_gl / 1024
    printf "resident from %d s of play to the end: %d to %d MB (spread %.1f MB, target at most 10)\n", from, lo / 1024, hi / 1024, (hi - lo) / 1024
  }'
