# A new player's first session, by mouse and keyboard: consent, the opening, a level, a quest, the three test services,
# and a restart that finds it all. Each step repeats clicks that do no harm until the game's own files show the result.

# The dice cannot be seeded, so a copy of the game gets enough turns for blind clicking to win the first level.
cp -r "$(dirname "$GAME")" copy
GAME=$PWD/copy/$(basename "$GAME")
sed -i -E 's/"TurnLimit": [0-9]+/"TurnLimit": 500/' copy/content/levels/001.json

taps=0
tap_next_square() {
  click $((108 + 144 * (taps % 7))) $((1272 - 144 * (taps / 7 % 4)))
  taps=$((taps + 1))
}

start_game
expect_in log.txt 'Preloader: 35%'
eventually 'the consent page' shows green 330 1445
picture consent
[ ! -e TumbleNook/save.json ] || fail 'the game began without consent'
click_until 540 1445 reported 'gdpr agreed'
click_until 540 1625 reported 'quest started.*"arrive"'

click_until 540 1500 shows red 200 930
xdotool type Robin
press_key Return
click_until 540 1500 reported 'quest completed.*"arrive"'
picture valley

click_until 815 1780 reported 'OpenLevelWindow'
click_until 540 1560 reported 'blast started.*"level_id":1,'
repeat_until tap_next_square reported 'blast completed.*"result":"win"'
picture won
repeat_until 'click 540 1585; click 140 1790' reported 'OpenQuestsWindow'

click_until 800 1095 reported 'quest started.*"mend_kennel"'
repeat_until 'click 540 1600; click 540 1770' reported 'building built.*"Kennel"'
click_until 540 1600 reported 'quest completed.*"mend_kennel"'
picture kennel

click_until 965 215 reported 'popup opened.*SettingsWindow'
click_until 540 1020 reported 'connect button pressed'
click_until 750 1705 reported 'facebook connected'
escape_to_the_valley

click_until 410 75 reported 'screen\] bank'
click_until 815 695 reported 'buy button clicked'
click_until 750 1705 reported 'buy success'
picture bank
escape_to_the_valley

click_until 370 1790 reported 'puzzle story window'
click_until 540 960 reported 'puzzle assembling'
click_until 180 1735 reported 'watch videos button clicked'
picture video
eventually 'the video to pay' reported 'watch videos success'
close_game

# A player who is logged in meets neither the consent page nor the title page again.
rm TumbleNook/log.txt
start_game
expect_in log.txt 'the world is on screen'
escape_to_the_valley
picture restarted
click_until 815 1780 is_in_a_window
click_until 540 1560 holds log.txt 'Start level 002'
close_game
for kept in '"Value": ?"Robin"' '"mend_kennel"' '"Sku": ?"pouch"'; do
  holds save.json "$kept" || fail "the save has lost $kept"
done
rm -r copy
