# A broken content file stops the game with one message that names it.
cp -r "$(dirname "$GAME")" broken
echo '{ "WorldMusic": 5 }' >broken/content/config/audio.json
status=0
timeout "$PATIENCE_SECONDS" dotnet "broken/$(basename "$GAME")" >output.txt 2>&1 || status=$?
rm -r broken
[ "$status" -eq 1 ] || fail "expected status 1, not $status"
[ "$(grep -c 'audio.json' output.txt)" -eq 1 ] && ! grep -q '^ *at ' output.txt || fail 'expected one clear message'
