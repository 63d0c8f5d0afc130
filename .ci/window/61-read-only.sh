# A level won while the data folder is read-only: the player is told why the game cannot be saved, and once the folder
# can be written again, the game saves the win by itself and says so, while it goes on.
source "$here/saving.sh"
easy_first_level
mkdir TumbleNook

start_in_the_valley
enter_the_first_level
# The game's open log and journal stay writable; every file opened from now on in the folder is read-only.
mount_temporarily --bind "$PWD/TumbleNook" "$PWD/TumbleNook"
$as_root mount -o remount,bind,ro "$PWD/TumbleNook"
win_the_level
expect_in log.txt '<E> SaveFile @Write: the game was not saved.*Read-only file system'
expect_in log.txt 'the player is told that the game cannot be saved \(NotWritable\)'
picture told
expect_saved_level 1

undo_mounts
expect_in log.txt 'SaveFile @Write: the game is saved again'
expect_saved_level 2
picture saved
close_game 'SaveFile @Write'
[ "$(grep -c '<E> SaveFile @Write' TumbleNook/log.txt)" = 1 ] || fail 'a failure to save was told more than once'

restart_at_level 2
expect_saved_level 2
rm -r copy
