#!/usr/bin/env bash
# Drives the real game window like a player, from the main panel through the showroom, the avatar panel and the
# level selection into a race, capturing each screen. Checks that every capture differs from the one before and that
# the track scene was loaded. Needs xvfb-run, xdotool and imagemagick; skips (exit 0) without them.
# Usage: tests/window/menu-walkthrough.sh [output folder]   (build first: dotnet build)
set -euo pipefail
cd "$(dirname "$0")/../.."

out=${1:-${TMPDIR:-/tmp}/vexo-menu-walkthrough}
for tool in xvfb-run xdotool import compare; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "menu-walkthrough: skipped, $tool is missing"
        exit 0
    fi
done

if [ -z "${VEXO_WALKTHROUGH_INNER:-}" ]; then
    VEXO_WALKTHROUGH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$out"
fi

game=src/App/bin/Debug/net10.0/VexoRacing.dll
[ -f "$game" ] || { echo "menu-walkthrough: $game is missing; run dotnet build first"; exit 1; }
rm -rf "$out"
mkdir -p "$out/data"
log="$out/data/vexo.log"

dotnet "$game" --data-dir "$out/data" --seed 5 >"$out/game.out" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT

window=""
for _ in $(seq 1 100); do
    window=$(xdotool search --name "Vexo Racing" 2>/dev/null | head -n 1 || true)
    [ -n "$window" ] && break
    sleep 0.2
done
[ -n "$window" ] || { echo "menu-walkthrough: the window never opened"; cat "$out/game.out"; exit 1; }
sleep 2

# Positions on the 1280x720 window: the 1920x1080 canvas scaled by two thirds.
race_button="1157 673"
car_next="940 157"
level_next="1000 367"
level_previous="280 367"
avatar_button="48 40"
avatar_close="936 131"
ad_close="1173 51"

# A press held over a few frames, as a finger would.
click() {
    xdotool mousemove --window "$window" $1 mousedown 1
    sleep 0.12
    xdotool mouseup 1
    sleep 0.6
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
    local file="$out/$1.png"
    import -window root "$file"
    shots=$((shots + 1))
    if [ -n "$previous" ]; then
        local changed
        changed=$(compare -metric AE "$previous" "$file" null: 2>&1 || true)
        if [ "${changed%%.*}" = "0" ]; then
            echo "menu-walkthrough: $1 looks the same as $(basename "$previous")"
            exit 1
        fi
    fi
    previous=$file
    echo "captured $file"
}

capture 1-main
click "$avatar_button"
capture 2-avatars
click "$avatar_close"
click "$race_button"
# Opening the showroom asks for an interstitial: wait for the ad controller's answer, and close the ad if it shows.
wait_for_log 'HandleInterstitialOpened|Interstitial is not ready yet' 50
if grep -q 'HandleInterstitialOpened' "$log"; then
    sleep 0.5
    click "$ad_close"
fi
click "$car_next"
capture 3-showroom-locked-car
click "$race_button"
capture 4-level-unlocked
click "$level_next"
capture 5-level-locked
click "$level_previous"
click "$race_button"
wait_for_log 'Loading scene [0-9]* "Track' 100
sleep 2
capture 6-race-start

if ! grep -q 'Loading scene [0-9]* "Track' "$log"; then
    echo "menu-walkthrough: the race scene was never loaded"
    exit 1
fi
echo "menu-walkthrough: $shots captures in $out, race scene reached"
