/*
 * Plays the win window's reward show in game time and checks what is in the air at chosen moments.
 * Show opens the window through the popup controller with a given reward list, and Flying reads
 * the sprites of the active images directly under the flying objects controller. The tests step
 * the game between the two, so the seconds they run depend on the pace of the animations.
 */
using TumbleNook.Game;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Ui.Levels;

public sealed class BlastWonWindowTests : LoopGame
{
    private static readonly RewardData ThreePieces = new(RewardType.Puzzle, 3);

    [Fact]
    public void TheStarFliesFirstThenThePlainRewardsAndOnlyThenThePiecesGoIntoTheBook()
    {
        Show(ThreePieces, new(RewardType.ResourceCoins, 120), new(RewardType.BoosterRainbow, 2));

        Game.WaitUntil(() => Flying().Any(), "the star");
        Assert.Equal([Art.Icons.Star], Flying());
        Game.Run(1.2f);
        // 120 coins fly as five icons, not one per coin, while two boosters fly as two.
        Assert.Equal([.. Enumerable.Repeat(Art.Icons.Coin, 5), Art.Icons.BoosterRainbow, Art.Icons.BoosterRainbow], Flying());

        Game.WaitFor<PuzzleWinRewardAnimation>();
        Assert.Empty(Flying());
        Game.Run(0.6f);
        Assert.Equal(Enumerable.Repeat(Art.Icons.Puzzle, 3), Flying());
        Game.WaitUntilGone<PuzzleWinRewardAnimation>();
        Assert.Empty(Flying());
    }

    [Fact]
    public void CustomAnimationsPlayFromTheLastViewBackToTheFirst()
    {
        Show(new(RewardType.Puzzle, 1), new(RewardType.Puzzle, 2), ThreePieces);
        PuzzleWinRewardAnimation? book = null;

        foreach (var pieces in (int[])[3, 2, 1])
        {
            // The predicate skips the book of the previous round, so three different animations
            // must appear, with 3, 2 and 1 pieces.
            book = Game.WaitFor<PuzzleWinRewardAnimation>(next => next != book);
            Game.Run(0.6f);
            Assert.Equal(pieces, Flying().Count(sprite => sprite == Art.Icons.Puzzle));
        }
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3, 0 })]
    public void RewardsWithNothingToFlyDoNotHoldUpTheBook(int[] amounts)
    {
        Show([.. amounts.Select(amount => new RewardData(RewardType.ResourceCoins, amount)), ThreePieces]);

        // A window that waited for an icon of the 0 reward, or of the empty list, would miss this
        // limit.
        Game.WaitUntil(() => Game.Find<PuzzleWinRewardAnimation>() != null, "the book", seconds: 3);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.8f)]
    [InlineData(2.9f)]
    public void ContinueCutsTheShowShort(float secondsIn)
    {
        Show(new(RewardType.ResourceCoins, 1), ThreePieces);
        Game.Run(secondsIn);

        Game.Click(Terms.Common.Continue);

        // The first check comes before any step, so the click itself must clear the air, and the
        // 179 checks after it must find nothing started again.
        for (var frame = 0; frame < 180; frame++, Game.Step())
            Assert.True(!Flying().Any() && Game.Find<PuzzleWinRewardAnimation>() == null);
    }

    private void Show(params RewardData[] rewards) =>
        Game.Get<PopupController>().ShowPopup<BlastWonWindow, IReadOnlyList<RewardData>>(rewards);

    private IEnumerable<SpriteId> Flying() =>
        Game.Get<FlyingObjectsController>().Children.OfType<Image>().Where(icon => icon.Active).Select(icon => icon.Sprite);
}
