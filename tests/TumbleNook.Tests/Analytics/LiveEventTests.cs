/*
 * Follows live events and special levels through the calls they report. The helpers of the base
 * class start a game at a level or with a running event and settle levels as won; the tests then
 * compare names, keys and texts that must agree between calls.
 */
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Tests.Events;

namespace TumbleNook.Tests.Analytics;

public sealed class LiveEventTests : EventsGame
{
    [Fact]
    public void ARatingWinIsSentTwiceAndARatingWithoutATierEndsWithoutChangeKeys()
    {
        StartWithEvent(GameEventsManager.RatingLine);
        // Taken before the restart, because the event has run out by the time its values are
        // compared.
        var info = RatingLine.CurrentEventInfo!;
        Settle(won: true);
        // One hour more than the event lasts, so the next launch finds it over and reports both
        // endings.
        Restart(hoursAway: info.DurationHours + 1);
        Game.Run(2);

        var calls = Game.Reported("[event]", "[rating", "[blast] blast completed");
        Assert.Equal(
            [
                "[event] started", "[blast] blast completed", "[blast] blast completed 21_50",
                "[rating_blast] rating blast won", "[rating_blast] rating blast won",
                "[rating_event] finished", "[event] finished",
            ],
            calls.Select(call => call.Name));
        Assert.Equal($"event_id=0 event_name='{info.AnalyticsName}' duration_hours={info.DurationHours}", calls[0].Text);
        // Calls 0 and 6 are the event's start and end, 3 and 4 the rating win that is sent twice
        // under one name.
        Assert.Equal((calls[0].Text, calls[3].Text), (calls[6].Text, calls[4].Text));
        Assert.Equal(["event_name", "event_player_score", "event_player_rating_place"], calls[5].Keys);
    }

    [Fact]
    public void ABonusLevelIsGroupedByItsKindAndOnlyTheFortiethOfTheLadderIsAttributed()
    {
        // Two wins follow, one on level 40 and one on a pet's level, yet a single Level40Won may
        // come of them.
        Start(level: 40);
        Settle(won: true);
        Game.Get<BonusBlastController>().StartPetBlast("Dog1");
        Settle(won: true);

        Assert.Equal(["level_name"], Assert.Single(Game.Reported("Level40Won")).Keys);
        // The id given at the start of the pet's level must return as the source in the grouped
        // blast event.
        var id = Assert.Single(Game.Reported("[food_core] start"))["food_core_id"].GetString();
        Assert.EndsWith(
            $"blast_type='food_core' blast_type_source='{id}'",
            Assert.Single(Game.Reported("[blast] blast started food_core")).Text);
    }

    [Fact]
    public void AnEndlessLevelHasItsOwnKindAndGroup()
    {
        Start(level: PastTheLastLevel);
        Game.Click<PlayEndlessButton>();
        Game.EnterBonusLevel();

        var start = Assert.Single(Game.Reported("[blast] blast started food_core_endless"));
        Assert.Equal("food_core_endless", start["blast_type"].GetString());
    }
}
