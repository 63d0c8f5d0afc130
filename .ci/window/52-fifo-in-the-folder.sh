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
