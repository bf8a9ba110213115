#!/usr/bin/env bash
# Start-up benchmark under one virtual display: the game (release build, a fresh data folder each time, --frames 1)
# against a bare MonoGame window that only clears, each from process start to its first frame presented and its
# exit, --runs times (default 9) taking turns; prints the medians and their ratio (target at most 1.4). The game keeps
# its cache folder (the list of what its last start compiled on the spot) as every start after the first on a machine
# does; a start with an empty cache folder, as the very first one, is timed beside them.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

runs=9
while (($# > 0)); do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    *) echo "bench-start: unknown argument $1 (use --runs N)" >&2; exit 2 ;;
  esac
done

source "$root/scripts/lib/game-and-bare-window.sh"
export RUNS="$runs"

xvfb-run -a -s "-screen 0 $SCREEN" bash -c '
  seconds() { # command...: wall-clock seconds from start to exit
    local start end
    start=$(date +%s.%N)
    "$@" >/dev/null 2>&1
    end=$(date +%s.%N)
    awk -v s="$start" -v e="$end" "BEGIN { print e - s }"
  }
  # One untimed start of each, so both are measured with warm file caches.
  BLOCKTIDE_CACHE_DIR="$WORK/cache" dotnet "$GAME" --frames 1 --data-dir "$WORK/warm" >/dev/null 2>&1
  dotnet "$BARE" >/dev/null 2>&1
  for ((i = 0; i < RUNS; i++)); do
    rm -rf "$WORK/data"
    echo "game $(BLOCKTIDE_CACHE_DIR="$WORK/cache" seconds dotnet "$GAME" --frames 1 --data-dir "$WORK/data")"
    echo "bare $(seconds dotnet "$BARE")"
    rm -rf "$WORK/data" "$WORK/cache"
    echo "first $(BLOCKTIDE_CACHE_DIR="$WORK/cache" seconds dotnet "$GAME" --frames 1 --data-dir "$WORK/data")"
  done' | awk '
  $1 == "game" { g[++ng] = $2 } $1 == "bare" { b[++nb] = $2 } $1 == "first" { f[++nf] = $2 }
  function median(a, m,   i, j, k) {
    for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (a[j] < a[i]) { k = a[i]; a[i] = a[j]; a[j] = k }
    return a[int((m + 1) / 2)]
  }
  END {
    gm = median(g, ng); bm = median(b, nb); fm = median(f, nf)
    printf "== Start-up: process start to first frame and exit (%d runs each) ==\n", ng
    printf "%-40s median %.3f s\n", "game (--frames 1, fresh data)", gm
    printf "%-40s median %.3f s\n", "bare MonoGame window (clear only)", bm
    printf "ratio game/bare: %.2f (target at most 1.40)\n", gm / bm
    printf "%-40s median %.3f s, ratio %.2f\n", "game, empty cache folder (first start)", fm, fm / bm
  }'
