#!/usr/bin/env bash
# Shared by the window, start-up and headless benches: builds what players get (the ReadyToRun,
# self-contained Linux build of tools/publish.sh), the empty MonoGame window the same way, and the
# late-game save (every tile open, 25 farms and 25 houses on plain land, the tutorial over).
# Sets GAME, EMPTY and SAVE. Source it from the repository's root.
out=bench/results
mkdir -p "$out"
PUBLISH_DIR=$out/publish bash tools/publish.sh linux-x64 >/dev/null
dotnet publish bench/empty -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o "$out/empty" -v q -nologo >/dev/null
dotnet build -c Release bench/window -v q -nologo >/dev/null
GAME=$out/publish/linux-x64/Hexborough/Hexborough
EMPTY=$out/empty/empty-window
SAVE=$out/late-game
rm -rf "$SAVE"
bench/window/bin/Release/net10.0/window-bench save "$SAVE" >/dev/null
export ALSOFT_DRIVERS=null
