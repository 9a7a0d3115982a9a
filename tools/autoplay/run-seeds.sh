#!/usr/bin/env bash
# Plays the game with the autoplay bot for many seeds at once and writes the summary, the table and
# the plot of the stocks. Usage: tools/autoplay/run-seeds.sh [SEEDS=20] [HOURS=12] [OUT=docs/autoplay]
#   CONTENT=DIR   plays another content folder (a copy with proposed numbers)
#   TUTORIAL=1    starts every game at tutorial stage 0 and plays the tutorial too
set -euo pipefail
seeds=${1:-20}
hours=${2:-12}
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${3:-$root/docs/autoplay}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Hexborough.Desktop" -c Release -v q -nologo >/dev/null
exe="$root/src/Hexborough.Desktop/bin/Release/net10.0/Hexborough.dll"
content=()
if [ -n "${CONTENT:-}" ]; then content=(--content-dir "$CONTENT"); fi
if [ -n "${TUTORIAL:-}" ]; then content+=(--tutorial); fi

start=$(date +%s)
seq 1 "$seeds" | xargs -P "$(nproc)" -I{} \
    dotnet "$exe" --headless --autoplay --hours "$hours" --seed {} "${content[@]}" \
        --data-dir "$work/data-{}" --report "$work/seed-{}.json" >/dev/null
echo "$seeds seeds played in $(( $(date +%s) - start )) s"

mkdir -p "$out"
python3 "$root/tools/autoplay/summarize.py" "$out" "$work"/seed-*.json
python3 "$root/tools/autoplay/plot.py" "$out/report.json" "$out/stocks.png"
cat "$out/report.txt"
