# A save that would never end when read: first a link to /dev/zero, then a named pipe that nothing writes to. Each is set
# aside by its name alone, a new game begins at once, and a window says so before the story starts.
mkdir -p TumbleNook
echo '{ "Version": 1, "AcceptedTs": 0 }' >TumbleNook/consent.json

begin_with_what_is_not_a_save() {
  local copy=$1
  start_game
  expect_in log.txt 'the world is on screen'
  click_until 540 1630 holds log.txt 'GameVersionController: Init'
  expect_in log.txt "SaveFile @Keep: the old save is kept as $copy"
  eventually 'the word on the unreadable save' is_in_a_window
  picture "told-$copy"
  click_until 540 1280 reported 'quest started.*"arrive"'
  close_game 'SaveFile @Read'
  [ -f TumbleNook/save.json ] && [ ! -L TumbleNook/save.json ] || fail 'the new game was not saved'
}

ln -s /dev/zero TumbleNook/save.json
begin_with_what_is_not_a_save save.json.unreadable-1
[ "$(readlink TumbleNook/save.json.unreadable-1)" = /dev/zero ] || fail 'the link was not set aside as it was'

rm TumbleNook/save.json TumbleNook/analytics.jsonl
mkfifo TumbleNook/save.json
begin_with_what_is_not_a_save save.json.unreadable-2
[ -p TumbleNook/save.json.unreadable-2 ] || fail 'the pipe was not set aside as it was'
