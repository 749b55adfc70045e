#!/usr/bin/env bash
# Kills the game hard at random moments while it plays on through saves, and proves after each kill that the last
# finished save is whole: Continue still leads into a level. Usage: packaging/kill-saves.sh RUNS [SEED]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
RANDOM=${2:-1}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
workshop=(dotnet artifacts/bin/Tarnholm.Workshop/default/Tarnholm.Workshop.dll)
play() { "${workshop[@]}" play "$@" --data-dir "$data" >"$data/last.log" 2>&1; }

play walkthrough/continue/1-new-game.play || { cat "$data/last.log"; exit 1; }
for run in $(seq "$runs"); do
    "${workshop[@]}" play walkthrough/continue/3-onward.play --data-dir "$data" >/dev/null 2>&1 &
    game=$!
    # Somewhere from the start-up to past the second save (the whole script takes about two seconds headless).
    sleep "$((RANDOM % 3)).$(printf %03d $((RANDOM % 1000)))"
    kill -9 $game 2>/dev/null || true
    wait $game 2>/dev/null || true
    if ! play walkthrough/continue/4-resume.play; then
        echo "kill-saves: after kill $run the save no longer continues:"
        tail -5 "$data/last.log"
        exit 1
    fi
done
echo "kill-saves: $runs kills, and the last finished save continued after every one."
