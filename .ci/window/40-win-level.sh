# A level is won with the mouse. The game's dice cannot be seeded, so a copy of it gets a first level that leaves nothing
# to chance: the first tap takes 25 red pieces and leaves a bomb, and the bomb takes the rest.
cp -r "$(dirname "$GAME")" copy
GAME=$PWD/copy/$(basename "$GAME")
cat >copy/content/levels/001.json <<'LEVEL'
{ "TurnLimit": 2, "Goals": { "Red": 40 }, "Spawn": { "Red": 1 }, "Board": [".....", ".....", ".....", ".....", "....."] }
LEVEL
start_in_the_valley
eventually 'the level window' click_until 815 1780 has_changed valley level-window 30
eventually 'the level to start' click_until 540 1520 grep -q 'Start level 001' TumbleNook/log.txt

# The middle square of the bottom row. The board ignores it while the curtain is down and while pieces fall.
eventually 'the level to be won' click_until 540 1356 grep -qE '"CurrentLevel": ?2' TumbleNook/save.json
is_in_valley() { is_drawn back && [ "$(difference valley back)" -le 20 ]; }
eventually 'the way back to the valley' click_until 540 1585 is_in_valley
close_game
rm -r copy
