# A first launch waits for consent, then leads over the title page into the world. The next one does not ask again.
start_game
expect_in log.txt 'Preloader: 35%'
sleep 1
picture consent
[ ! -e TumbleNook/save.json ] || fail 'the game began without consent'
click 540 1445
expect_in log.txt 'the world is on screen'
expect_change consent title 50
click 540 1625
expect_change title world 50
close_game
expect_in save.json '"MusicEnabled": ?true'

start_game
expect_in log.txt 'the world is on screen'
close_game
