#!/usr/bin/env bash
# Start-up time of the development build next to the Linux package's, under a virtual display: each is started
# --runs times (default 5) from nothing to its first frame saved as a PNG and its exit; prints the median and the
# fastest in seconds. Builds the package first unless --archive FILE names one.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

runs=5
archive=""
while (($# > 0)); do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --archive) archive="$2"; shift 2 ;;
    *) echo "start-time: unknown argument $1 (use --runs N, --archive FILE)" >&2; exit 2 ;;
  esac
done

bash "$root/scripts/setup.sh" --dev >&2
export ALSOFT_DRIVERS=null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Blocktide.Desktop" --nologo -v quiet -clp:NoSummary >&2
if [ -z "$archive" ]; then
  bash "$root/scripts/package.sh" --only linux-x64 --out "$work" >&2
  archive="$work/blocktide-linux-x64.tar.gz"
fi
tar -C "$work" -xzf "$archive"

measure() { # label, command...
  local label="$1"; shift
  local times=()
  for ((i = 0; i < runs; i++)); do
    rm -rf "$work/data"
    local start end
    start=$(date +%s.%N)
    xvfb-run -a -s "-screen 0 720x1280x24" "$@" --screenshot "$work/first.png" --frames 1 --data-dir "$work/data" >/dev/null 2>&1
    end=$(date +%s.%N)
    times+=("$(awk -v s="$start" -v e="$end" 'BEGIN { print e - s }')")
  done
  printf '%s\n' "${times[@]}" | sort -n | awk -v label="$label" '
    { t[NR] = $1 } END { printf "%-22s median %.2f s, fastest %.2f s (%d runs)\n", label, t[int((NR + 1) / 2)], t[1], NR }'
}

measure "development build" dotnet "$root/src/Blocktide.Desktop/bin/Debug/net10.0/Blocktide.dll"
measure "linux-x64 package" "$work/blocktide/bin/blocktide"
