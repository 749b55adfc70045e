#!/usr/bin/env bash
# Unpacks the Linux archive somewhere else and plays it as a player would, in a real window: launch, New Game in
# the main menu, the controls intro (a press, then a move), and on into the first level. Needs DISPLAY and xdotool.
set -euo pipefail
# shellcheck source=packaging/smoke-intro.sh
source "$(dirname "$0")/smoke-intro.sh" "$1"
tar -xzf "$archive" -C "$place"
"$place/Tarnholm/Tarnholm.Desktop" --data-dir "$data" >"$log" 2>&1 &
game=$!

# Waits until the game's log says that a scene has started.
until_scene() {
    for _ in $(seq "$2"); do
        grep -q "Scene \"$1\" starts." "$log" && return 0
        kill -0 $game 2>/dev/null || { echo "smoke: the game ended before $1"; tail -20 "$log"; exit 1; }
        sleep 1
    done
    echo "smoke: no scene $1 within $2 s"
    tail -20 "$log"
    exit 1
}

key() {
    local window
    window=$(xdotool search --name '^Tarnholm$' | tail -1)
    xdotool windowfocus --sync "$window" 2>/dev/null || true
    xdotool "$@"
}

until_scene main_menu 60
grep -o "First picture [0-9]* ms after launch." "$log" | sed 's/^/smoke: /' || true
sleep 3
key key Return
through_the_controls_intro
echo "smoke: peak memory so far $(awk '/VmHWM/ {print int($2 / 1024)}' /proc/$game/status) MB."
echo "smoke: the packaged game went from launch through New Game into a1_ritual."
