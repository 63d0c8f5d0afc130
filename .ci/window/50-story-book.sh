# The book opens from the world, and a new player's three pieces fly into the first picture.
start_in_the_valley
expect_in save.json '"PuzzleIndex"'
eventually 'the book' click_until 370 1790 has_changed valley book 50
eventually 'the pieces to be shown' click_until 540 960 grep -qE '"newPuzzles": ?\[\]' TumbleNook/save.json
sleep 3
picture puzzle
close_game
