#!/usr/bin/env bash
# Screenshots of the research menu and of a ready miracle, in every language, into docs/screenshots (needs xvfb-run).
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build tools/researchshots -v quiet -nologo >/dev/null
out=docs/screenshots
mkdir -p "$out"
# every language of the content
langs=$(python3 -c "import json; print(' '.join(l['code'] for l in json.load(open('content/localization/languages.json'))['languages']))")
for name in ${*:-research miracle-ready miracle-panel-ready}; do
  for lang in $langs; do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet tools/researchshots/bin/Debug/net10.0/researchshots.dll "$name" "$lang" "$out/$name.$lang.png" \
      || echo "researchshots: $name ($lang) failed" >&2
  done
done
