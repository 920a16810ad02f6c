#!/usr/bin/env bash
# Captures the same frame of a race on each of the eight tracks, in a real window: level 47's field (ten opponents)
# on a computer driver, seed 1, at a chosen size, quality and camera preset. Each capture is the game's own
# --screenshot of frame FRAMES; with camera presses, the camera key is pressed that many times once the window is up.
# Needs xvfb-run (and xdotool for the camera presses); skips (exit 0) without them.
# Usage: tests/window/track-captures.sh [output folder] [WIDTHxHEIGHT] [frames] [quality 0-2] [camera presses] ["tracks"]
#        (build first: dotnet build; VEXO_GAME=path/to/VexoRacing.dll captures another build)
set -euo pipefail
cd "$(dirname "$0")/../.."

out=${1:-${TMPDIR:-/tmp}/vexo-track-captures}
size=${2:-1280x720}
frames=${3:-120}
quality=${4:-2}
presses=${5:-0}
tracks=${6:-0 1 2 3 4 5 6 7}
game=${VEXO_GAME:-src/App/bin/Debug/net10.0/VexoRacing.dll}
for tool in xvfb-run xdotool; do
    command -v "$tool" >/dev/null 2>&1 || { echo "track-captures: skipped, $tool is missing"; exit 0; }
done
[ -f "$game" ] || { echo "track-captures: $game is missing; run dotnet build first"; exit 1; }
mkdir -p "$out"

set_key() { dotnet run tests/window/settings.cs -- "$1" "$2" "$3" >/dev/null; }

for track in $tracks; do
    data="$out/data-$track"
    rm -rf "$data"
    mkdir -p "$data"
    set_key "$data" Vexo_Level 46
    set_key "$data" Vexo_TrackNumber "$track"
    set_key "$data" Vexo_Difficulty 20
    set_key "$data" Vexo_TotalLaps 3
    set_key "$data" Vexo_Opt_Quality "$quality"
    set_key "$data" Vexo_Opt_Resolution "$size"
    shot="$out/track$track-$size-q$quality-c$presses-f$frames.png"
    xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
        dotnet "$1" --data-dir "$2" --scene "Track$3" --seed 1 --autopilot --frames "$4" --screenshot "$5" >"$2/game.out" 2>&1 &
        pid=$!
        if [ "$6" -gt 0 ]; then
            window=""
            for _ in $(seq 1 100); do
                window=$(xdotool search --name "Vexo Racing" 2>/dev/null | head -n 1 || true)
                [ -n "$window" ] && break
                sleep 0.1
            done
            # Once the track is up (its first frames are long), each press held over several frames.
            sleep 2
            for _ in $(seq 1 "$6"); do
                xdotool keydown --window "$window" c
                sleep 0.25
                xdotool keyup --window "$window" c
                sleep 0.35
            done
        fi
        wait "$pid"' capture "$game" "$data" "$track" "$frames" "$shot" "$presses" || { cat "$data/game.out"; exit 1; }
    echo "captured $shot"
done
