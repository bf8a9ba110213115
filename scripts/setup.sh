#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks to run the game (GL, the X libraries SDL loads, the fonts the game draws
# with) and restores the NuGet packages when they were never restored or a project changed since. With --dev it also
# installs what the tests, benchmarks and packaging use (a virtual X display, input injection, PostgreSQL and Chromium
# for the host server's tests, the packaging tools and the desktop validators) and restores every time. Safe to run any number of times; apt-get runs only when a
# package is missing.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

dev=false
case "${1:-}" in
  --dev) dev=true ;;
  "") ;;
  *) echo "setup: unknown argument $1 (use --dev for the test and packaging tools)" >&2; exit 2 ;;
esac

packages=(
  fontconfig fonts-dejavu-core fonts-ipafont-gothic    # fc-match, Latin/Cyrillic and Japanese text
  libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0   # OpenGL, software-rendered where no GPU is
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxinerama1   # what SDL loads for X11
)
if $dev; then
  packages+=(
    postgresql                                         # the host server's second engine, started by its tests
    chromium                                           # the host server's console, driven headless by its tests
    xvfb xauth xdotool                                 # a virtual display and input injection for tests
    zip binutils help2man                              # the packages: the Windows archive, stripping, the man page
    desktop-file-utils appstream lintian               # the validators the packaging tests run
  )
fi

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
  echo "setup: the .NET SDK (dotnet) is not on PATH; install .NET 10 first (see README.md, Prerequisites)" >&2
  exit 1
fi

# A restore is needed when the game was never restored or a project or package list changed after the last one
# (a restore with nothing to do leaves NuGet's own files as they were, so the time of the last one is kept apart).
stamp="$root/src/Blocktide.Desktop/obj/setup.restored"
if $dev || [ ! -f "$stamp" ] || [ ! -f "$root/src/Blocktide.Desktop/obj/project.assets.json" ] \
  || [ -n "$(find "$root" -maxdepth 4 \( -name bin -o -name obj -o -name .git \) -prune -o \
      \( -name '*.csproj' -o -name 'Directory.*.props' -o -name '*.targets' \) -newer "$stamp" -print -quit)" ]; then
  dotnet restore "$root/Blocktide.slnx" --nologo -v quiet
  touch "$stamp"
fi
