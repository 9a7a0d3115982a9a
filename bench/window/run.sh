#!/usr/bin/env bash
# The window benchmark: the game with the whole map revealed and fifty buildings standing, beside an
# empty MonoGame window (clear and present only) measured in the same run. Needs a display; without
# one it starts its own Xvfb. Usage: bash bench/window/run.sh [frames] [msaa]
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
msaa=${2:-4}
export ALSOFT_DRIVERS=null
dotnet build -c Release bench/window -v q -nologo >/dev/null
bin=bench/window/bin/Release/net10.0/window-bench
run() { if [ -n "${DISPLAY:-}" ]; then "$bin" "$@"; else xvfb-run -a -s "-screen 0 1280x720x24" "$bin" "$@"; fi; }

empty=$(run empty --frames "$frames" --msaa "$msaa" | tail -1)
game=$(run game --frames "$frames" --open 217 --buildings 50 --msaa "$msaa" | tail -1)
python3 - "$empty" "$game" <<'PY'
import json, sys
e, g = json.loads(sys.argv[1]), json.loads(sys.argv[2])
print(f"window benchmark: {g['tiles']} tiles revealed, {g['openTiles']} open, {g['buildings']} buildings, "
      f"MSAA x{g['msaa']}, {g['drawCalls']} draw calls, {g['triangles']} triangles, {g['frames']} frames measured")
print(f"{'':28}{'game':>12}{'empty':>12}{'ratio':>10}")
for key, label in [("medianUpdateMs", "median update (ms)"), ("medianDrawMs", "median draw (ms)"),
                   ("fps", "frames per second"), ("startupSeconds", "start-up to 1st frame (s)"),
                   ("peakMemoryMB", "peak memory (MB)")]:
    a, b = g[key], e[key]
    ratio = f"{a / b:10.2f}" if b >= 0.001 else f"{'-':>10}"
    print(f"{label:28}{a:12.3f}{b:12.3f}{ratio}")
PY
