# A broken content file stops the game with one message that names it: on the console, first of all in the log, and in
# the window, which says it in words until it is closed.
cp -r "$(dirname "$GAME")" broken
echo '{ "WorldMusic": 5 }' >broken/content/config/audio.json
mkdir -p TumbleNook
echo 'the run before' >TumbleNook/log.txt

GAME=$PWD/broken/$(basename "$GAME") start_game
expect_in log.txt '<E> ContentCheck @Log: config/audio.json, line 1'
holds log-previous.txt '^the run before$' || fail 'the log of the run before was not kept'

# Lets the page finish popping in.
sleep 1
picture fault
press_key Escape
eventually 'the game to end' has_ended
status=0
wait "$game" || status=$?
game=
rm -r broken
[ "$status" -eq 1 ] || fail "expected status 1, not $status"
[ "$(grep -c 'audio.json' output.txt)" -eq 1 ] && ! grep -q '^ *at ' output.txt || fail 'expected one clear message'
