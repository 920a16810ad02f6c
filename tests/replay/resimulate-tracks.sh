#!/usr/bin/env bash
# Records a three-lap race of eleven cars on each track (the replay bench's recorder, the autopilot driving at 60
# frames a second) and races each again from its file with the game's own `--replay FILE --headless`, one fixed
# step a frame: every one must finish at the millisecond it recorded. Uses the build of CONFIGURATION (Debug, as
# CI builds; Release for a local run after `dotnet build -c Release`), building it when it is missing.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-${TMPDIR:-/tmp}/vexo-replays}"
config="${CONFIGURATION:-Debug}"
bench="bench/ReplayBench/bin/$config/net10.0/ReplayBench.dll"
game="src/App/bin/$config/net10.0/VexoRacing.dll"
[ -f "$bench" ] && [ -f "$game" ] || dotnet build -c "$config" VexoRacing.sln >/dev/null
rm -rf "$out"
mkdir -p "$out"
dotnet "$bench" record "$out"
status=0
for replay in "$out"/track-*.vxr; do
    dotnet "$game" --headless --replay "$replay" || status=1
done
exit "$status"
