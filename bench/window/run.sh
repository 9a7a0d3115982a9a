#!/usr/bin/env bash
# The window benchmark: the late-game save drawn by the published game, beside an empty MonoGame
# window (bench/empty: clear and present, uncapped, its last frame saved as a PNG as --screenshot
# does), both with multisampling "auto" as players get it. Frame time is the wall time of N frames
# minus that of 1 frame, per frame; pairs run in turn. Needs a display; without one it starts Xvfb.
# Usage: bash bench/window/run.sh [runs=5] [frames=601]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-5}
frames=${2:-601}
source bench/prepare.sh
cmd=(python3 bench/pairs.py window "$GAME" "$EMPTY" "$SAVE" "$runs" "$frames")
if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}"; fi
