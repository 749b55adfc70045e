# Sourced by the smoke runs: the places they keep the unpacked game, its data and its log in (gone at the end, with
# the game), and the road from the title scene's start through the controls intro, as its desktop panel asks (the
# action key, then a direction held), and the title sequence into the first level. Uses the run's key and until_scene.
archive=$1
place=$(mktemp -d)
data=$(mktemp -d)
log="$place/game.log"
game=""
trap 'kill $game 2>/dev/null || true; rm -rf "$place" "$data"' EXIT

through_the_controls_intro() {
    until_scene menu 30
    sleep 4
    key key space
    sleep 1
    key keydown Right
    sleep 2
    key keyup Right
    until_scene a1_ritual 60
}
