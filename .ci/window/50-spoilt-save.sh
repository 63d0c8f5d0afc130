# A save with one value that cannot be read, in a shape that a later build might write: the player finds everything else,
# the file as it was is kept beside the new one, and a window says so before the valley is the player's.
mkdir -p TumbleNook
echo '{ "Version": 1, "AcceptedTs": 0 }' >TumbleNook/consent.json
cat >TumbleNook/save.json <<SAVE
{
  "Levels": { "CurrentLevel": 37, "CurrentLevelTryCount": 2, "LastBlastWon": true },
  "User": {
    "Resources": [{ "Resource": 0, "Amount": 12 }, { "Resource": 1, "Amount": 4321 }, { "Resource": 3, "Amount": 5 }],
    "Boosters": { "Rainbow": 2 },
    "LastSaveTs": $(date +%s)
  },
  "World": {
    "WorldObjects": [
      { "Id": "Cottage", "State": -1, "Variation": 1 }, { "Id": "Kennel", "State": -1, "Variation": 2 },
      { "Id": "Well", "State": -1, "Variation": 0 }, { "Id": "Den", "State": -1, "Variation": 1 }
    ]
  },
  "Quests": { "CurrentChapterId": "chapter_end" },
  "DailyRewardSave": { "NextRewardTs": 2147483647 },
  "GameVersionSave": { "PrevSessionGameVersionCode": 1 },
  "WorldTutorial": { "CompletedTutorials": [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 100, 101] }
}
SAVE
cp TumbleNook/save.json spoilt.json

start_game
expect_in log.txt 'the world is on screen'
click_until 540 1630 holds log.txt 'GameVersionController: Init'
expect_in log.txt 'SaveFile @Keep: the old save is kept as save.json.damaged-1'
eventually 'the word on the mended save' is_in_a_window
picture told
click_until 540 1280 is_in_the_valley
picture valley
expect_in log.txt '<E> .*\$\.User\.Boosters cannot be'
cmp -s spoilt.json TumbleNook/save.json.damaged-1 || fail 'the spoilt save was not kept'
expect_in save.json '"CurrentLevel": 37,'
expect_in save.json '"Amount": 4321'
expect_in save.json '"Id": "Den",'
close_game 'SaveFile @KeepDamaged'
