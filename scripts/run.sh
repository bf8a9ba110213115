#!/usr/bin/env bash
# Starts the game from the sources; every argument is passed on (see README.md for the flags). Installs only what the
# game itself needs and restores only when the projects changed (scripts/setup.sh); the test tools come with
# scripts/setup.sh --dev.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

bash "$root/scripts/setup.sh" >&2
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "run: no display; the window is drawn off-screen (use xvfb-run -a bash scripts/run.sh to watch it with tools)" >&2
fi
# The editor judges a saved level with the level lab, so the lab is built first.
for arg in "$@"; do
  case "$arg" in --editor|--editor=*) dotnet build --no-restore "$root/tools/Blocktide.LevelLab" -c Release --nologo -v quiet >&2 ;; esac
done
exec dotnet run --no-restore --project "$root/src/Blocktide.Desktop" -- "$@"
