#!/usr/bin/env bash
# Builds self-contained release packages of the game (they run without a .NET install) into build/packages, or into
# the folder given with --out. --only linux-x64 or --only win-x64 builds one kind.
#   blocktide-linux-x64.tar.gz  a prefix to unpack anywhere (or into ~/.local): bin/blocktide (the launcher),
#                               lib/blocktide/ (the game and its read-only assets), share/ (desktop entry, icons,
#                               AppStream metainfo, man page, licences)
#   blocktide_VERSION_amd64.deb the same under /usr: /usr/games/blocktide, /usr/lib/games/blocktide/, /usr/share/
#   blocktide-win-x64.zip       Blocktide/ with Blocktide.exe (a GUI program carrying its icon), the game, its
#                               assets, blocktide.ico and the licences
# Prints each package's size. Any failure stops it with a message naming the step that failed and a non-zero exit;
# 3 when packaging is impossible on this machine (the runtime packs cannot be restored).
set -Eeuo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
trap 'status=$?; echo "package: failed (exit $status) at line $LINENO: $BASH_COMMAND" >&2; exit $status' ERR

out="$root/build/packages"
targets=(linux-x64 win-x64)
while (($# > 0)); do
  case "$1" in
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    --only) targets=("$2"); shift 2 ;;
    *) echo "package: unknown argument $1 (use --out DIR, --only linux-x64|win-x64)" >&2; exit 2 ;;
  esac
done
for target in "${targets[@]}"; do
  case "$target" in
    linux-x64 | win-x64) ;;
    *) echo "package: no package for $target (linux-x64 or win-x64)" >&2; exit 2 ;;
  esac
done
mkdir -p "$out"
source "$root/scripts/lib/package-steps.sh"

# The sources are built in a copy of their own, so a package never races a build of the working tree.
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
tar -C "$root" --exclude=bin --exclude=obj -cf - Directory.Build.props Directory.Packages.props src assets packaging \
  | tar -C "$stage" -xf -

for target in "${targets[@]}"; do
  publish "$target" "$stage/publish/$target"
  case "$target" in
    linux-x64)
      check_version "$stage/publish/$target/Blocktide"
      linux_tarball "$stage/publish/$target" "$out/blocktide-linux-x64.tar.gz"
      report "$out/blocktide-linux-x64.tar.gz"
      deb="$out/blocktide_${version}_amd64.deb"
      linux_deb "$stage/publish/$target" "$deb"
      report "$deb"
      ;;
    win-x64)
      windows_zip "$stage/publish/$target" "$out/blocktide-win-x64.zip"
      report "$out/blocktide-win-x64.zip"
      ;;
  esac
done
