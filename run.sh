#!/usr/bin/env bash
# Builds the game and starts it. Options go to the game: ./run.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Tamblor needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

game=$root/src/Tamblor.Desktop/bin/Release/net10.0/tamblor.dll
stamp=$root/artifacts/last-build

# Even a build with nothing to do takes seconds. Folders count too, because deleting a file changes only its folder.
is_built() {
  [ -f "$game" ] && [ -f "$stamp" ] &&
    [ -z "$(find "$root"/{src,assets,Directory.*,global.json} \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}

if ! is_built; then
  # A build makes each project's bin and obj, and so changes the project's folder. Made before the stamp, they cannot make the
  # next launch build again.
  for project in "$root"/src/*/; do
    mkdir -p "$project/bin" "$project/obj"
  done

  # The stamp bears the time at which the build began, so that an edit made during it is not missed.
  mkdir -p "$root/artifacts"
  touch "$stamp.new"

  # The build speaks only when it fails, so that the game's own output stands alone. One line says why nothing happens yet.
  if [ -f "$game" ]; then
    echo "Building the changes to Tamblor." >&2
  else
    echo "Building Tamblor; the first build takes a few minutes." >&2
  fi
  if ! output=$(dotnet build "$root/src/Tamblor.Desktop" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi

  mv "$stamp.new" "$stamp"
fi

exec dotnet "$game" "$@"
