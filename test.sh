#!/usr/bin/env bash
# Builds everything, checks the formatting and runs every test, the ones in a real window too.
# On Debian it installs what the window tests need; elsewhere it says what to install.
set -euo pipefail
cd "$(dirname "$0")"

# Window, GL, input and the libraries SDL loads at run time.
debian_packages=(xvfb xdotool x11-utils libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 libgles2
    libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3 libxtst6 libxkbcommon0
    libasound2 libdbus-1-3 libudev1)

missing_packages() {
    local package
    for package in "${debian_packages[@]}"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || echo "$package"
    done
}

install_window_tools() {
    if [[ -f /etc/debian_version ]] && command -v apt-get >/dev/null; then
        local missing
        missing=$(missing_packages)
        [[ -z "$missing" ]] && return 0
        local sudo=""
        [[ $(id -u) -ne 0 ]] && sudo="sudo -n"
        echo "test.sh: installing $(echo $missing)"
        export DEBIAN_FRONTEND=noninteractive
        # shellcheck disable=SC2086
        if ! { $sudo apt-get update -qq && $sudo apt-get install -y -qq --no-install-recommends $missing; } >/tmp/tarnholm-apt.log 2>&1; then
            echo "test.sh: could not install them (see /tmp/tarnholm-apt.log); window tests may be skipped"
        fi
    elif ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; then
        echo "test.sh: for the window tests install Xvfb, xdotool and Mesa's OpenGL/EGL drivers (on macOS and Windows they run in the desktop session)"
    fi
}

# Starts a virtual display of its own, named in $own; it ends with this script.
xvfb_pids=()
trap 'kill "${xvfb_pids[@]}" 2>/dev/null || true' EXIT
own_display() {
    own=""
    command -v Xvfb >/dev/null || return 0
    local number
    for number in $(seq 90 130); do
        [[ -e /tmp/.X11-unix/X$number || -e /tmp/.X$number-lock ]] && continue
        Xvfb ":$number" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
        xvfb_pids+=($!)
        for _ in $(seq 50); do
            [[ -e /tmp/.X11-unix/X$number ]] && break
            sleep 0.1
        done
        own=":$number"
        return 0
    done
}

start_display() {
    [[ -n "${DISPLAY:-}" ]] && return 0
    own_display
    [[ -n $own ]] && export DISPLAY=$own
    return 0
}

install_window_tools
dotnet build Tarnholm.slnx -nologo -clp:ErrorsOnly
dotnet format Tarnholm.slnx --verify-no-changes --no-restore
# Every scene and prefab, read by the game's own loader: any fault is named with its file and line.
dotnet run --no-build --project src/Tarnholm.Workshop -- check
start_display
# The levels that are proved by playing them, through device events only, each in a process of its own.
# Every numbered script is a story level's (two digits, its row), then the side scene, the story and the trials.
walkthroughs=(walkthrough/[0-9][0-9]-*.play walkthrough/secret_bush.play walkthrough/story.play walkthrough/trial_*.play)
dotnet run --no-build --project src/Tarnholm.Workshop -- play "${walkthroughs[@]}" --hand keys
# The other hands on every level and every trial: the pad at 30 frames a second (where a script presses a key the
# pad lacks, such as Space, the pad presses its button for the same thing), the mouse at 144, a phone's fingers and
# the eye tracker's dwell. A pad or a phone has no key to open the console, so they leave its trial out.
keyless_trials=()
for trial in walkthrough/trial_*.play; do
    [[ $trial == */trial_tools.play ]] || keyless_trials+=("$trial")
done
levels=(walkthrough/[0-9][0-9]-*.play)
dotnet run --no-build --project src/Tarnholm.Workshop -- play "${levels[@]}" "${keyless_trials[@]}" --hand pad --fps 30
dotnet run --no-build --project src/Tarnholm.Workshop -- play "${levels[@]}" walkthrough/trial_*.play --hand mouse --fps 144
dotnet run --no-build --project src/Tarnholm.Workshop -- play "${levels[@]}" "${keyless_trials[@]}" --hand touch
dotnet run --no-build --project src/Tarnholm.Workshop -- play "${levels[@]}" walkthrough/trial_*.play --hand gaze
# A micro-console build by its pad, through the menus, the settings and the language menu into the first level.
dotnet run --no-build --project src/Tarnholm.Workshop -- play walkthrough/console.play --hand console
# The story again under a locale that writes numbers with a decimal comma.
LANG=de_DE.UTF-8 LC_ALL=de_DE.UTF-8 dotnet run --no-build --project src/Tarnholm.Workshop -- play walkthrough/story.play --hand keys
# Progress kept from one process to the next: New Game, then Continue in a new run; then the game killed hard at
# random moments as it plays on through saves, and the last finished save still continues after each kill.
progress=$(mktemp -d)
dotnet run --no-build --project src/Tarnholm.Workshop -- play walkthrough/continue/1-new-game.play \
    walkthrough/continue/2-continue.play --data-dir "$progress" --hand keys
rm -rf "$progress"
# The story up to the mansion's last wing, a quit, and Continue in a new run, which finishes it with the counter kept.
progress=$(mktemp -d)
dotnet run --no-build --project src/Tarnholm.Workshop -- play walkthrough/continue/5-story-to-the-west-wing.play \
    walkthrough/continue/6-mansion-resume.play --data-dir "$progress" --hand keys
