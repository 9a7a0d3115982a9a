#!/usr/bin/env bash
# Plays the game with the autoplay bot for many seeds, a few at a time, and writes the summary, the
# table, the targets and the plots of the stocks and of the buildings by kind.
# Usage: tools/autoplay/run-seeds.sh [SEEDS=20] [HOURS=12] [OUT=docs/autoplay]
#   CONTENT=DIR   plays another content folder (a copy with proposed numbers)
#   TUTORIAL=0    starts every game with the tutorial done (default: from tutorial stage 0, played too)
#   BOT=careless  the careless bot instead of the payback bot (BOT=advisor: the bot that follows the advisor)
#   JOBS=N        games played at once (default 4: the machine is shared)
#   SESSIONS=N    the idle rhythm: N sessions of MINUTES (default 10) with AWAY hours (default 8) away after
#                 each; DAYS="5 14" the calendar days between which era 6 should come (the target)
set -euo pipefail
seeds=${1:-20}
hours=${2:-12}
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${3:-$root/docs/autoplay}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Hexborough.Desktop" -c Release -v q -nologo >/dev/null
exe="$root/src/Hexborough.Desktop/bin/Release/net10.0/Hexborough.dll"
content=(--bot "${BOT:-payback}")
if [ -n "${CONTENT:-}" ]; then content+=(--content-dir "$CONTENT"); fi
if [ "${TUTORIAL:-1}" != 0 ]; then content+=(--tutorial); fi
if [ -n "${SESSIONS:-}" ]; then content+=(--sessions "$SESSIONS" --session-minutes "${MINUTES:-10}" --away-hours "${AWAY:-8}"); fi

start=$(date +%s)
# each game has its own data folder for its log and lock; the save itself stays in memory
seq 1 "$seeds" | xargs -P "${JOBS:-4}" -I{} \
    env HEXBOROUGH_DATA_DIR="$work/data-{}" dotnet "$exe" --headless --autoplay --hours "$hours" --seed {} "${content[@]}" \
        --report "$work/seed-{}.json" >/dev/null
echo "$seeds seeds played in $(( $(date +%s) - start )) s"

mkdir -p "$out"
# the plots need matplotlib: the first python that has it (a python of its own may lack Debian's package)
plot_python=""
for py in python3 /usr/bin/python3; do
  if command -v "$py" >/dev/null && "$py" -c "import matplotlib" 2>/dev/null; then plot_python=$py; break; fi
done
if [ -n "${SESSIONS:-}" ]; then
    python3 "$root/tools/autoplay/summarize_sessions.py" "$out" ${DAYS:-5 14} "$work"/seed-*.json
    if [ -n "$plot_python" ]; then
      "$plot_python" "$root/tools/autoplay/plot_calendar.py" "$out/report.json" "$out/calendar.png"
    else
      echo "no plot: it needs matplotlib (Debian: apt-get install python3-matplotlib)" >&2
    fi
    cat "$out/report.txt"
    exit 0
fi
python3 "$root/tools/autoplay/summarize.py" "$out" "$work"/seed-*.json
if [ -n "$plot_python" ]; then
  "$plot_python" "$root/tools/autoplay/plot.py" "$out/report.json" "$out/stocks.png"
  "$plot_python" "$root/tools/autoplay/plot_built.py" "$out/report.json" "$out/buildings.png"
else
  echo "no plots: they need matplotlib (Debian: apt-get install python3-matplotlib)" >&2
fi
cat "$out/report.txt"
