#!/usr/bin/env bash
# Changes the quality preset in the middle of a race, from the pause panel's options, with the keyboard alone, and
# captures the race at high, medium and low, and the controls screen on the way. Checks that each capture differs
# from the one before. Needs xvfb-run, xdotool and imagemagick; skips (exit 0) without them.
# Usage: tests/window/options-quality.sh [output folder] [level]   (build first: dotnet build)
set -euo pipefail
cd "$(dirname "$0")/../.."

out=${1:-${TMPDIR:-/tmp}/vexo-options-quality}
level=${2:-3}
for tool in xvfb-run xdotool import compare; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "options-quality: skipped, $tool is missing"
        exit 0
    fi
done

if [ -z "${VEXO_WALKTHROUGH_INNER:-}" ]; then
    VEXO_WALKTHROUGH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$out" "$level"
fi

game=src/App/bin/Debug/net10.0/VexoRacing.dll
[ -f "$game" ] || { echo "options-quality: $game is missing; run dotnet build first"; exit 1; }
rm -rf "$out"
mkdir -p "$out/data"

dotnet "$game" --data-dir "$out/data" --seed 5 --level "$level" --autopilot >"$out/game.out" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT

window=""
for _ in $(seq 1 100); do
    window=$(xdotool search --name "Vexo Racing" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.2
done
[ -n "$window" ] || { echo "options-quality: the window never opened"; cat "$out/game.out"; exit 1; }

key() {
    for name in "$@"; do
        xdotool keydown --window "$window" "$name"
        sleep 0.12
        xdotool keyup --window "$window" "$name"
        sleep 0.35
    done
}

previous=""
capture() {
    sleep 0.4
    local file="$out/$1.png"
    import -window root "$file"
    if [ -n "$previous" ]; then
        local changed
        changed=$(compare -metric AE "$previous" "$file" null: 2>&1 || true)
        if [ "${changed%%.*}" = "0" ]; then
            echo "options-quality: $1 looks the same as $(basename "$previous")"
            exit 1
        fi
    fi
    previous=$file
    echo "captured $file"
}

log="$out/data/vexo.log"
ads_closed=0
# Resuming a paused race asks for an interstitial; Esc closes it once it may.
close_an_ad() {
    sleep 1.5
    local shown
    shown=$(grep -c 'HandleInterstitialOpened' "$log" 2>/dev/null || true)
    if [ "${shown:-0}" -gt "$ads_closed" ]; then
        ads_closed=$shown
        sleep 6
        key Escape
    fi
}

# One step down the quality row from the pause panel's options, then back to the race.
lower_quality() {
    key Escape Down Up Right Return
    key Right Down Down Return Escape Escape
    close_an_ad
    sleep 1
}

sleep 12
capture 1-race-high
lower_quality
capture 2-race-medium
lower_quality
capture 3-race-low
# The controls screen, from the pause panel's options.
key Escape Down Up Right Return
xdotool keydown --window "$window" Down; sleep 0.12; xdotool keyup --window "$window" Down
sleep 0.3
capture 4-options-in-race
key Right Down Down Down Return
capture 5-controls
echo "options-quality: captures in $out"
