# The verbs of a window scenario. Points are units of the 1080 x 1920 canvas from its upper left corner. Pictures, the
# game's output and its data folder (TumbleNook/) are left in artifacts/window/<scenario>.

# Only a failure ever waits this long, so it can allow for a very busy machine.
PATIENCE_SECONDS=120

fail() {
  echo "FAILED: $1" >&2
  [ -z "${game:-}" ] || timeout 10 import -window "$window" failed.png || true
  grep -sv "^ALSA lib" output.txt | tail -n 40 >&2 || true
  exit 1
}

# eventually WHAT COMMAND...: repeats the command until it succeeds. Once the game has ended, it gets one more try.
eventually() {
  local what=$1 deadline=$((SECONDS + PATIENCE_SECONDS))
  shift
  until "$@" >/dev/null 2>&1; do
    [ "$SECONDS" -lt "$deadline" ] || fail "waited in vain for $what"
    if has_ended 2>/dev/null; then deadline=$SECONDS; fi
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Tumble Nook$'); }
has_ended() { [ -n "${game:-}" ] && ! kill -0 "$game"; }

# Until the game has drawn at its new size, the old picture sits in a corner and the middle is plain.
is_redrawn() {
  import -window "$window" resized.png &&
    [ "$(identify -format %wx%h resized.png)" = "${width}x$height" ] &&
    [ "$(convert resized.png -crop "40x$height+$((width / 2))+0" -format %k info:)" -gt 20 ]
}

is_drawn() { import -window "$window" "$1.png" && [ "$(identify -format %k "$1.png")" -gt 500 ]; }

start_game() {
  dotnet "$GAME" >>output.txt 2>&1 &
  game=$!
  eventually 'the window to open' find_window
  resize 540 960
  picture start
}

# close_game [EXPECTED]: closes the window as a player would. The game must end well, with no error on its console or in its
# log but those that match EXPECTED.
close_game() {
  wmctrl -i -c "$window"
  eventually 'the game to end' has_ended
  wait "$game" || fail "the game ended with status $?"
  game=
  local errors
  errors=$(grep -shE '^error: |Unhandled exception| <E> ' output.txt TumbleNook/log.txt | grep -vE "${1:-^$}" || true)
  [ -z "$errors" ] || fail "the game logged: $errors"
}

abandon_game() { [ -z "${game:-}" ] || kill -KILL "$game"; }

resize() {
  width=$1 height=$2
  xdotool windowmove "$window" 0 0 windowsize "$window" "$width" "$height"
  eventually "a window of $width x $height" is_redrawn
}

point_at() { xdotool mousemove --window "$window" $((width / 2 + ($1 - 540) * height / 1920)) $(($2 * height / 1920)); }

click() {
  point_at "$1" "$2"
  xdotool click 1
}

attempt() { "${@:2}" || { eval "$1" && sleep 0.2 && false; }; }

# repeat_until MOVES COMMAND...: makes the moves again and again until the command succeeds. A slow game may get them once
# more than it needed, so they must do no harm on the next screen either.
repeat_until() { eventually "\"${*:2}\" after \"$1\"" attempt "$@"; }

# click_until X Y COMMAND...
click_until() { repeat_until "click $1 $2" "${@:3}"; }

press_key() { xdotool key "$1"; }

# picture NAME: keeps what the window shows as NAME.png, and fails if it stays blank.
picture() { eventually "a picture that is not blank ($1)" is_drawn "$1"; }

# The share of pixels, in percent, that clearly differ between two pictures.
difference() {
  convert "$1.png" "$2.png" -compose difference -composite -colorspace gray -threshold 8% -format '%[fx:round(100*mean)]' info:
}

has_changed() { is_drawn "$2" && [ "$(difference "$1" "$2")" -ge "$3" ]; }

# shows green|red X Y: whether that point has the colour of a lit button or ribbon.
shows() {
  local -A tests=([green]='g > 0.65 && r < 0.5 && b < 0.35' [red]='r > 0.8 && g < 0.45')
  local pixel=1x1+$(($2 * width / 1080))+$(($3 * height / 1920))
  [ "$(import -window "$window" -crop "$pixel" png:- | convert - -format "%[fx:${tests[$1]}]" info:)" = 1 ]
}

# The level button is lit unless a window dims it.
is_in_the_valley() { shows green 630 1790; }
is_in_a_window() { ! is_in_the_valley; }
escape_to_the_valley() { repeat_until 'press_key Escape' is_in_the_valley; }

# holds FILE PATTERN: whether a file of the data folder has a match.
holds() { grep -qE "$2" "TumbleNook/$1"; }
expect_in() { eventually "\"$2\" in $1" holds "$@"; }
reported() { holds analytics.jsonl "$1"; }

# Before start_game: a save of a player at level 1 whom no question, quest, tutorial or gift will interrupt.
skip_the_story() {
  mkdir -p TumbleNook
  echo '{ "Version": 1, "AcceptedTs": 0 }' >TumbleNook/consent.json
  cat >TumbleNook/save.json <<SAVE
{
  "Levels": { "CurrentLevel": 1, "LastBlastWon": true },
  "User": { "Resources": [{ "Resource": 3, "Amount": 5 }], "LastSaveTs": $(date +%s) },
  "Quests": { "CurrentChapterId": "chapter_end" },
  "DailyRewardSave": { "NextRewardTs": 2147483647 },
  "GameVersionSave": { "PrevSessionGameVersionCode": 1 },
  "WorldTutorial": { "CompletedTutorials": [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 100, 101] }
}
SAVE
}

# Starts the game past the story and clicks through the title page. Leaves the pictures "title" and "valley".
start_in_the_valley() {
  skip_the_story
  start_game
  expect_in log.txt 'the world is on screen'
  click_until 540 1630 holds log.txt 'GameVersionController: Init'
  eventually 'the valley' is_in_the_valley
}
