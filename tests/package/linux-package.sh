#!/usr/bin/env bash
# Plays the Linux package as a player would get it: unpacked into a fresh folder whose path has spaces, made
# read-only, then --version, a headless race (--level 0 --autopilot) that must end with exit 0 and the payout in the
# store, and a few frames in a real window when xvfb-run is there. Checks that nothing was written into the game's
# folder, and that its .desktop entry, shipped and installed, passes desktop-file-validate.
# As root the game runs as a spare user (setpriv), for whom the folder is read-only indeed.
# Usage: tests/package/linux-package.sh dist/VexoRacing-VERSION-linux-x64.tar.gz
set -euo pipefail
cd "$(dirname "$0")/../.."

archive=${1:?usage: linux-package.sh PACKAGE.tar.gz}
fail() {
    echo "package check: $1"
    exit 1
}

root=$(mktemp -d "${TMPDIR:-/tmp}/vexo package XXXX")
trap 'chmod -R u+w "$root" 2>/dev/null; rm -rf "$root"' EXIT
games="$root/My Games/Vexo Racing"
data="$root/player data"
mkdir -p "$games" "$data"
tar -xzf "$archive" -C "$games"
game=$(find "$games" -mindepth 2 -maxdepth 2 -name VexoRacing -type f)
[ -x "$game" ] || fail "no VexoRacing in $archive"
folder=$(dirname "$game")
chmod -R a-w "$games"
before=$(cd "$folder" && find . -printf '%p %s %T@\n' | sort)

as_player=()
if [ "$(id -u)" = 0 ] && command -v setpriv >/dev/null 2>&1; then
    chown 64123:64123 "$data"
    chmod a+rx "$root" "$root/My Games"
    as_player=(setpriv --reuid 64123 --regid 64123 --clear-groups env HOME="$data")
fi

version=$(dotnet msbuild src/App/App.csproj -getProperty:Version)
printed=$("${as_player[@]}" "$game" --version)
[[ $printed == "Vexo Racing $version ("*")" ]] || fail "--version printed \"$printed\""

start=$(date +%s%N)
"${as_player[@]}" "$game" --headless --level 0 --autopilot --frames 9000 --seed 3 --data-dir "$data" \
    || fail "the headless race exited $?"
milliseconds=$(( ($(date +%s%N) - start) / 1000000 ))
grep -q "The race is over for the player" "$data/vexo.log" || fail "the race never ended"
head -n 1 "$data/vexo.log" | grep -qF "$printed" || fail "the log's first line does not name $printed"

if command -v xvfb-run >/dev/null 2>&1; then
    shot="$data/window.png"
    # An authority file of ours (xvfb-run's own folder for one sometimes fails to go at the end: exit 5), on a path
    # without spaces, which xvfb-run hands on unquoted.
    authority=$(mktemp "${TMPDIR:-/tmp}/vexo-xauth-XXXXXX")
    trap 'chmod -R u+w "$root" 2>/dev/null; rm -rf "$root" "$authority"' EXIT
    xvfb-run -a -f "$authority" -s "-ac -screen 0 1280x720x24" "${as_player[@]}" "$game" --frames 90 --screenshot "$shot" --data-dir "$data" \
        || fail "the windowed run exited $?"
    [ -s "$shot" ] || fail "the window's capture is missing"
fi

coins=$(dotnet run tests/window/settings.cs -- "$data" Vexo_Coins)
[ "$coins" -gt 2500 ] || fail "the store holds $coins coins after the race"

after=$(cd "$folder" && find . -printf '%p %s %T@\n' | sort)
[ "$before" = "$after" ] || fail "the game wrote into its own folder: $(diff <(echo "$before") <(echo "$after") | head -n 5)"

if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$folder/vexo-racing.desktop" || fail "the shipped .desktop entry is not valid"
    XDG_DATA_HOME="$root/desktop" sh "$folder/install-desktop-entry.sh" >/dev/null
    desktop-file-validate "$root/desktop/applications/vexo-racing.desktop" || fail "the installed .desktop entry is not valid"
    grep -q "^Exec=\"$folder/VexoRacing\"$" "$root/desktop/applications/vexo-racing.desktop" \
        || fail "the installed .desktop entry does not start $folder/VexoRacing"
    [ -f "$root/desktop/icons/hicolor/256x256/apps/vexo-racing.png" ] || fail "the icons were not installed"
fi

echo "package check: $(basename "$archive") ran from \"$folder\" (read-only): the race took $milliseconds ms, the store holds $coins coins, nothing was written beside the game"
