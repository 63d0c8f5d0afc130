# A new player's first clicks reach the game, and closing the window leaves a save.
start_game
click 540 1730
expect_change start first-window 30
close_game
expect_in save.json '"MusicEnabled": ?true'
