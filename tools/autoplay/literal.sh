#!/usr/bin/env bash
# The literal player and the payback bot over SEEDS new games each, the literal player also stopped
# and started again three times per game; writes OUT/literal.txt and OUT/literal.json (see literal.py).
# Usage: tools/autoplay/literal.sh [SEEDS=10] [OUT=docs/autoplay/literal]   JOBS=N games at once (default 4)
set -euo pipefail
seeds=${1:-10}
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${2:-$root/docs/autoplay/literal}
dotnet build "$root/src/Hexborough.Desktop" -c Release -v q -nologo >/dev/null
python3 "$root/tools/autoplay/literal.py" "$root/src/Hexborough.Desktop/bin/Release/net10.0/Hexborough.dll" "$out" "$seeds" "${JOBS:-4}"
