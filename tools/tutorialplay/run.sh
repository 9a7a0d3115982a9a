#!/usr/bin/env bash
# Plays the tutorial in the game's window by mouse, from a new data folder to the reward, with a quit
# and restart at stages 4, 7, 10 and 15, and writes a screenshot of every stage and restart into
# docs/screenshots/tutorial (see README.md beside this script).
# usage: tools/tutorialplay/run.sh [--until STAGE]      env: OUT=folder for the shots, WORK=scratch folder
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${OUT:-$root/docs/screenshots/tutorial}"
work="${WORK:-$(mktemp -d /tmp/tutorialplay.XXXXXX)}"

# the X server, the mouse and the clock the game sees (for the time away); Debian package names
missing=()
command -v xvfb-run >/dev/null || missing+=(xvfb xauth)
command -v xdotool >/dev/null || missing+=(xdotool)
ls /usr/lib/*/faketime/libfaketime.so.1 >/dev/null 2>&1 || missing+=(libfaketime)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
if [ ${#missing[@]} -gt 0 ]; then
  echo "tutorialplay: installing ${missing[*]}" >&2
  apt-get install -y "${missing[@]}" >/dev/null || { apt-get update >/dev/null && apt-get install -y "${missing[@]}" >/dev/null; }
fi
export FAKETIME_LIB
FAKETIME_LIB="$(ls /usr/lib/*/faketime/libfaketime.so.1 | head -1)"

dotnet build "$root/src/Hexborough.Desktop" -c Release -nologo -v q -clp:ErrorsOnly -o "$work/bin" >&2
rm -rf "$work/data" "$work/run"
mkdir -p "$work/run" "$out"
echo "tutorialplay: data folder $work/data, shots into $out" >&2
exec xvfb-run -a -s "-screen 0 1280x720x24" python3 "$root/tools/tutorialplay/play.py" \
  "$work/bin/Hexborough" "$root/content" "$work/data" "$work/run" "$out" "$@"
