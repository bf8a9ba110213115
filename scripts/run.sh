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
exec dotnet run --no-restore --project "$root/src/Blocktide.Desktop" -- "$@"
