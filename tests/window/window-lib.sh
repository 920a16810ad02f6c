# Shared by the window scripts: each sets `script` (its name, for messages) and `out` (its output folder), then
# sources this file. They drive the real game window under Xvfb with xdotool and capture it with imagemagick.

# Skips the script (exit 0) when a tool it needs is missing.
need_tools() {
    for tool in xvfb-run xdotool import compare; do
        if ! command -v "$tool" >/dev/null 2>&1; then
            echo "$script: skipped, $tool is missing"
            exit 0
        fi
    done
}

# Runs the calling script again inside a fresh Xvfb screen, unless it already runs in one. xvfb-run gets an
# authority file of ours: the folder it would make for one of its own, it sometimes fails to remove at the end,
# and then exits 5 whatever the script found.
inside_xvfb() {
    if [ -z "${VEXO_WALKTHROUGH_INNER:-}" ]; then
        local authority status=0
        authority=$(mktemp "${TMPDIR:-/tmp}/vexo-xauth-XXXXXX")
        VEXO_WALKTHROUGH_INNER=1 xvfb-run -a -f "$authority" -s "-screen 0 1280x720x24" "$@" || status=$?
        rm -f "$authority"
        exit "$status"
    fi
}

fail() {
    echo "$script: $1"
    exit 1
}

# Starts the game on a new data folder in $out/data with the given options and waits for its window. VEXO_GAME
# names another build to drive instead, such as a published one: VEXO_GAME=path/to/VexoRacing.
start_game() {
    game=${VEXO_GAME:-src/App/bin/Debug/net10.0/VexoRacing.dll}
    [ -f "$game" ] || fail "$game is missing; run dotnet build first"
    rm -rf "$out"
    mkdir -p "$out/data"
    log="$out/data/vexo.log"
    local launch=(dotnet "$game")
    [[ $game == *.dll ]] || launch=("$game")
    "${launch[@]}" --data-dir "$out/data" "$@" >"$out/game.out" 2>&1 &
    pid=$!
    trap 'kill "$pid" 2>/dev/null || true' EXIT
    window=""
    for _ in $(seq 1 100); do
        window=$(xdotool search --name "Vexo Racing" 2>/dev/null | head -n 1 || true)
        [ -n "$window" ] && break
        sleep 0.2
    done
    [ -n "$window" ] || { cat "$out/game.out"; fail "the window never opened"; }
}

# Closes the game, so its store can be read.
stop_game() {
    kill "$pid"
    wait "$pid" 2>/dev/null || true
    trap - EXIT
}

# Presses the window's close button, as a window manager would.
close_window() {
    dotnet run tests/window/close-window.cs -- "$window" || fail "the close button could not be pressed"
    sleep 0.6
}

# Waits up to ten seconds for the game to end by itself, and fails unless it ended with exit code 0.
wait_for_exit() {
    for _ in $(seq 1 50); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.2
    done
    kill -0 "$pid" 2>/dev/null && fail "the game did not quit"
    local code=0
    wait "$pid" || code=$?
    trap - EXIT
    [ "$code" = 0 ] || fail "the game quit with exit code $code"
}

# A value of the game's store in $out/data, read with the game's own store code; empty when absent.
stored() {
    dotnet run tests/window/settings.cs -- "$out/data" "$1" 2>/dev/null || true
}

# A press held over a few frames, as a finger would.
click() {
    xdotool mousemove --window "$window" $1 mousedown 1
    sleep 0.12
    xdotool mouseup 1
    sleep 0.6
}

# Keys held over a few frames, as a hand would, each followed by time for the screen to follow.
key() {
    for name in "$@"; do
        xdotool keydown --window "$window" "$name"
        sleep 0.12
        xdotool keyup --window "$window" "$name"
        sleep 0.35
    done
}

# Waits up to a fifth of a second per try for a line matching the pattern in the game's log; false if none came.
wait_for_log() {
    for _ in $(seq 1 "$2"); do
        grep -qE "$1" "$log" 2>/dev/null && return 0
        sleep 0.2
    done
    return 1
}

# Captures the screen as $out/NAME.png, after $capture_delay seconds, and fails when it shows the same as the
# capture before it.
previous=""
shots=0
capture() {
    sleep "${capture_delay:-0}"
    local file="$out/$1.png"
    import -window root "$file"
    shots=$((shots + 1))
    if [ -n "$previous" ]; then
        local changed
        changed=$(compare -metric AE "$previous" "$file" null: 2>&1 || true)
        [ "${changed%%.*}" != "0" ] || fail "$1 looks the same as $(basename "$previous")"
    fi
    previous=$file
    echo "captured $file"
}
