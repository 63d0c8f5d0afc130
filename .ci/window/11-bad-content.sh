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

# A picture that the window itself needs is missing, which only the window meets: the run ends, and the log says why.
cp -r "$(dirname "$GAME")" broken
rm broken/content/art/brand/app-icon.svg
mv output.txt output-bad-config.txt
status=0
timeout "$PATIENCE_SECONDS" dotnet "$PWD/broken/$(basename "$GAME")" >output.txt 2>&1 || status=$?
rm -r broken
[ "$status" -eq 1 ] || fail "expected status 1, not $status"
holds log.txt '<E> .*app-icon.svg: expected an SVG picture' || fail 'the log does not tell why the game ended'
[ "$(grep -c 'app-icon.svg' output.txt)" -eq 1 ] && ! grep -q '^ *at ' output.txt || fail 'expected one clear message'
