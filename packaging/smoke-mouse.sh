#!/usr/bin/env bash
# Plays the unpacked Linux archive by the mouse, in a real window, with real pointer events: the main menu's
# settings (the controller, the quality, window and full screen, the language menu), the information page, New
# Game into the first level, the pause menu's RESET SCENE and MAIN MENU, Quit, and Continue in a new run. Each step
# is checked by the game's log, its preference file or its window. Needs DISPLAY and xdotool.
set -euo pipefail
# shellcheck source=packaging/smoke-intro.sh
source "$(dirname "$0")/smoke-intro.sh" "$1"
# A built game's folder may stand in for the archive, for a quick try.
if [[ -d $archive ]]; then
    program="$archive/Tarnholm.Desktop"
else
    tar -xzf "$archive" -C "$place"
    program="$place/Tarnholm/Tarnholm.Desktop"
fi

fail() {
    echo "smoke-mouse: $1"
    tail -20 "$log"
    exit 1
}

launch() {
    "$program" --data-dir "$data" >"$log" 2>&1 &
    game=$!
}

# Waits until the game's log says that a scene has started for the given time (1 by default).
until_scene() {
    local times=${3:-1}
    for _ in $(seq "$2"); do
        (( $(grep -c "Scene \"$1\" starts." "$log") >= times )) && return 0
        kill -0 "$game" 2>/dev/null || fail "the game ended before $1"
        sleep 1
    done
    fail "no scene $1 (time $times) within $2 s"
}

window() { xdotool search --pid "$game" --name '^Tarnholm$' | tail -1; }

# Moves the pointer onto a point of the logical 1920 x 1080 screen, in the window as large as it is now, and clicks.
click() {
    local id width height
    id=$(window)
    eval "$(xdotool getwindowgeometry --shell "$id")"
    xdotool windowfocus --sync "$id" 2>/dev/null || true
    xdotool mousemove --window "$id" $(($1 * WIDTH / 1920 - 4)) $(($2 * HEIGHT / 1080))
    sleep 0.3
    xdotool mousemove --window "$id" $(($1 * WIDTH / 1920)) $(($2 * HEIGHT / 1080))
    sleep 0.3
    xdotool click 1
    sleep "${3:-1.5}"
}

key() {
    local id
    id=$(window)
    xdotool windowfocus --sync "$id" 2>/dev/null || true
    xdotool "$@"
}

# A value in the game's preference file.
preference() { awk -F '\t' -v key="$1" '$2 == key { print $3 }' "$data/preferences.txt" 2>/dev/null; }

expect_preference() {
    [[ $(preference "$1") == "$2" ]] || fail "$3: the preference $1 is \"$(preference "$1")\", not $2"
    echo "smoke-mouse: $3"
}

place() { xdotool getwindowgeometry "$(window)" | awk '/Position/ { print $2 }'; }

# The options of the main menu and of its settings page, down the left: the first at 395, then every 90 pixels.
first=395
second=485
third=575
fourth=665
fifth=755
left=460

launch
until_scene main_menu 60
grep -q 'The film "opening" plays.' "$log" || fail "no opening film was played"
echo "smoke-mouse: the opening film played and the main menu started"
sleep 3
click $left $third
click $left $first
expect_preference isMouse 1 "the settings page's controller was set to the mouse"
click $left $second
expect_preference quality 2 "the quality went down a step"
# With no window manager (a bare virtual display) full screen shows only as the window going to the screen's
# corner: its size stays, and leaving full screen does not move it back.
placed=$(place)
click $left $third 2
[[ $(place) == 0,0 && $placed != 0,0 ]] || fail "the window did not go full screen (it stays at $(place))"
click $left $third 2
echo "smoke-mouse: the window went full screen, and the same option was chosen again to leave it"
click $left $fourth
until_scene language_menu 20
click 960 580
click 960 780
until_scene main_menu 20 2
grep -q "^s	languageOverride	Spanish" "$data/preferences.txt" || fail "Spanish was not chosen"
echo "smoke-mouse: the language menu chose Spanish and went back to the settings page"
sleep 2
click $left $fifth
starts=$(grep -c 'Scene ".*" starts.' "$log")
click $left $fourth 3
# The information page closes on a click anywhere: this one lands on Quit, so a page that did not open ends the game.
click $left $fifth 3
kill -0 "$game" 2>/dev/null || fail "the information page did not open: the click for closing it chose Quit"
(( $(grep -c 'Scene ".*" starts.' "$log") == starts )) || fail "the main page was not showing: a scene started"
echo "smoke-mouse: the information page opened and closed"
click $left $second
# The controls intro on a desktop asks for the action key and a direction, as its panel says: by the keys.
through_the_controls_intro
echo "smoke-mouse: New Game went through the controls intro and the title into a1_ritual"
# The pause menu opens by its key on a desktop; its entries are clicked.
sleep 8
key key Escape
sleep 2
click 990 580 1
until_scene a1_ritual 30 2
echo "smoke-mouse: RESET SCENE in the pause menu started a1_ritual afresh"
sleep 5
key key Escape
sleep 2
click 990 690 1
until_scene main_menu 30 3
echo "smoke-mouse: MAIN MENU in the pause menu went back to the main menu"
sleep 3
click $left $fifth 0
for _ in $(seq 20); do
    kill -0 "$game" 2>/dev/null || break
    sleep 0.5
done
kill -0 "$game" 2>/dev/null && fail "Quit did not end the game"
wait "$game" || fail "the game ended with a fault after Quit"
echo "smoke-mouse: Quit ended the game"

launch
until_scene main_menu 60
sleep 3
click $left $first
until_scene a1_ritual 60
echo "smoke-mouse: Continue in a new run went on in a1_ritual"
echo "smoke-mouse: the packaged game was played by the mouse from launch to Continue in a new run."
