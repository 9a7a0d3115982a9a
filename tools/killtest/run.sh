#!/usr/bin/env bash
# Kill test of the save store: SIGKILLs a writer at random moments and checks the save after every kill.
# Usage: tools/killtest/run.sh [--kills 200] [--seed N] [--max-delay-ms 300] [--backup-every 250] [--group-ms 20] [--dir DIR]
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
dotnet build "$here/KillTest.csproj" -c Release -nologo -v q -clp:ErrorsOnly >&2
exec "$here/bin/Release/net10.0/KillTest" run "$@"
