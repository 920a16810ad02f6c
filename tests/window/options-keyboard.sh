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

out=${1:-${TMPDIR:-/tmp}/vexo-options-keyboard}
for tool in xvfb-run xdotool import compare; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "options-keyboard: skipped, $tool is missing"
        exit 0
    fi
done

if [ -z "${VEXO_WALKTHROUGH_INNER:-}" ]; then
    VEXO_WALKTHROUGH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$out"
fi

game=src/App/bin/Debug/net10.0/VexoRacing.dll
[ -f "$game" ] || { echo "options-keyboard: $game is missing; run dotnet build first"; exit 1; }
rm -rf "$out"
mkdir -p "$out/data"
log="$out/data/vexo.log"

dotnet "$game" --data-dir "$out/data" --seed 5 --verbose >"$out/game.out" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT

window=""
for _ in $(seq 1 100); do
    window=$(xdotool search --name "Vexo Racing" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.2
done
[ -n "$window" ] || { echo "options-keyboard: the window never opened"; cat "$out/game.out"; exit 1; }
sleep 2

# A key held over a few frames, as a hand would; then time for the screen to follow.
key() {
    for name in "$@"; do
        xdotool keydown --window "$window" "$name"
        sleep 0.12
        xdotool keyup --window "$window" "$name"
        sleep 0.35
    done
}

# Waits up to a fifth of a second per try for a line matching the pattern in the game's log.
wait_for_log() {
    for _ in $(seq 1 "$2"); do
        grep -qE "$1" "$log" 2>/dev/null && return 0
        sleep 0.2
    done
    return 0
}

previous=""
shots=0
capture() {
    sleep 0.4
    local file="$out/$1.png"
    import -window root "$file"
    shots=$((shots + 1))
    if [ -n "$previous" ]; then
        local changed
        changed=$(compare -metric AE "$previous" "$file" null: 2>&1 || true)
        if [ "${changed%%.*}" = "0" ]; then
            echo "options-keyboard: $1 looks the same as $(basename "$previous")"
            exit 1
        fi
    fi
    previous=$file
    echo "captured $file"
}

fail() {
    echo "options-keyboard: $1"
    exit 1
}

capture 01-main
# The first arrow shows the focus on the race button; up from there is the options button.
key Down
capture 02-main-focus-on-race
key Up
capture 03-main-focus-on-options
key Return
capture 04-options
# Master volume down one step, then four rows down and right to the touch controls, one step on.
key Left Return
key Down Down Down Down Right Return
capture 05-options-changed
key Escape
capture 06-main-focus-back-on-options
key Down Return
# Opening the showroom asks for an interstitial: wait for the ad controller's answer; Esc closes the ad once it may.
wait_for_log 'HandleInterstitialOpened|Interstitial is not ready yet' 50
if grep -q 'HandleInterstitialOpened' "$log"; then
    sleep 6
    key Escape
fi
capture 07-showroom
key Return
capture 08-level-selection
key Return
wait_for_log 'Loading scene [0-9]* "Track' 100
sleep 5
capture 09-race
key Escape
capture 10-paused
# The focus starts on resume; down twice is home.
key Down
capture 11-paused-focus-on-resume
key Down Down Return
wait_for_log 'Loading scene 0 "Menu"' 100
sleep 2
capture 12-home-again
key Down Up Return
capture 13-options-as-left

grep -q 'Loading scene [0-9]* "Track' "$log" || fail "the race scene was never loaded"
[ "$(grep -c 'Loading scene 0 "Menu"' "$log")" -ge 2 ] || fail "the menu was never loaded again after the race"

# The store is the game's while it runs: close it, then read the two options back.
kill "$pid"
wait "$pid" 2>/dev/null || true
setting() { dotnet run tests/window/settings.cs -- "$out/data" "$1" 2>/dev/null; }
[ "$(setting Vexo_Opt_MasterVolume)" = "90" ] || fail "the master volume was not stored as 90"
[ "$(setting Vexo_Opt_TouchControls)" = "1" ] || fail "the touch controls were not stored as always (1)"
echo "options-keyboard: $shots captures in $out, race reached and left with the keyboard only, both options stored"
