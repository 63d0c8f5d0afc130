# Named pipes that nothing reads, at the runtime's record of the launch and at the journal of the stand-ins: either held the
# launch in its open for ever, before the window or at "Loading 1%". Each is passed over, left as it is, and told in the log.
skip_the_story
mkfifo TumbleNook/launch.profile TumbleNook/analytics.jsonl

start_game
expect_in log.txt 'the world is on screen'
click_until 540 1630 holds log.txt 'GameVersionController: Init'
eventually 'the valley' is_in_the_valley
picture valley
expect_in log.txt '<W> LaunchProfile: .*launch\.profile.* is a pipe'
expect_in log.txt '<W> AnalyticsJournal: analytics\.jsonl: going on without it: .* is a pipe'
[ "$(grep -c 'AnalyticsJournal' TumbleNook/log.txt)" = 1 ] || fail 'the journal was told of more than once'
close_game
[ -p TumbleNook/launch.profile ] && [ -p TumbleNook/analytics.jsonl ] || fail 'a pipe was not left as it was'

# The runtime writes its record again as the game ends: a pipe put there during play would hold the ended game, and its lock,
# for ever. It is removed, and the record is written in its place.
rm TumbleNook/launch.profile
mv output.txt output-first.txt
start_game
expect_in log.txt 'the world is on screen'
mkfifo TumbleNook/launch.profile
close_game
[ -f TumbleNook/launch.profile ] && [ -s TumbleNook/launch.profile ] || fail 'the record was not written in place of the pipe'
expect_in log.txt '<W> LaunchProfile: what was put at the record.s name during play is removed'
