# A level won, and then an older save put in place by another program, as a backup restored or a sync tool does, while the
# player stays in the valley: the close writes the win again, the older save is kept beside it and the log names the copy,
# and the next launch has the win.
source "$here/saving.sh"
is_saved_at() { [ "$(saved_level)" = "$1" ]; }
easy_first_level
start_in_the_valley
cp TumbleNook/save.json older.json

enter_the_first_level
win_the_level
click_until 540 1574 is_in_the_valley
eventually 'the win on the disk' is_saved_at 2
mv older.json TumbleNook/save.json
sleep 5
picture valley
expect_saved_level 1

close_game
expect_saved_level 2
expect_in log.txt 'another program put in place is kept as save.json.arrived-1'
grep -q '"CurrentLevel": 1' TumbleNook/save.json.arrived-1 || fail 'the older save is not kept as it was'

restart_at_level 2
expect_saved_level 2
rm -r copy
