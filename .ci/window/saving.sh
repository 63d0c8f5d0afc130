# The verbs of the scenarios in which the disk refuses the save. Their mounts need root, and are undone however the
# scenario ends.

as_root=$([ "$EUID" -eq 0 ] || echo sudo)
mounted=()

# mount_temporarily ARGUMENTS... FOLDER: mounts over the folder, which must be the last argument, until the scenario ends.
mount_temporarily() {
  $as_root mount "$@" || fail "could not mount $*"
  mounted=("${@: -1}" "${mounted[@]}")
}

# Unmounts what mount_temporarily mounted, the last first, keeping a copy of what a file system of its own held. The game
# must have ended, or be killed here.
undo_mounts() {
  local folder
  for folder in "${mounted[@]}"; do
    [ "$(stat -f -c %T "$folder")" != tmpfs ] || cp -r "$folder" "$folder-as-it-was"
    $as_root umount "$folder" 2>/dev/null || $as_root umount --lazy "$folder"
  done
  mounted=()
}
trap 'abandon_game; undo_mounts' EXIT

# The dice cannot be seeded, so a copy of the game gets enough turns for blind clicking to win the first level.
easy_first_level() {
  cp -r "$(dirname "$GAME")" copy
  GAME=$PWD/copy/$(basename "$GAME")
  sed -i -E 's/"TurnLimit": [0-9]+/"TurnLimit": 500/' copy/content/levels/001.json
}

enter_the_first_level() {
  click_until 815 1780 is_in_a_window
  click_until 540 1560 reported 'blast started.*"level_id":1,'
}

taps=0
tap_next_square() {
  click $((108 + 144 * (taps % 7))) $((1272 - 144 * (taps / 7 % 4)))
  taps=$((taps + 1))
}

win_the_level() { repeat_until tap_next_square reported 'blast completed.*"result":"win"'; }

saved_level() { sed -nE 's/.*"CurrentLevel": ([0-9]+).*/\1/p' TumbleNook/save.json; }

expect_saved_level() {
  [ "$(saved_level)" = "$1" ] || fail "the save holds level $(saved_level), where the game had level $1"
  local temporary
  for temporary in TumbleNook/save.json.tmp TumbleNook/save.json.tmp-[0-9]*; do
    [ ! -f "$temporary" ] || fail "a write left its temporary file, $(basename "$temporary")"
  done
}

# Starts the game again on the same data folder, and sees from the start window which level it holds.
restart_at_level() {
  mv output.txt output-before-restart.txt
  start_game
  expect_in log.txt 'the world is on screen'
  click_until 540 1630 holds log.txt 'GameVersionController: Init'
  eventually 'the valley' is_in_the_valley
  click_until 815 1780 is_in_a_window
  click_until 540 1560 holds log.txt "Start level $(printf %03d "$1")"
  close_game
}
