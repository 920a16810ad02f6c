#!/usr/bin/env bash
# Drives the real game window like a player on a new profile: the main panel with its free-coins offer, Esc's quit
# question cancelled, a car too dear for the starting coins, an avatar bought on BUY of its question, a rewarded video
# watched to its end, the level selection and a race, then the window's close button quits from the race, capturing
# each screen. Checks that every capture differs from the one before, that the balance on screen
# (the top bar's own log line once its count comes to rest) and in the store follow the purchase and the payout,
# and that the track scene was loaded. Needs xvfb-run, xdotool and imagemagick; skips (exit 0) without them.
# Usage: tests/window/menu-walkthrough.sh [output folder]   (build first: dotnet build)
set -euo pipefail
cd "$(dirname "$0")/../.."

script=menu-walkthrough
out=${1:-${TMPDIR:-/tmp}/vexo-menu-walkthrough}
source tests/window/window-lib.sh
need_tools
inside_xvfb "$0" "$out"
start_game --seed 5
sleep 2

# Positions on the 1280x720 window: the 1920x1080 canvas scaled by two thirds.
race_button="1157 673"
buy_button="911 673"
back_button="100 673"
free_coins="922 40"
car_next="940 157"
level_next="1000 367"
level_previous="280 367"
avatar_button="48 40"
avatar_1="527 214"
avatar_close="936 131"
ad_close="1173 51"
dialog_confirm="487 463"

# The balance on screen: the top bar writes the coins it shows each time its count comes to rest.
expect_coins_on_screen() {
    wait_for_log "The top bar shows $1 coins" 25 || fail "the top bar never came to show $1 coins"
}

# The free-coins offer shows once the rewarded video has loaded.
wait_for_log 'HandleRewardedAdLoaded' 25 || fail "the rewarded video never loaded"
sleep 0.3
capture 1-main-free-coins

# Esc on the main panel asks before it quits; Esc again goes on.
key Escape
wait_for_log 'Asking "Quit Vexo Racing\?"' 10 || fail "Esc on the main panel did not ask to quit"
capture 1b-quit-question
key Escape

# The showroom: a new profile's first race is free of interstitials, and Onyx is too dear for the starting coins.
click "$race_button"
wait_for_log 'HandleInterstitialOpened|Interstitial is not ready yet|Not shown' 50 || fail "the showroom's interstitial request got no answer"
if grep -q 'HandleInterstitialOpened' "$log"; then
    sleep 0.5
    click "$ad_close"
fi
click "$car_next"
capture 2-showroom-locked-car
click "$buy_button"
wait_for_log 'Not enough cash to unlock this car' 10 || fail "the refused purchase left no log line"
capture 3-toast-too-few-coins
click "$back_button"

# An avatar for 1,000 of the 2,500 coins.
click "$avatar_button"
capture 4-avatars
click "$avatar_1"
wait_for_log 'Asking "Buy this avatar for 1,000 coins\?"' 10 || fail "the avatar's purchase asked nothing"
capture 4b-avatar-question
grep -q 'Avatars owned by the user are 0,1,' "$log" && fail "the avatar was bought before BUY"
click "$dialog_confirm"
wait_for_log 'Avatars owned by the user are 0,1,' 10 || fail "the avatar was not bought"
capture 5-toast-avatar-bought
expect_coins_on_screen "1,500"
click "$avatar_close"

# The rewarded video, watched to its end, pays 700.
click "$free_coins"
wait_for_log 'HandleRewardedAdOpening' 10 || fail "the free-coins button did not open the video"
sleep 5.5
capture 6-video-watched
click "$ad_close"
wait_for_log 'HandleRewardedAdClosed' 10 || fail "the video did not close"
expect_coins_on_screen "2,200"
capture 7-main-after-video

click "$race_button"
click "$race_button"
capture 8-level-unlocked
click "$level_next"
capture 9-level-locked
click "$level_previous"
click "$race_button"
wait_for_log 'Loading scene [0-9]* "Track' 100 || fail "the race scene was never loaded"
sleep 2
# A new profile's first race waits behind the controls card.
capture 10-race-start-controls-card

# The window's close button asks over the card, and QUIT ends the game by itself, its store written.
close_window
wait_for_log 'Asking "Quit Vexo Racing\?"' 10 || fail "the close button did not ask to quit"
capture 11-quit-from-the-race
click "$dialog_confirm"
wait_for_exit
grep -q 'Quitting' "$log" || fail "the game ended without quitting"
[ "$(stored Vexo_Coins)" = "2200" ] || fail "the store holds $(stored Vexo_Coins) coins, not 2200"
[ "$(stored Vexo_AvatarsOwned)" = "0,1," ] || fail "the store holds the avatars $(stored Vexo_AvatarsOwned), not 0,1,"
[ "$(stored Vexo_Avatar)" = "1" ] || fail "the store holds avatar $(stored Vexo_Avatar) as the current one, not 1"
echo "menu-walkthrough: $shots captures in $out, 2,200 coins on screen and in the store, race scene reached, quit by the close button"
