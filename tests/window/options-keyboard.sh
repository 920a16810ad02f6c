#!/usr/bin/env bash
# Drives the real game window with the keyboard alone: from the main panel to the options (a volume and the
# touch-controls setting changed with the focus), on through the showroom and the level selection into a race, the
# pause panel and home again, and the options once more to see the changes kept, capturing each screen. Checks that
# each capture differs from the one before, that the race scene was loaded and left, and that the store holds both
# changed options. Needs xvfb-run, xdotool and
# imagemagick; skips (exit 0) without them.
# Usage: tests/window/options-keyboard.sh [output folder]   (build first: dotnet build)
set -euo pipefail
cd "$(dirname "$0")/../.."

script=options-keyboard
out=${1:-${TMPDIR:-/tmp}/vexo-options-keyboard}
capture_delay=0.4
source tests/window/window-lib.sh
need_tools
inside_xvfb "$0" "$out"
start_game --seed 5 --verbose
sleep 2

capture 01-main
# The first arrow shows the focus on the race button; up from there is the quit button, then the options button.
key Down
capture 02-main-focus-on-race
key Up Up
capture 03-main-focus-on-options
key Return
capture 04-options
# Master volume down one step (Left steps the focused option), then five options down to the touch controls, one
# step on.
key Left
key Down Down Down Down Down Right
capture 05-options-changed
key Escape
capture 06-main-focus-back-on-options
key Down Down Return
# Opening the showroom asks for an interstitial: wait for the ad controller's answer; Esc closes the ad once it may.
wait_for_log 'HandleInterstitialOpened|Interstitial is not ready yet' 50 || true
if grep -q 'HandleInterstitialOpened' "$log"; then
    sleep 6
    key Escape
fi
capture 07-showroom
key Return
capture 08-level-selection
key Return
wait_for_log 'Loading scene [0-9]* "Track' 100 || true
sleep 3
# A new profile's first race waits behind the controls card; Enter closes it and the lights start.
capture 09-controls-card
key Return
sleep 5
capture 09b-race
key Escape
capture 10-paused
# The focus starts on resume; down twice is home.
key Down
capture 11-paused-focus-on-resume
key Down Down Return
wait_for_log 'Loading scene 0 "Menu"' 100 || true
sleep 2
capture 12-home-again
key Down Up Up Return
capture 13-options-as-left

grep -q 'Loading scene [0-9]* "Track' "$log" || fail "the race scene was never loaded"
[ "$(grep -c 'Loading scene 0 "Menu"' "$log")" -ge 2 ] || fail "the menu was never loaded again after the race"

# The store is the game's while it runs: close it, then read the two options back.
stop_game
[ "$(stored Vexo_Opt_MasterVolume)" = "90" ] || fail "the master volume was not stored as 90"
[ "$(stored Vexo_Opt_TouchControls)" = "1" ] || fail "the touch controls were not stored as always (1)"
[ "$(stored Vexo_ControlsCardClosed)" = "1" ] || fail "the controls card's closing was not stored"
echo "options-keyboard: $shots captures in $out, race reached and left with the keyboard only, both options stored"
