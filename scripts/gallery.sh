#!/usr/bin/env bash
# Draws every screen kind -- the main menu, a level, and over the level every other screen (--dev --open) -- in
# English and in Japanese, then the reward moments mid-animation (the wheel's win, the slot's win, the doubling
# counting up, the box opening), and lays them out as one contact sheet.
#   bash scripts/gallery.sh [OUT_DIR]     (default: docs/gallery, not kept in git; the sheet is docs/gallery.png)
# Keep docs/gallery.png current with the look: run this after changing art or layouts and commit the sheet.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/docs/gallery}"
level=13
# Every screen but the game screen and the menu (shot on their own), the curtain, and the two that never open.
screens=(UIPlay UITarget UIWin UIBuyMove UIFail UIBuyProp UIBuyHp UISetting UIExit UIHelp UIReview UIRedeemReward
  UIRedeem UIHistory UIRedeemIphone UIWatchs UIJewelries UIRedeemEmail UIRedeemEmailOver UISlot UISlotReward
  UILuckySpin UIOpenBox UIMateria UIMateriaTips UIMateriaHelp UIMateriaShow UIRisk UITestApi)

bash "$root/scripts/setup.sh" --dev >&2
export ALSOFT_DRIVERS=null
dotnet build "$root/src/Blocktide.Desktop" -v quiet --nologo >&2
dotnet build "$root/tools/Blocktide.ArtGen" -v quiet --nologo >&2
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
game="$root/src/Blocktide.Desktop/bin/Debug/net10.0/Blocktide.dll"

# One shot: NAME LANGUAGE-CODE FRAMES [GAME ARGUMENTS...], from a data folder past the first launch (which would
# open level 1 directly) at the chosen level and language, FRAMES frames in (400: the screens have finished coming
# in). Captures step fixed frames, so a moment shot after a --press lands on the same frame every run. The slot's
# win is forced to a dollar prize.
shot() {
  local name="$1" language="$2" frames="$3" dir="$work/$1"
  shift 3
  mkdir -p "$dir"
  printf '{"FirstInitGame":{"int":1},"Level":{"int":%d},"Language":{"int":%d}}\n' "$((level - 1))" "$language" >"$dir/settings.json"
  case "$name" in *-slot-win) echo '{ "forced": { "slot": { "type": 1, "min": 0.2, "max": 0.2 } } }' >"$dir/host-overrides.json" ;; esac
  xvfb-run -a -s "-screen 0 720x1280x24" dotnet "$game" --data-dir "$dir" --seed 7 --frames "$frames" --screenshot "$out/$name.png" "$@" \
    >/dev/null 2>&1 || echo "gallery: $name could not be drawn" >&2
}
export -f shot
export work out level game

jobs=()
sheet=()
for pair in en:10 ja:22; do
  lang="${pair%%:*}" code="${pair##*:}"
  jobs+=("$lang-menu $code 400" "$lang-level $code 400 --level $level")
  sheet+=("$out/$lang-menu.png" "$out/$lang-level.png")
  for screen in "${screens[@]}"; do
    jobs+=("$lang-$screen $code 400 --dev --level $level --open $screen")
    sheet+=("$out/$lang-$screen.png")
  done
done
# The reward moments, in English: NAME FRAMES ARGUMENTS.
moments=(
  "wheel-win 470 --open UILuckySpin --press btnSpin@4.5"
  "slot-win 450 --open UISlot"
  "doubling-count-up 470 --open UISlotReward --press btnClaimMore@4"
  "box-open 250 --open UIOpenBox"
)
for moment in "${moments[@]}"; do
  read -r name frames args <<<"$moment"
  jobs+=("en-$name 10 $frames --dev --level $level $args")
  sheet+=("$out/en-$name.png")
done
printf '%s\n' "${jobs[@]}" | xargs -P 4 -I{} bash -c 'shot {}'

# A screen that is not built yet opens nothing, so several leave the same picture: those are left off the sheet.
declare -A count=()
for file in "${sheet[@]}"; do
  [ -f "$file" ] && count[$(md5sum "$file" | cut -d' ' -f1)]=$(( ${count[$(md5sum "$file" | cut -d' ' -f1)]:-0} + 1 ))
done
existing=()
for file in "${sheet[@]}"; do
  [ -f "$file" ] || continue
  if [ "${count[$(md5sum "$file" | cut -d' ' -f1)]}" -gt 1 ]; then
    echo "gallery: $(basename "$file" .png) opens nothing of its own yet; left off the sheet" >&2
    continue
  fi
  existing+=("$file")
done
cd "$root"
dotnet "$root/tools/Blocktide.ArtGen/bin/Debug/net10.0/Blocktide.ArtGen.dll" sheet "$root/docs/gallery.png" "${existing[@]}"
