# The book opens from the world, and a new player's three pieces fly into the first picture.
skip_the_story
start_game
expect_in log.txt 'the world is on screen'
picture title
eventually 'the valley' click_until 540 1630 has_changed title valley 50
sleep 1
picture valley
expect_in save.json '"PuzzleIndex"'
eventually 'the book' click_until 370 1790 has_changed valley book 50
eventually 'the pieces to be shown' click_until 540 960 grep -qE '"newPuzzles": ?\[\]' TumbleNook/save.json
sleep 3
picture puzzle
close_game
