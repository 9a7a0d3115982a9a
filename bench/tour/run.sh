#!/usr/bin/env bash
# The window tour (bench/tour/tour.txt) played by the published game with --frame-log, beside the
# empty window of bench/empty running as many frames, in pairs. Needs a display; without one it starts Xvfb.
# Usage: bash bench/tour/run.sh [runs=5]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-5}
source bench/prepare.sh
cmd=(python3 bench/tour/tour.py "$GAME" "$EMPTY" "$runs")
if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}"; fi
