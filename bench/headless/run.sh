#!/usr/bin/env bash
# Headless play of the published game on the late-game save, as a whole process: 10 hours of play
# (--headless --seconds 36000) minus a run of 0 seconds (the start-up). The in-process figures after
# the JIT's warm-up come from `dotnet run -c Release --project bench/headless`.
# Usage: bash bench/headless/run.sh [runs=5] [seconds=36000]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-5}
seconds=${2:-36000}
source bench/prepare.sh
python3 bench/pairs.py headless "$GAME" "$SAVE" "$runs" "$seconds"
