/*
 * Plays a level whose tutorial has one step of each kind the bot must obey: continue, use a
 * highlighted pickaxe, and collect at a given cell.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tests.Ui.Levels;

namespace TumbleNook.Tests.Tools;

public sealed class LevelMovesTests : LoopGame
{
    [Fact]
    public void TheBotFollowsEveryKindOfTutorialStepAndWins()
    {
        BlastTutorialStep[] steps =
        [
            new() { StepType = BlastTutorialStepType.ClickToContinue },
            new()
            {
                StepType = BlastTutorialStepType.ClickOnHighlighted,
                HighlightElements = BlastTutorialElementType.ConsumablePickaxe,
            },
            new() { StepType = BlastTutorialStepType.CollectGems, HighlightCellsByCoordinates = [new(LosingTap)] },
        ];
        UseLevel((OneTapLevel with { Tutorial = steps }).ToLevelInfo());
        // Exactly one pickaxe is given, so having none at the end shows that the second step
        // really used it.
        User.AddConsumable(new(ConsumableType.Pickaxe, 1));
        List<int> completed = [];
        Game.Get<BlastTutorialController>().CompleteStepEvent += completed.Add;

        Game.EnterLevel();
        Game.WinLevel();
        Game.ReturnToWorld();

        // The step numbers must arrive once each and in order, so a skipped or repeated step fails
        // even if the level is won.
        Assert.Equal([0, 1, 2], completed);
        Assert.Equal((Level + 1, false), (Game.Get<LevelsManager>().CurrentLevel, User.HasConsumable(ConsumableType.Pickaxe)));
    }
}