rm -rf "$progress"
packaging/kill-saves.sh 5 7
# New Game to Quit and Continue in a new run by the pad, then by the keys, in a real window: each run is the game as
# its program runs it, with its own frames on the real clock; the pad is a virtual one plugged into it, whose presses
# come by the window's gamepad events, and the keys are put into the window's own events. The first run of each goes
# through the controls intro into the first level, RESET SCENE and MAIN MENU in the pause menu, and Quit in the main
# menu, which ends the game; the second Continues. They play on a display of their own beside the rest; their
# outcome is told at the end.
pad_progress=$(mktemp -d)
keys_progress=$(mktemp -d)
pad_log=$(mktemp)
own_display
(
    export DISPLAY=${own:-${DISPLAY:-}}
    dotnet run --no-build --project src/Tarnholm.Workshop -- play \
        walkthrough/continue/7-pad-quit.play walkthrough/continue/8-pad-continue.play --data-dir "$pad_progress" \
        --hand pad --real-window --fps 30 || exit 1
    dotnet run --no-build --project src/Tarnholm.Workshop -- play \
        walkthrough/continue/9-keys-quit.play walkthrough/continue/10-keys-continue.play --data-dir "$keys_progress" \
        --hand keys --real-window --fps 30
) >"$pad_log" 2>&1 &
pad_road=$!
# A short seeded slice of random play over the menus and every proved level, the hands and frame rates in turn.
monkey_scenes=(main_menu menu level_menu language_menu)
# A level's scene is its script's name without the row and without what follows a hyphen (a later visit's script).
for scene in $(for script in walkthrough/[0-9][0-9]-*.play; do
    name=${script##*/}
    name=${name#[0-9][0-9]-}
    name=${name%.play}
    echo "${name%%-*}"
done | sort -u); do
    monkey_scenes+=("$scene")
done
hands=(keys mouse pad touch gaze)
rates=(60 30 144 60 30)
for turn in "${!hands[@]}"; do
    chosen=()
    for index in "${!monkey_scenes[@]}"; do
        (( index % ${#hands[@]} == turn )) && chosen+=("${monkey_scenes[index]}")
    done
    (( ${#chosen[@]} == 0 )) && continue
    dotnet run --no-build --project src/Tarnholm.Workshop -- monkey "${chosen[@]}" --seconds 30 --seed $((turn + 1)) \
        --hand "${hands[turn]}" --fps "${rates[turn]}" 2>/dev/null | grep '^monkey:'
done
# After random play in a level, RESET SCENE from the pause menu, and the level's own script still solves it from
# its start: a few levels with the keys and with the pad, each from a fresh game.
dotnet run --no-build --project src/Tarnholm.Workshop -- monkey a1_water_entrance a1_church a1_under_church \
    a1_underground_prison_first --seconds 20 --seed 11 --hand keys --reset 2>/dev/null | grep '^monkey:'
dotnet run --no-build --project src/Tarnholm.Workshop -- monkey a1_block_church_simple a1_coast_first a1_underground \
    a1_mansion_left --seconds 20 --seed 12 --hand pad --fps 30 --reset 2>/dev/null | grep '^monkey:'
# The Linux package, unpacked elsewhere and played in a real window from launch into the first level, by the keys
# and by the mouse.
if [[ $(uname -s) == Linux && $(uname -m) == x86_64 ]] && command -v xdotool >/dev/null; then
    packages=$(mktemp -d)
    dotnet run --no-build --project src/Tarnholm.Workshop -- package --platform linux-x64 --out "$packages"
    # The same package by the mouse (the settings, the information page, pause, Quit and Continue in a new run), on a
    # display of its own beside the rest; its outcome is told at the end.
    own_display
    mouse_log=$(mktemp)
    DISPLAY=${own:-$DISPLAY} packaging/smoke-mouse.sh "$packages"/tarnholm-*-linux-x64.tar.gz >"$mouse_log" 2>&1 &
    mouse_smoke=$!
    packaging/smoke.sh "$packages"/tarnholm-*-linux-x64.tar.gz
fi
# The character's trial scenes, at a slow, a common and a fast frame rate.
trials=(walkthrough/trial_doubles.play walkthrough/trial_dark_cursor.play walkthrough/trial_pray.play walkthrough/trial_a3_fire.play walkthrough/trial_a4_chase.play)
for fps in 30 60 144; do
    dotnet run --no-build --project src/Tarnholm.Workshop -- play "${trials[@]}" --hand keys --fps "$fps"
done

log=$(mktemp)
status=0
dotnet test tests/Tarnholm.Tests --no-build -nologo --logger "console;verbosity=normal" 2>&1 | tee "$log" || status=$?
# The runner closes with "Passed!  - Failed: 0, Passed: 9, Skipped: 0, ..." or with a "Total tests:" block.
count() {
    local found
    found=$(grep -oE "$1: *[0-9]+" "$log" | grep -v '^Total' | tail -1 | grep -oE '[0-9]+' || true)
    echo "${found:-0}"
}
passed=$(count Passed)
failed=$(count Failed)
skipped=$(count Skipped)
# A failed test's name and message, kept for the end, where a long log's tail still shows them.
failures=$(grep -A12 '^  Failed ' "$log" || true)
rm -f "$log"
if ! wait "$pad_road"; then
    status=1
    tail -40 "$pad_log"
fi
grep -E '^walkthrough/.*: (passed|failed)' "$pad_log" || true
rm -rf "$pad_progress" "$keys_progress" "$pad_log"
if [[ -n ${mouse_smoke:-} ]]; then
    wait "$mouse_smoke" || status=1
    cat "$mouse_log"
    rm -rf "$packages" "$mouse_log"
fi
echo
[[ -n $failures ]] && printf '%s\n' "$failures"
echo "$passed passed, $failed failed, $skipped skipped"
exit $status
