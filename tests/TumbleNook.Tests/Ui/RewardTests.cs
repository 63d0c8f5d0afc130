/*
 * Checks that rewards are shown and paid the right number of times, and that the life counter's
 * texts follow the user's lives. The coin test steps the game frame by frame to time each icon's
 * take-off, while the chest test counts calls of its result callback.
 */
using TumbleNook.Game;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Ui;

public sealed class RewardTests() : GameTest(TestGame.Start())
{
    [Theory]
    [InlineData(250, new[] { 1, 3, 6, 9, 12 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(0, new int[0])]
    public void CoinsFlyAsAtMostFiveStaggeredIconsWithOneCompletion(int coins, int[] takeOffFrames)
    {
        var item = Game.Get<GlobalCanvas>().Add(Game.Get<Instantiator>().Create<RewardRendererItem180>());
        item.RewardData = new RewardData(RewardType.ResourceCoins, coins);
        // Evaluated anew at each use, so Count in the loop sees the icons present in that frame.
        // Take-offs are noted at most once a frame.
        var icons = Game.Get<FlyingObjectsController>().Children.OfType<Image>();
        var (completions, takeOffs) = (0, new List<int>());
        item.CompleteAnimationEvent += () => completions++;

        item.ShowAnimation(0);
        for (var frame = 1; frame <= 90; frame++)
        {
            Game.Step();
            if (icons.Count() > takeOffs.Count)
                takeOffs.Add(frame);
        }

        // Two coins give two icons and 250 are capped at five. Zero coins launch none, yet the
        // completion must still come once, or whoever waits for it would hang.
        Assert.Equal(takeOffFrames, takeOffs);
        Assert.Equal(1, completions);
        var counter = Game.Get<ResourceBar>().GetResourceCounter(ResourceType.Coins)!.ResourceIcon;
        Assert.All(icons, icon => Assert.True(!icon.Active && Vector2.Distance(icon.WorldPosition, counter.WorldPosition) < 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChestPaysOnceAtItsShowOrAfterItsRewardsHaveLanded(bool autoGive)
    {
        var payments = 0;
        Game.Get<PopupController>().ShowPopup<OpenChestPopup, OpenChestPopupOptions>(
            new(ChestId: 1, ResultCallback: _ => payments++, AutoGiveReward: autoGive));
        Assert.Equal(autoGive ? 1 : 0, payments);

        Game.Click(autoGive ? Terms.Common.TapToContinue : Terms.Common.Take);
        // Clicks again at the same spot; the payment count must still be one after this.
        Game.Host.Click(Game.Stage.Input.Pointer);
        Game.WaitUntilGone<OpenChestPopup>();

        Assert.Equal(1, payments);
    }

    [Fact]
    public void TheLifeCounterShowsFullThenTheNextLifeThenTheUnlimitedTime()
    {
        var (user, counter) = (User, Game.Get<ResourceBar>().GetResourceCounter(ResourceType.Life)!);
        // A lazy query too: each assertion below reads the texts active at that moment.
        var shown = counter.Subtree().OfType<Text>().Where(text => text.ActiveInHierarchy).Select(text => text.Shown);
        Assert.Equal(["5", "Full"], shown);

        user.SubtractResource(new ResourceData(ResourceType.Life, 1));
        Assert.Equal(["4", "20:00"], shown);

        // 3909 seconds are 3600 + 5 * 60 + 9, hence 01:05:09, which replaces both the number of
        // lives and the timer.
        user.AddLifeAccount(3909);
        Assert.Equal(["01:05:09"], shown);
    }
}
