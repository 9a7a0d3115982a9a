#!/usr/bin/env bash
# Self-contained ReadyToRun builds of the game for players: a folder per platform to unpack and run,
# with no .NET needed on the player's machine. The Linux build carries the game's icon, a .desktop
# entry and install-desktop-entry.sh, which puts the entry in the player's application menu.
# Usage: bash tools/publish.sh [linux-x64] [win-x64]   (both when none is named)
# Output: publish/<platform>/Hexborough/, publish/Hexborough-<version>-<platform>.tar.gz|.zip and beside
# each archive its SHA-256 sum (<archive>.sha256, checked with: sha256sum -c <archive>.sha256)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64)
out=${PUBLISH_DIR:-publish}
# the version is stated once, in Directory.Build.props; msbuild reads it as the build does
version=$(dotnet msbuild src/Hexborough.Desktop -getProperty:Version -nologo)
[ -n "$version" ] || { echo "publish: no version in Directory.Build.props" >&2; exit 1; }
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build -c Release tools/icon -v q -nologo >/dev/null
for rid in "${rids[@]}"; do
  dir="$out/$rid/Hexborough"
  rm -rf "$dir"
  echo "publishing $rid (ReadyToRun, self-contained) into $dir"
  dotnet publish src/Hexborough.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$dir" -v q -nologo >/dev/null
  dotnet tools/icon/bin/Release/net10.0/game-icon.dll "$dir/hexborough.png" 256 >/dev/null
  # what changed, for the player; the licences travel in content/ (Settings → About shows them)
  cp CHANGELOG.md "$dir/CHANGELOG.md"
  if [[ $rid == linux-* ]]; then
    cat > "$dir/hexborough.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Hexborough
Comment=A city builder on a map of hexagonal tiles
Exec=Hexborough
Icon=hexborough
Terminal=false
Categories=Game;StrategyGame;
DESKTOP
    cat > "$dir/install-desktop-entry.sh" <<'INSTALL'
#!/bin/sh
# Adds Hexborough to the application menu, pointing at this folder (run it again after moving the folder).
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/Hexborough\"|" -e "s|^Icon=.*|Icon=$here/hexborough.png|" -e "/^Terminal/a Path=$here" \
  "$here/hexborough.desktop" > "$apps/hexborough.desktop"
chmod +x "$here/Hexborough"
echo "Hexborough added to the application menu ($apps/hexborough.desktop)"
INSTALL
    chmod +x "$dir/install-desktop-entry.sh" "$dir/Hexborough"
  fi
  python3 - "$out" "$rid" "$version" <<'PY'
import os, sys, tarfile, zipfile
out, rid, version = sys.argv[1:4]
base = os.path.join(out, rid)
name = f"Hexborough-{version}-{rid}"
if rid.startswith("win"):
    path = os.path.join(out, name + ".zip")
    with zipfile.ZipFile(path, "w", zipfile.ZIP_DEFLATED) as z:
        for root, _, files in os.walk(os.path.join(base, "Hexborough")):
            for f in files:
                full = os.path.join(root, f)
                z.write(full, os.path.relpath(full, base))
else:
    path = os.path.join(out, name + ".tar.gz")
    with tarfile.open(path, "w:gz") as t:
        t.add(os.path.join(base, "Hexborough"), "Hexborough")
print(f"  {path} ({os.path.getsize(path) / 1048576:.0f} MiB)")
PY
  archive="Hexborough-$version-$rid.$([[ $rid == win-* ]] && echo zip || echo tar.gz)"
  (cd "$out" && sha256sum "$archive" > "$archive.sha256" && echo "  $out/$archive.sha256: $(cut -d' ' -f1 "$archive.sha256")")
done
