# A data folder that cannot be reached: first a link to it on a disk that was unplugged since, then a file at its name. Each
# time the window names the folder and what to do, a click on OK ends the run as one that failed, the console has one line,
# and nothing is made anywhere, at the link's target either. With the disk back, the game plays there as usual.
ln -s "$PWD/disk/TumbleNook" TumbleNook

# Everything here but what this scenario writes itself: its pictures and the game's output.
scratch() { find . -mindepth 1 -not -regex '\./[^/]*\.\(png\|txt\)' -printf '%y %p %l %s\n' | sort; }

# out_of_reach NAME: starts the game on the folder as it is, and closes the page that it shows.
out_of_reach() {
  scratch >"before-$1.txt"
  start_game
  sleep 0.5
  picture "$1"
  click_until 540 1470 has_ended
  local status=0
  wait "$game" || status=$?
  game=
  [ "$status" = 1 ] || fail "the game ended with status $status"
  mv output.txt "output-$1.txt"
  [ "$(grep -vc '^ALSA lib' "output-$1.txt")" = 1 ] &&
    grep -qE "^error: Tumble Nook cannot reach its data folder $PWD/TumbleNook, so it closes: " "output-$1.txt" ||
    fail "the console: $(cat "output-$1.txt")"
  scratch >"after-$1.txt"
  diff "before-$1.txt" "after-$1.txt" || fail 'something was made'
}

out_of_reach link-to-a-disk-that-is-gone
rm TumbleNook
echo 'not a folder' >TumbleNook
out_of_reach file-in-its-place

rm TumbleNook
ln -s "$PWD/disk/TumbleNook" TumbleNook
mkdir -p disk/TumbleNook
start_in_the_valley
picture valley
close_game
[ -L TumbleNook ] && [ -f disk/TumbleNook/log.txt ] && [ -f disk/TumbleNook/save.json ] ||
  fail 'the game did not play on the disk'
