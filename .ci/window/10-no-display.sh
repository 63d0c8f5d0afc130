# Without a display the game says so in one line and fails.
status=0
env -u DISPLAY -u WAYLAND_DISPLAY dotnet "$GAME" >output.txt 2>&1 || status=$?
[ "$status" -eq 1 ] || fail "expected status 1, not $status"
[ "$(wc -l <output.txt)" -eq 1 ] && grep -q 'needs a display' output.txt || fail 'expected one clear message'
