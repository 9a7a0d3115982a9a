#!/usr/bin/env bash
# Hostile files, disks and command lines against the game as a process; prints the counts per group.
# Usage: tools/safety/run.sh [--root DIR] [GROUP]   (DIR: the tree to build and try, this one by default)
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
if [[ "${1:-}" == "--root" ]]; then root="$(cd "$2" && pwd)"; shift 2; fi
dotnet build "$root/src/Hexborough.Desktop" -c Release -nologo -v q -clp:ErrorsOnly >&2
exe="$root/src/Hexborough.Desktop/bin/Release/net10.0/Hexborough"
cd "$here" && exec python3 run.py "$exe" "$root/content" "$@"
