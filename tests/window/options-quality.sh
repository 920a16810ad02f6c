#!/usr/bin/env bash
# Changes the quality preset in the middle of a race, from the pause panel's options, with the keyboard alone, and
# captures the race at high, medium and low, and the controls screen on the way. Checks that each capture differs
# from the one before. Needs xvfb-run, xdotool and imagemagick; skips (exit 0) without them.
# Usage: tests/window/options-quality.sh [output folder] [level]   (build first: dotnet build)
set -euo pipefail
cd "$(dirname "$0")/../.."

script=options-quality
out=${1:-${TMPDIR:-/tmp}/vexo-options-quality}
level=${2:-3}
capture_delay=0.4
source tests/window/window-lib.sh
need_tools
inside_xvfb "$0" "$out" "$level"
start_game --seed 5 --level "$level" --autopilot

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

# One step down the quality row from the pause panel's options (ten options down from the first), then back to
# the race.
lower_quality() {
    key Escape Down Up Right Return
    key Down Down Down Down Down Down Down Down Down Down Left Escape Escape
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
# Fifteen options on, past the display and race options, is the controls button.
key Down Down Down Down Down Down Down Down Down Down Down Down Down Down Down Return
capture 5-controls
echo "options-quality: captures in $out"
