# Sourced by the benchmarks that set the game's window next to a bare MonoGame window: installs what is missing,
# builds both in Release and exports GAME and BARE (their assemblies), SCREEN (an Xvfb screen on which both windows
# get the game's full 720 x 1280) and WORK (a scratch folder removed on exit). Expects $root, the repository's root.
bash "$root/scripts/setup.sh" --dev >&2
export ALSOFT_DRIVERS=null
dotnet build "$root/src/Blocktide.Desktop" -c Release --nologo -v quiet -clp:NoSummary >&2
dotnet build "$root/bench/Blocktide.BareWindow" -c Release --nologo -v quiet -clp:NoSummary >&2
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
export GAME="$root/src/Blocktide.Desktop/bin/Release/net10.0/Blocktide.dll"
export BARE="$root/bench/Blocktide.BareWindow/bin/Release/net10.0/Blocktide.BareWindow.dll"
export SCREEN="800x1440x24"
export WORK
