#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks to build, run and test the game (X server for tests, GL,
# the fonts the game draws with), then restores the NuGet packages. Safe to run any number of times.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

packages=(
  xvfb xauth xdotool                                   # a virtual display and input injection for tests
  zip                                                  # the Windows package (scripts/package.sh)
  fontconfig fonts-dejavu-core fonts-ipafont-gothic    # fc-match, Latin/Cyrillic and Japanese text
  libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0   # OpenGL, software-rendered where no GPU is
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxinerama1   # what SDL loads for X11
  postgresql                                           # the host server's second engine, started by its tests
  chromium                                             # the host server's console, driven headless by its tests
)

missing=()
for package in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
done

if ((${#missing[@]} > 0)); then
  echo "setup: installing ${missing[*]}"
  sudo=()
  [ "$(id -u)" -eq 0 ] || sudo=(sudo)
  export DEBIAN_FRONTEND=noninteractive
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null; then
  echo "setup: the .NET SDK (dotnet) is not on PATH; install .NET 10 first" >&2
  exit 1
fi

dotnet restore "$root/Blocktide.slnx" --nologo -v quiet
