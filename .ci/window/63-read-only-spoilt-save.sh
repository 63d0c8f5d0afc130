# A save with a value that cannot be read, found while the data folder is read-only: the copy of it cannot be made, so the
# file is not written over; the player is told that the game cannot be saved. Once the folder can be written again, the copy
# is made and the mended game is saved, while the game goes on, and the copy is told.
source "$here/saving.sh"
skip_the_story
sed -i 's/"Resources"/"Boosters": [1, 2], "Resources"/' TumbleNook/save.json
cp TumbleNook/save.json spoilt.json
mount_temporarily --bind "$PWD/TumbleNook" "$PWD/TumbleNook"
$as_root mount -o remount,bind,ro "$PWD/TumbleNook"

# The log cannot be opened in a read-only folder: the console has its warnings and errors.
start_game
eventually 'the copy to be tried' grep -q '^error: SaveFile @Keep: the old save cannot be kept.*Read-only file system' output.txt
# The lock needs no writing, so a second copy is kept out of a read-only folder too.
! grep -q DataFolderLock output.txt || fail "the game plays without the lock: $(grep DataFolderLock output.txt)"
# The copy may be tried in a long frame of the loading, which is drawn only once it ends.
eventually 'the word on screen' shows green 400 1360
picture told
cmp -s spoilt.json TumbleNook/save.json || fail 'the spoilt save was written over before its copy was made'

undo_mounts
eventually 'the copy' cmp -s spoilt.json TumbleNook/save.json.damaged-1
eventually 'the mended game to be saved' holds save.json '"Boosters": \[\],'
# The word goes by itself once a save lands; the kept copy is told on the way into the valley.
eventually 'the word to go' has_changed told saved 10
click_until 540 1630 has_changed saved kept 30
click_until 540 1280 is_in_the_valley
picture valley
close_game 'SaveFile @Keep|SaveFile @Write|SaveFile @KeepDamaged'
