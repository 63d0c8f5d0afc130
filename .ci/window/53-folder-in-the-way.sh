# A folder where the save should be is set aside under the first number, and a new game begins. At the next launch the
# save is spoilt again, with bytes that are no save: it is set aside under the next number, past the folder, and the new game
# is saved. At the third, the player has put a file at the last number that a copy can have: the window names it, and once
# it is moved the copy is made and the game saves by itself.
mkdir -p TumbleNook/save.json
echo '{ "Version": 1, "AcceptedTs": 0 }' >TumbleNook/consent.json
echo "something of the player's" >TumbleNook/save.json/inside.txt

# launch_on_what_is_not_a_save COPY: starts on the spoilt save, through the word on it, into the story of a new game.
launch_on_what_is_not_a_save() {
  rm -f TumbleNook/analytics.jsonl
  start_game
  expect_in log.txt 'the world is on screen'
  click_until 540 1630 holds log.txt 'GameVersionController: Init'
  expect_in log.txt "SaveFile @Keep: the old save is kept as $1"
  eventually 'the word on the unreadable save' is_in_a_window
  picture "told-$1"
  click_until 540 1280 reported 'quest started.*"arrive"'
  close_game 'SaveFile @Read'
  [ -f TumbleNook/save.json ] && [ ! -L TumbleNook/save.json ] || fail 'the new game was not saved'
  holds save.json '"CurrentLevel": 1' || fail 'the save is not the new game'
}

expect_folder_kept() {
  [ "$(cat TumbleNook/save.json.unreadable-1/inside.txt)" = "something of the player's" ] ||
    fail 'the folder was not set aside as it was'
}

launch_on_what_is_not_a_save save.json.unreadable-1
expect_folder_kept

head -c 4096 /dev/urandom >TumbleNook/save.json
cp TumbleNook/save.json garbage.bin
launch_on_what_is_not_a_save save.json.unreadable-2
expect_folder_kept
cmp -s garbage.bin TumbleNook/save.json.unreadable-2 || fail 'the spoilt save was not kept'

last=save.json.unreadable-2147483647
echo 'a copy numbered by the player' >"TumbleNook/$last"
head -c 4096 /dev/urandom >TumbleNook/save.json
cp TumbleNook/save.json garbage.bin
rm -f TumbleNook/analytics.jsonl
start_game
expect_in log.txt "SaveFile @Write: the game is not saved until $last, which is in the way, is moved"
eventually 'the word on what is in the way' shows green 400 1390
picture told-in-the-way
cmp -s garbage.bin TumbleNook/save.json || fail 'the spoilt save was written over before its copy was made'

mv "TumbleNook/$last" moved-by-the-player
eventually 'the copy' cmp -s garbage.bin TumbleNook/save.json.unreadable-3
eventually 'the new game to be saved' holds save.json '"CurrentLevel": 1'
eventually 'the word to go' has_changed told-in-the-way saved 10
expect_in log.txt 'SaveFile @Write: the game is saved again'
close_game 'SaveFile @Read|SaveFile @Keep|SaveFile @Write'
expect_folder_kept
