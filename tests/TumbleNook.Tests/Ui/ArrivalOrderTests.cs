using TumbleNook.Game;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.WinSeries;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tests.Events;

namespace TumbleNook.Tests.Ui;

/// <summary>Everything that opens by itself, due at one arrival with a save that had to be mended.</summary>
public sealed class ArrivalOrderTests : EventsGame
{
    /// <summary>First place, whatever the rivals score.</summary>
    private const int WinningScore = 10000;

    /// <summary>How long the daily gift waits for the prize of a rating that has ended.</summary>
    private const float GiveWaySeconds = 30;

    public ArrivalOrderTests() => StartWithEvent(GameEventsManager.RatingLine);

    /// <summary>
    /// The save's window comes alone. Then the table of the rating that ended while the game was closed, with its prize, for
    /// which the daily gift gives way; the lesson on the play button; and the live event that started while the window was
    /// read, whose start window gives way to the open table, as it gives way to any window already open.
    /// </summary>
    [Fact]
    public void WhatOpensByItselfWaitsForTheSavesWindowAndThenComesInTheChainsOrder()
    {
        Events.AddCheatEventScore(1, WinningScore);
        Flow.StartGame([]);
        Game.WaitForScene(SceneNames.Blast);
        Pass(RatingLine.SecondsToEventFinish + 1);
        ArriveMended();
        var coins = Coins;

        Game.Click(Terms.Common.Ok);
        Game.WaitFor<BoosterEventRatingView>();
        Assert.True(Coins > coins);
        Assert.NotNull(Game.Find<OpenLevelWindowTutorial>());
        Assert.Equal([nameof(BoosterEventRatingView)], Open());
        Assert.False(Events.NeedToShowStartWindow);

        Game.WaitFor<RewardWindow>();
        Game.Click(Terms.Common.Ok);
        Game.WaitUntilGone<RewardWindow>();
        Assert.Empty(Open());
        Game.Run(GiveWaySeconds);
        Game.WaitFor<DailyBonusWindowPopup>();
        Game.Click(Terms.Common.Take);
        Game.Click(Terms.Common.Take);
        Game.WaitUntilGone<DailyBonusWindowPopup>();
        Assert.Null(Game.Find<WinSeriesWindow>());
        Game.Click<PlayButton>();
        Game.WaitFor<StartLevelWindow>();
    }

    /// <summary>With no prize owed, the daily gift comes first, and the live event's start window gives way to it.</summary>
    [Fact]
    public void ALiveEventsStartWindowGivesWayToTheDailyGiftThatCameFirst()
    {
        ArriveMended();

        Game.Click(Terms.Common.Ok);
        Game.WaitFor<DailyBonusWindowPopup>();
        Game.Run(1);
        Assert.Equal([nameof(DailyBonusWindowPopup)], Open());
        Assert.NotNull(Game.Find<OpenLevelWindowTutorial>());
        Assert.False(Events.NeedToShowStartWindow);
        Game.Click(Terms.Common.Take);
        Game.Click(Terms.Common.Take);
        Game.WaitUntilGone<DailyBonusWindowPopup>();
        Game.Run(2);
        Assert.Empty(Open());
    }

    /// <summary>The player comes back to a save that had to be mended, with the gift, the lesson and a live event due.</summary>
    private void ArriveMended()
    {
        Restart(edit: save =>
        {
            save.User.AvatarId = 77;
            save.DailyRewardSave = new();
            save.WorldTutorial.CompletedTutorials.Remove(WorldTutorialType.OpenLevelWindow);
        });
        Game.WaitFor<SaveKeptWindow>();
        FirstLine.CheatStartEvent(0);
        Game.Run(2);
        Assert.Equal([nameof(SaveKeptWindow)], Open());
        Assert.Null(Game.Find<OpenLevelWindowTutorial>());
    }

    private IEnumerable<string> Open() => Game.Get<PopupController>().OpenedPopups.Select(popup => popup.GetType().Name);
}
