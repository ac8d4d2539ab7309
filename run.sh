#!/usr/bin/env bash
# Builds the game and starts it. Options go to the game: ./run.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Tamblor needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# The build speaks only when it fails, so that the game's own output stands alone.
if ! output=$(dotnet build "$root/src/Tamblor.Desktop" -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi

exec dotnet "$root/src/Tamblor.Desktop/bin/Release/net10.0/tamblor.dll" "$@"
