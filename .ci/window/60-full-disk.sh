# A level won while the disk is full: the player is told why the game cannot be saved, and when there is room again,
# closing the game at once still keeps the win, with no temporary file left behind.
source "$here/saving.sh"
easy_first_level
mkdir TumbleNook
mount_temporarily -t tmpfs -o size=4m tmpfs "$PWD/TumbleNook"

start_in_the_valley
enter_the_first_level
# The log and the journal keep room of their own, so that they can tell what happens once the rest is full.
for kept in log.txt analytics.jsonl; do fallocate --keep-size --length 1M "TumbleNook/$kept"; done
dd if=/dev/zero of=TumbleNook/filler bs=16k 2>/dev/null || true
win_the_level
expect_in log.txt '<E> SaveFile @Write: the game was not saved.*No space left on device'
expect_in log.txt 'the player is told that the game cannot be saved \(DiskFull\)'
picture told
expect_saved_level 1

rm TumbleNook/filler
close_game 'SaveFile @Write'
expect_saved_level 2
[ "$(grep -c '<E> SaveFile @Write' TumbleNook/log.txt)" = 1 ] || fail 'a failure to save was told more than once'

restart_at_level 2
expect_saved_level 2
undo_mounts
rm -r copy
