#!/usr/bin/env bash
# The start-up benchmark: launch to exit of the published game showing the late-game save with its
# first frame saved (--screenshot F --frames 1), beside the empty MonoGame window doing the same; then
# the same for the framework-dependent Release build, what a player who runs from source gets.
# Usage: bash bench/startup/run.sh [runs=7]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-7}
source bench/prepare.sh
dotnet build -c Release src/Hexborough.Desktop -v q -nologo >/dev/null
FROM_SOURCE=src/Hexborough.Desktop/bin/Release/net10.0/Hexborough
both() {
  python3 bench/pairs.py startup "$GAME" "$EMPTY" "$SAVE" "$runs"
  python3 bench/pairs.py startup "$FROM_SOURCE" "$EMPTY" "$SAVE" "$runs" | sed 's/^start-up:/start-up, the Release build (dotnet build -c Release):/'
}
# xvfb-run is a sh script, which drops exported bash functions: the function goes in as text
if [ -n "${DISPLAY:-}" ]; then both; else export GAME EMPTY SAVE runs FROM_SOURCE; xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f both); both"; fi
