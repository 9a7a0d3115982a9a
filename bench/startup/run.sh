#!/usr/bin/env bash
# The start-up benchmark: launch to exit of the published game showing the late-game save with its
# first frame saved (--screenshot F --frames 1), beside the empty MonoGame window doing the same.
# Usage: bash bench/startup/run.sh [runs=7]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-7}
source bench/prepare.sh
cmd=(python3 bench/pairs.py startup "$GAME" "$EMPTY" "$SAVE" "$runs")
if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}"; fi
