#!/usr/bin/env bash
# The advisor's screenshots in both languages: the best move on the map with the HUD button, the land's
# panel it opens, the build menu with payback times and its tooltip, the research menu, a farm's upgrade
# after an era, and the miracle's entry while its
# money is short. Each starts from a fresh import of the save after the tutorial (the miracle's from 18
# minutes of the advisor bot, time away off) and is played by a script in the window (under Xvfb).
# Usage: tools/advisorshots/shots.sh [OUT=docs/screenshots/advisor]
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/src/Hexborough.Desktop" -c Release -v q -nologo >/dev/null
exe="dotnet $root/src/Hexborough.Desktop/bin/Release/net10.0/Hexborough.dll"
out=${1:-$root/docs/screenshots/advisor}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
shot() { # name lang script
  rm -rf "$work/data"
  $exe --data-dir "$work/data" --import-save "$root/docs/scripts/tutorial-over.json" >/dev/null
  timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" $exe --data-dir "$work/data" --language "$2" --do "$3" \
    --screenshot "$out/$1.$2.png" --frames 20 >/dev/null 2>&1
}
for lang in en ru; do
  shot best-move $lang "wait 2"
  shot tile-panel $lang "wait 2; press advice-best; wait 1"
  shot build-menu $lang "wait 2; tap 5; wait 0.5; press buy-tile; wait 1; tap 5; wait 1; hover 1250 200; wait 1"
  shot research $lang "wait 2; press menu-research; wait 1; hover 1250 200; wait 1"
  shot upgrade $lang "wait 2; tap 5; wait 0.5; press buy-tile; wait 1; tap 5; wait 1; press build-Farm; wait 1; tap 1; wait 0.5; press buy-tile; wait 1; tap 1; wait 1; press build-House; wait 25; debug Era; wait 3; tap 5; wait 1; hover 1250 200; wait 1"
  shot build-menu-tooltip $lang "wait 2; press advice-best; wait 1; press buy-tile; wait 1.5; press advice-best; wait 1; hover build-Sawmill; wait 1"
done
# the miracle's people are there and its money is short after 18 minutes of the advisor bot's seed 2: its
# entry, opened by "Show the place"
$exe --data-dir "$work/miracle" --headless --autoplay --bot advisor --hours 0.3 --seed 2 --report "$work/miracle.json" >/dev/null
rm -f "$work/miracle/running.lock"
echo '{ "offlineCapHours": 0 }' > "$work/miracle/settings.json"
for lang in en ru; do
  rm -rf "$work/data" && cp -r "$work/miracle" "$work/data"
  timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" $exe --data-dir "$work/data" --language "$lang" \
    --do "wait 1; press privacy-accept; wait 5; press miracle-panel; wait 1; hover 1250 200; wait 1" \
    --screenshot "$out/miracle.$lang.png" --frames 20 >/dev/null 2>&1
done
ls "$out"
