/*
 * Plays levels of the loaded content to check that their tutorials can be followed to the end. The
 * theory takes its level numbers from the configuration itself, so a level becomes a case as soon
 * as it has tutorial steps. The other test stays on level 6 and clicks twice on the tool being
 * taught.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Blast;

public sealed class ShippedTutorialTests
{
    /// <summary>
    /// Index() counts from zero and level numbers from one, hence the + 1: the entry at index 5 is
    /// level 6.
    /// </summary>
    public static TheoryData<int> LevelsWithTutorials =>
    [
        .. ConfigLoader.Load(Repository.Content).LevelsDic.LevelsInfo.Index()
            .Where(level => level.Item.TutorialSteps.Length > 0)
            .Select(level => level.Index + 1),
    ];

    [Theory]
    [MemberData(nameof(LevelsWithTutorials))]
    public void APlayerWithNoToolsFollowsTheTutorialByPointerAndThenPlaysOn(int number)
    {
        using var game = SavedGames.PastTheStory(number);
        var steps = game.Get<GameDictionary>().LevelsDic.GetLevelInfo(number).TutorialSteps;
        List<int> completed = [];
        // Subscribed before the level starts, so that a step completed early is heard too.
        game.Get<BlastTutorialController>().CompleteStepEvent += completed.Add;

        game.StartLevel();
        game.FollowTutorial();

        Assert.Equal(Enumerable.Range(0, steps.Length), completed);
        Assert.True(game.Get<BlastController>().IsPlaying);
        Assert.Null(game.Get<BlastController>().SelectedConsumable);
    }

    [Fact]
    public void ADoubleClickOnTheToolBeingTaughtLeavesItInHand()
    {
        using var game = SavedGames.PastTheStory(level: 6);
        game.StartLevel();

        game.Click<UseConsumableButton>();
        // Clicks again wherever the first click left the pointer.
        game.Host.Click(game.Stage.Input.Pointer);

        Assert.Equal(ConsumableType.Pickaxe, game.Get<BlastController>().SelectedConsumable);
    }
}
