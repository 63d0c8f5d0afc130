# A folder of the player's where a save's new content goes first is passed over, and left as it is. Folders at every such
# name stop the save: the window names the first, and once one of them is moved the game saves by itself.
source "$here/saving.sh"
easy_first_level
mkdir -p TumbleNook/save.json.tmp
echo "something of the player's" >TumbleNook/save.json.tmp/inside.txt

start_in_the_valley
enter_the_first_level
mkdir TumbleNook/save.json.tmp-2 TumbleNook/save.json.tmp-3
win_the_level
expect_in log.txt 'SaveFile @Write: the game is not saved until save.json.tmp, which is in the way, is moved'
expect_in log.txt 'the player is told that the game cannot be saved \(InTheWay\)'
picture told
expect_saved_level 1

mv TumbleNook/save.json.tmp-3 moved-by-the-player
expect_in log.txt 'SaveFile @Write: the game is saved again'
expect_saved_level 2
close_game 'SaveFile @Write'
[ "$(cat TumbleNook/save.json.tmp/inside.txt)" = "something of the player's" ] || fail 'the folder was not left as it was'
[ -d TumbleNook/save.json.tmp-2 ] || fail 'a folder of the player is gone'

restart_at_level 2
expect_saved_level 2
rm -r copy
