# A second copy of the game, started on the data folder that a first one plays, says in a window that the game is already
# open, ends when that is closed, and leaves the folder as it was, even when what looked like a stale lock file was taken
# away and a pipe put in its place meanwhile. A first copy killed outright keeps no later launch out.
start_in_the_valley
first=$game first_window=$window
trap 'abandon_game; [ -z "${first:-}" ] || kill -KILL "$first"' EXIT
rm -f TumbleNook/game.lock
mkfifo TumbleNook/game.lock

# Stopped, the first copy cannot touch the folder meanwhile, so whatever changes there is the second's doing.
folder() { find TumbleNook -printf '%y %p %s %T@\n' | sort && find TumbleNook -type f -exec md5sum {} + | sort; }
kill -STOP "$first"
folder >before.txt
dotnet "$GAME" >second.txt 2>&1 &
game=$!
find_the_second() { window=$(xdotool search --onlyvisible --name '^Tumble Nook$' | grep -vx "$first_window"); }
eventually 'the second window to open' find_the_second
resize 540 960
sleep 0.5
picture already-open
click_until 540 1270 has_ended
wait "$game" || fail "the second copy ended with status $?"
game=
folder >after.txt
diff before.txt after.txt || fail 'the second copy changed the data folder'
[ "$(grep -vc '^ALSA lib' second.txt)" = 1 ] &&
  grep -qx 'warning: Tumble Nook is already open on this data folder, so this copy closes.' second.txt ||
  fail "the second copy's console: $(cat second.txt)"

kill -CONT "$first"
game=$first window=$first_window
eventually 'the first copy to play on' is_in_the_valley
kill -KILL "$first"
{ wait "$first"; } 2>/dev/null || true
first= game=
is_gone() { ! xdotool search --onlyvisible --name '^Tumble Nook$'; }
eventually 'the killed window to go' is_gone

mv output.txt output-first.txt
start_game
expect_in log.txt 'the world is on screen'
click_until 540 1630 holds log.txt 'GameVersionController: Init'
eventually 'the valley' is_in_the_valley
picture after-the-kill
! holds log.txt DataFolderLock || fail 'the lock was not taken after the first copy was killed'
close_game
