#!/usr/bin/env bash
# Checks the format, builds everything and runs every test. Options go to 'dotnet test': ./test.sh --filter Lobby
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Some tests open the real window. On Linux they get a virtual screen and a software renderer.
install_display_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package as_root=()
  for package in xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null || { echo "The tests need ${missing[*]}: install them as root, then run this again." >&2; exit 1; }
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

on_screen=(env)
if [ "$(uname)" = Linux ]; then
  install_display_packages
  on_screen=(xvfb-run --auto-servernum --server-args='-screen 0 2560x1440x24 -noreset')
fi

dotnet restore
dotnet format --no-restore --verify-no-changes
dotnet build --no-restore -c Release
"${on_screen[@]}" dotnet test --no-build -c Release "$@"
