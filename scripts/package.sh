#!/usr/bin/env bash
# Builds self-contained release archives of the game (they run without a .NET install) into build/packages, or into
# the folder given with --out. --only linux-x64 or --only win-x64 builds one of them.
#   blocktide-linux-x64.tar.gz  a prefix to unpack anywhere (or into ~/.local): bin/blocktide (the launcher),
#                               lib/blocktide/ (the game and its read-only assets),
#                               share/applications/blocktide.desktop, share/icons/hicolor/256x256/apps/blocktide.png
#   blocktide-win-x64.zip       Blocktide/ with Blocktide.exe, the game, its assets and blocktide.ico
# Prints each archive's size. Exits 3 when packaging is impossible on this machine (the runtime packs cannot be
# restored), saying why.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

out="$root/build/packages"
targets=(linux-x64 win-x64)
while (($# > 0)); do
  case "$1" in
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    --only) targets=("$2"); shift 2 ;;
    *) echo "package: unknown argument $1 (use --out DIR, --only linux-x64|win-x64)" >&2; exit 2 ;;
  esac
done
mkdir -p "$out"

# The sources are built in a copy of their own, so a package never races a build of the working tree.
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
tar -C "$root" --exclude=bin --exclude=obj -cf - Directory.Build.props Directory.Packages.props src assets \
  | tar -C "$stage" -xf -

publish() { # target -> folder
  local target="$1" folder="$stage/publish/$1"
  # Restored as Release, so the ahead-of-time compiler pack that a Release publish needs is fetched too.
  if ! dotnet restore "$stage/src/Blocktide.Desktop" -r "$target" -p:Configuration=Release --nologo -v quiet \
    >"$stage/restore-$target.log" 2>&1; then
    echo "package: cannot package for $target here: the .NET runtime packs for it cannot be restored" >&2
    tail -n 5 "$stage/restore-$target.log" >&2
    exit 3
  fi
  if ! dotnet publish "$stage/src/Blocktide.Desktop" -c Release -r "$target" --self-contained --no-restore \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$folder" --nologo -v quiet -clp:NoSummary >&2; then
    echo "package: publishing for $target failed (see the errors above)" >&2
    exit 1
  fi
  [ -f "$folder/assets/Localization.json" ] || { echo "package: the $target publish holds no game assets" >&2; exit 1; }
  echo "$folder"
}

report() { printf '%s\t%s bytes (%s)\n' "$(basename "$1")" "$(stat -c %s "$1")" "$(du -h "$1" | cut -f1)"; }

for target in "${targets[@]}"; do
  # A failure inside $(...) does not stop the script by itself.
  app="$(publish "$target")" || exit $?
  case "$target" in
    linux-x64)
      prefix="$stage/linux/blocktide"
      mkdir -p "$prefix/bin" "$prefix/lib" "$prefix/share/applications" "$prefix/share/icons/hicolor/256x256/apps"
      mv "$app" "$prefix/lib/blocktide"
      install -m 755 "$root/packaging/linux/blocktide" "$prefix/bin/blocktide"
      install -m 644 "$root/packaging/linux/blocktide.desktop" "$prefix/share/applications/blocktide.desktop"
      install -m 644 "$root/packaging/blocktide.png" "$prefix/share/icons/hicolor/256x256/apps/blocktide.png"
      tar -C "$stage/linux" -czf "$out/blocktide-linux-x64.tar.gz" blocktide
      report "$out/blocktide-linux-x64.tar.gz"
      ;;
    win-x64)
      mkdir -p "$stage/win"
      mv "$app" "$stage/win/Blocktide"
      cp "$root/packaging/blocktide.ico" "$stage/win/Blocktide/blocktide.ico"
      rm -f "$out/blocktide-win-x64.zip"
      (cd "$stage/win" && zip -qr "$out/blocktide-win-x64.zip" Blocktide)
      report "$out/blocktide-win-x64.zip"
      ;;
    *) echo "package: no package for $target (linux-x64 or win-x64)" >&2; exit 2 ;;
  esac
done
