/*
 * Checks when the event lines start, finish and move on to their next item, mostly by restarting
 * after a set number of hours. A line starts an event at a start-up and not while the game is
 * open, which is why Pass and Restart alternate. State reads whether a line is active and its
 * place in the list, where -1 stands for a line that has not started anything.
 */
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events;

namespace TumbleNook.Tests.Events;

public sealed class SchedulerTests : EventsGame
{
    [Fact]
    public void AnEventStartsOnlyAtAStartUpAfterItsRestrictionsAndTheDelayAndTheListLoops()
    {
        Start(save => save.GameEventsSave = new(), level: 5);
        Assert.Null(Events.GetPrioritySequence());
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, 20);
        Pass(60);
        // The wins are there and time has passed, but without a new start-up the line stays idle.
        Assert.Equal((false, -1), State(FirstLine));

        Restart();
        Assert.Equal((true, 0), State(FirstLine));
        Assert.Equal(Game.Host.Clock.UnixSeconds, FirstLine.EventStartedTs, 1.0);
        Events.AddCheatEventScore(0, 3);

        Restart(hoursAway: 23);
        Assert.Equal(((true, 0), 3, false), (State(FirstLine), FirstLine.GetCurrentEventScore(), FirstLine.NewEventJustStarted));

        // 25 hours in all, so the event has finished; the index stays at 0 until the next one
        // starts.
        Restart(hoursAway: 2);
        Assert.Equal((false, 0), State(FirstLine));
        Pass(FirstLine.SecondsToNextEvent + 60);
        Assert.Equal((false, 0), State(FirstLine));

        Restart();
        Assert.Equal((true, 1, 0), (FirstLine.IsActive, FirstLine.CurrentQueueIndex, FirstLine.GetCurrentEventScore()));
        Restart(hoursAway: 30);
        // Item 1 and the delay after it have passed, and the list has wrapped round to item 0.
        Assert.Equal((true, 0), State(FirstLine));
        Assert.Equal((false, -1), State(RatingLine));
    }

    [Fact]
    public void TheFirstLineHasPriorityButStartsNothingUntilTheRatingIsPaid()
    {
        Start(save => save.GameEventsSave = new());
        Assert.True(RatingLine.IsActive);
        Assert.Same(FirstLine, Events.GetPrioritySequence());

        Restart(hoursAway: 40);
        Assert.Same(RatingLine, Events.GetPrioritySequence());
        Restart(hoursAway: 40);
        // After 80 hours the first line would be due again, but the rating's unpaid reward holds
        // it back.
        Assert.False(FirstLine.IsActive);
        Game.WaitUntil(() => !Events.NeedToGetReward, "the rating to be settled");

        Restart();
        Assert.Equal((true, 1), State(FirstLine));
        Assert.Null(RatingLine.CurrentEventInfo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedPlaceBeyondAShortenedListBecomesItsLastItem(bool stillRunning)
    {
        StartWithEvent(GameEventsManager.RatingLine);

        // One hour leaves the event running and 80 hours finish it; in both cases index 9 has to
        // come down to 1.
        Restart(hoursAway: stillRunning ? 1 : 80, save => save.GameEventsSave.Events[1].CurrentQueueIndex = 9);

        Assert.Equal((stillRunning, 1), State(RatingLine));
        Assert.Same(Config.EventsDic.EventSequences[1].EventsSequence[^1].EventInfo, RatingLine.CurrentEventInfo);
    }

    [Fact]
    public void AFinishTimerThatRunsOutOnAnIdleLineDoesNothing()
    {
        Start();
        // Gives lines without an event a finish time 30 seconds ahead, which the 60 seconds below
        // run past.
        Restart(edit: save => save.GameEventsSave.Events.ForEach(line => line.EventFinishTs = Game.Host.Clock.UnixSeconds + 30));
        FirstLine.CurrentEventFinishedEvent += _ => Assert.Fail("There was no event to finish.");

        Pass(60);

        Assert.Null(Events.GetPrioritySequence());
    }

    [Fact]
    public void FastForwardCutsTheRunningEventAndThenTheDelayAndAResetEndsIt()
    {
        StartWithEvent(GameEventsManager.BoosterLine);
        Events.CheatFastForward(0);
        Assert.Equal(10, FirstLine.SecondsToEventFinish);
        Pass(10);
        // The same call now finds no running event and cuts the delay to 10 seconds instead.
        Events.CheatFastForward(0);
        Assert.Equal((false, 10), (FirstLine.IsActive, FirstLine.SecondsToNextEvent));

        Events.CheatStartEvent(1, 0);
        Game.Get<SaveManager>().ResetSaves();
        Assert.Equal((false, -1), State(FirstLine));
        Assert.Null(FirstLine.EventController);
    }

    private static (bool IsActive, int Index) State(EventSequence line) => (line.IsActive, line.CurrentQueueIndex);
}
