#!/usr/bin/env bash
# Draws every screen the game can open by flags -- the main menu, a level, and over it the level start, win,
# moves offer and fail screens (--dev --open) -- in English and in Japanese, and lays them out as one contact sheet.
#   bash scripts/gallery.sh [OUT_DIR]     (default: docs/gallery; the sheet is docs/gallery.png)
# Keep docs/gallery.png current with the look: run this after changing art or layouts and commit the sheet.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/docs/gallery}"
level=12

bash "$root/scripts/setup.sh" >&2
export ALSOFT_DRIVERS=null
dotnet build "$root/src/Blocktide.Desktop" -v quiet --nologo >&2
dotnet build "$root/tools/Blocktide.ArtGen" -v quiet --nologo >&2
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# A data folder past the first launch (which would open level 1 directly), at the given level and language.
data() {
  local dir="$work/$1-$RANDOM"
  mkdir -p "$dir"
  printf '{"FirstInitGame":{"int":1},"Level":{"int":%d},"Language":{"int":%d}}\n' "$((level - 1))" "$2" >"$dir/settings.json"
  echo "$dir"
}

shot() { # name language-code game-arguments...
  local name="$1" language="$2"
  shift 2
  xvfb-run -a -s "-screen 0 720x1280x24" dotnet "$root/src/Blocktide.Desktop/bin/Debug/net10.0/Blocktide.dll" \
    --data-dir "$(data "$name" "$language")" --seed 7 --frames 240 --screenshot "$out/$name.png" "$@" >/dev/null 2>&1 ||
    echo "gallery: $name could not be drawn" >&2
}

shots=()
for pair in en:10 ja:22; do
  lang="${pair%%:*}" code="${pair##*:}"
  shot "$lang-menu" "$code"
  shot "$lang-level" "$code" --level "$level"
  for screen in UIPlay UIWin UIBuyMove UIFail; do
    shot "$lang-$screen" "$code" --dev --level "$level" --open "$screen"
  done
  shots+=("$out/$lang-menu.png" "$out/$lang-level.png" "$out/$lang-UIPlay.png" "$out/$lang-UIWin.png" "$out/$lang-UIBuyMove.png" "$out/$lang-UIFail.png")
done

cd "$root"
dotnet "$root/tools/Blocktide.ArtGen/bin/Debug/net10.0/Blocktide.ArtGen.dll" sheet "$root/docs/gallery.png" "${shots[@]}"
