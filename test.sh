#!/usr/bin/env bash
# Checks the format, builds everything and runs every test, the suites side by side.
# Options go to a single 'dotnet test' of everything in place of that: ./test.sh --filter Lobby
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

# Runs a command on a virtual screen of its own, so that suites side by side share no pointer, keyboard or focus. The server
# picks a free display itself and names it once it accepts clients.
on_own_screen() {
  if [ "$(uname)" != Linux ]; then
    "$@"
    return
  fi

  local folder server status=0
  folder=$(mktemp -d)
  Xvfb -displayfd 3 -screen 0 2560x1440x24 -noreset 3>"$folder/display" 2>"$folder/server.log" &
  server=$!
  until [ -s "$folder/display" ]; do
    if ! kill -0 "$server" 2>/dev/null; then
      cat "$folder/server.log" >&2
      rm -rf "$folder"
      return 1
    fi
    sleep 0.1
  done

  DISPLAY=":$(head -n 1 "$folder/display")" "$@" || status=$?
  kill "$server" 2>/dev/null || true
  wait "$server" 2>/dev/null || true
  rm -rf "$folder"
  return "$status"
}

[ "$(uname)" != Linux ] || install_display_packages

dotnet restore
dotnet format --no-restore --verify-no-changes
dotnet build --no-restore -c Release

if [ $# -gt 0 ]; then
  on_own_screen dotnet test --no-build -c Release "$@"
  exit
fi

playthroughs=tests/Tamblor.Playthrough.Tests

# Name, project and options of each 'dotnet test', apart by semicolons, since a filter's alternatives are apart by bars. The unit
# suites come first, side by side: some of the stand-in's measure how soon it answers a peer, which a machine busy with playthroughs
# would stretch.
units=(
  "stand-in;tests/Tamblor.LocalServer.Tests"
  "client;tests/Tamblor.Client.Tests"
  "common;tests/Tamblor.Common.Tests"
  "engine;tests/Tamblor.Engine.Tests"
)

# The playthroughs take as many at once as their runner settings give for this machine's cores. The specials and the modes are
# the longest classes, a match each on the wall's clock that waits more than it works, so they have a process of their own from
# the start rather than waiting their turn.
matches="FullyQualifiedName~SpecialCastTests|FullyQualifiedName~ModePlayTests"
games=(
  "matches;$playthroughs;--filter;$matches"
  "playthroughs;$playthroughs;--filter;FullyQualifiedName!~SpecialCastTests&FullyQualifiedName!~ModePlayTests"
)

logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"
started=$SECONDS
passed=0 failed=0 broken=()

# The counts come from each run's own closing lines: "Passed!  - Failed:     0, Passed:    73, Skipped: ..."
# A run that ended before them has none, which counts as nought rather than ending this script.
count() { { grep -oE "$1: +[0-9]+" "$2" || true; } | awk '{ sum += $2 } END { print sum + 0 }'; }

# Starts every suite given at once, each on its own screen with its output in its own file, and waits for them all.
run_side_by_side() {
  local suite fields name status suite_passed suite_failed
  local -A running
  for suite in "$@"; do
    IFS=';' read -r -a fields <<<"$suite"
    name=${fields[0]}
    on_own_screen dotnet test "${fields[1]}" --no-build -c Release "${fields[@]:2}" >"$logs/$name.log" 2>&1 &
    running[$name]=$!
  done

  for suite in "$@"; do
    name=${suite%%;*}
    status=0
    wait "${running[$name]}" || status=$?
    suite_passed=$(count Passed "$logs/$name.log")
    suite_failed=$(count Failed "$logs/$name.log")
    passed=$((passed + suite_passed))
    failed=$((failed + suite_failed))
    echo "$name: $suite_passed passed, $suite_failed failed, done after $((SECONDS - started)) s (exit code $status)"
    if [ "$status" != 0 ]; then
      broken+=("$name")
      # A run that ended before its closing lines counts once.
      [ "$suite_failed" != 0 ] || failed=$((failed + 1))
    fi
  done
}

run_side_by_side "${units[@]}"
run_side_by_side "${games[@]}"

for name in ${broken[@]+"${broken[@]}"}; do
  echo
  echo "=== $name ($logs/$name.log) ==="
  grep -E -A 30 '^\s+Failed |error|Error Message' "$logs/$name.log" | head -n 400 || tail -n 60 "$logs/$name.log"
done

echo "Tests: $passed passed, $failed failed"
[ ${#broken[@]} = 0 ]
