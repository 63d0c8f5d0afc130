/*
 * Checks windows met outside a level: the rating request, the rewards due on arrival and the
 * avatar choice. Each test builds its own game from a save and disposes of it at the end. In the
 * first two, Open lists the type names of the open popups and Coins reads the purse, and both are
 * compared after clicks, restarts or jumps of the host clock.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Avatars;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.RateGame;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Ui;

public sealed class MetaWindowTests
{
    /// <summary>
    /// In seconds, 345600 in all, as it is subtracted from LastSaveTs.
    /// </summary>
    private const int Days4 = 4 * 86400;

    [Theory]
    [InlineData(2, "https://store.example/", false)]
    [InlineData(5, "https://store.example/", true)]
    [InlineData(5, "", false)]
    public void ARatingIsAskedForAndPaidOnce(int stars, string storePage, bool visitsStore)
    {
        using var game = SavedGames.PastTheStory(level: 30, ReadyToRate);
        // Set before the restart, so that the session under test begins with this store page.
        game.Build = new() { StorePageUrl = storePage };
        game.Restart(away: TimeSpan.FromDays(2));
        Assert.Null(game.Find<RateGameWindow>());

        game.Get<PopupController>().ShowPopup<RateGameWindow>();
        game.Run(1);
        // Hovering over the last star must not count as a choice, so the window's text buttons
        // stay disabled until a star is clicked.
        game.Stage.Input.PushMove(game.Middle(game.All<ButtonWithPointerEvents>().Last()));
        game.Step();
        Assert.DoesNotContain(
            game.Find<RateGameWindow>()!.Subtree().OfType<TextButton>(), button => button.Interactable);
        // Stars count from 1 and views from 0, so 2 stars is the view at index 1.
        game.Click(game.All<ButtonWithPointerEvents>().ElementAt(stars - 1));
        game.Click(Terms.RateGame.Rate);

        var reward = game.Get<GameDictionary>().MiscDic.RateGameRewards.Single().Value;
        // Five stars with a store page open it and pay nothing yet. Two stars, or five without a
        // page, pay at once.
        Assert.Equal((visitsStore ? 1 : 0, visitsStore ? 0 : reward), (game.Host.OpenedAddresses.Count, Coins(game)));
        game.Host.Sleep(TimeSpan.FromDays(1));
        game.Host.Sleep(TimeSpan.FromDays(30));
        game.Get<PopupController>().CloseAllPopups();
        game.Get<SceneLoader>().LoadScene(SceneNames.World);
        game.Step();
        Assert.Empty(Open(game));
        // By now the reward must be there exactly once in all three cases, including the one that
        // paid nothing at first.
        Assert.Equal((stars, reward), (game.Get<RateGameModel>().UserStars, Coins(game)));
    }

    [Fact]
    public void WhatIsDueComesInOrderAndTwoChestsTakeTurns()
    {
        using var game = SavedGames.PastTheStory(level: 30, save =>
        {
            // Has to run first, because it replaces RateGameSave and would wipe the flag set on
            // the next line.
            ReadyToRate(save);
            save.RateGameSave.NeedGiveReward = true;
            save.GameVersionSave.PrevSessionGameVersionCode = 0;
            save.User.LastSaveTs -= Days4;
        });
        var misc = game.Get<GameDictionary>().MiscDic;
        var (rating, update) = (misc.RateGameRewards[0].Value, misc.GetMiscRewards("update_game_reward")![0].Value);

        // Single throws if both chests are open together, and the purse shows that the second
        // amount is not added before its chest opens.
        Assert.Equal((nameof(OpenChestPopup), rating), (Open(game).Single(), Coins(game)));
        game.Click(Terms.Common.TapToContinue);
        Assert.Equal((nameof(OpenChestPopup), rating + update), (Open(game).Single(), Coins(game)));
        game.Click(Terms.Common.TapToContinue);
        Assert.Equal([nameof(WelcomeBackWindow)], Open(game));
        game.Click(Terms.Common.Take);
        Assert.Equal(
            (nameof(RateGameWindow), rating + update + misc.WelcomeBackRewards[0].Value), (Open(game).Single(), Coins(game)));
        game.Click("Close");
        Assert.Empty(Open(game));

        // The same save must find nothing due a second time.
        game.Restart();
        Assert.Empty(Open(game));
    }

    [Fact]
    public void EveryAvatarCanBeReachedAndOnlyOkChangesThePlayer()
    {
        using var game = SavedGames.PastTheStory(level: 101);
        var user = game.Get<UserManager>();
        var before = (user.Nick, user.AvatarId);
        Edit();
        game.Click("Close");
        Assert.Equal(before, (user.Nick, user.AvatarId));

        var last = Edit();
        // A blocked avatar answers with a hint and leaves the choice alone, which is why Ok still
        // applies the last avatar.
        game.Click<AvatarView>(avatar => avatar.Blocked);
        var hint = game.WaitFor<Text>(text => text.Content.Term.Key?.StartsWith("AvatarHint/") == true);
        game.Run(5.1f);
        Assert.False(hint.ActiveInHierarchy);
        game.Click(Terms.Common.Ok);
        Assert.Equal(("Robin", last), (user.Nick, user.AvatarId));

        // Types a name and picks the last avatar, which is out of reach until Next is clicked. The
        // id returned is a choice in the window, and the player keeps the old one until Ok.
        int Edit()
        {
            game.Click<ChangeAvatarButton>();
            game.Click<TextField>();
            game.Host.Type("Robin");
            var avatar = game.All<AvatarView>().Last();
            Assert.False(game.CanReach(avatar));
            game.Click("Next");
            game.Click(avatar);
            return avatar.AvatarId;
        }
    }

    /// <summary>
    /// Gives the save an empty rating record and a BlastWonContinuous of 5.
    /// </summary>
    private static void ReadyToRate(SaveModel save)
    {
        save.RateGameSave = new();
        save.UserProperties.Properties.Add(new(UserProperty.BlastWonContinuous, 5));
    }

    private static int Coins(TestGame game) => game.Get<UserManager>().GetResourceAmount(ResourceType.Coins);

    private static IEnumerable<string> Open(TestGame game) =>
        game.Get<PopupController>().OpenedPopups.Select(popup => popup.GetType().Name);
}
