#!/usr/bin/env bash
# Takes a screenshot of every panel in every language into docs/screenshots (needs xvfb-run).
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build tools/panelshots -v quiet -nologo >/dev/null
out=docs/screenshots
mkdir -p "$out"
# every language of the content
langs=$(python3 -c "import json; print(' '.join(l['code'] for l in json.load(open('content/localization/languages.json'))['languages']))")
names=${*:-$(dotnet tools/panelshots/bin/Debug/net10.0/panelshots.dll --list)}
for name in $names; do
  for lang in $langs; do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet tools/panelshots/bin/Debug/net10.0/panelshots.dll "$name" "$lang" "$out/panel-$name.$lang.png" \
      || echo "panelshots: $name ($lang) failed" >&2
  done
done
