/*
 * Photographs the live events by playing them in one game with a stocked save. The win series, win
 * count and rating steps start their event by a cheat, add score and then reach the wanted windows
 * through RunOutOfTurns and SkipToWin. The steps share the game, so each has to end its windows,
 * and where needed its event, before the next begins. Feeding, the visitor and the bonus run
 * follow.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The live events, the feeding track, the visitor and a bonus run.</summary>
public sealed class EventShots : IShotSet
{
    private const int Level = 26;

    public string Name => "events";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(Level, Stock));
        var events = game.Get<GameEventsManager>();
        ShootWinSeries(studio, game, events);
        ShootWinCount(studio, game, events);
        ShootRating(studio, game, events);
        ShootFeeding(studio, game);
        ShootBonusRun(studio, game);
    }

    private static void Stock(SaveModel save)
    {
        save.User.Resources.AddRange(new(ResourceType.Coins, 900), new(ResourceType.Food, 200));
        // ShootRating enters its level with this booster, so the save must hold at least one.
        save.User.Boosters.Add(new(BoosterType.TwoBombs, 3));
        save.UserProperties.Properties.Add(new(UserProperty.PetsFed, 4));
        save.FeedProgressSave.LastTakenRewardFeedValue = 100;
        save.FeedProgressSave.PetFeedInfos =
        [
            new() { PetId = "Dog1", FeedValue = 130, LastSeenCollectionFeedValue = 60 },
            new() { PetId = "Fox_Red", FeedValue = 60 },
        ];
    }

    private static void ShootWinSeries(Studio studio, TestGame game, GameEventsManager events)
    {
        events.CheatStartEvent(0, GameEventsManager.BoosterLine);
        studio.Snap(game, "series");
        game.Click("Close");
        // Given before the level starts, so that the windows for leaving and for running out of
        // turns have a series at stake.
        events.AddCheatEventScore(GameEventsManager.BoosterLine, 3);
        game.EnterLevel();
        // The tutorial has to be followed to its end before the back button can be used.
        game.FollowTutorial();
        game.Click<BackButton>();
        game.Click(Terms.ExitBlast.Leave);
        studio.Snap(game, "series-leave");
        // Staying keeps the same level going, which the out-of-turns picture needs.
        game.Click(Terms.ExitBlast.Stay);
        var offer = game.RunOutOfTurns();
        studio.Snap(game, "series-out-of-turns");
        // Accepting the offer puts the level back in play, so that it can still be won.
        game.Click(offer.ContinueButton);
        game.SkipToWin<BlastWonWindow>();
        studio.Snap(game, "series-won", settleSeconds: 1.6f);
        game.ReturnToWorld();
        studio.Snap(game, "markers");
    }

    private static void ShootWinCount(Studio studio, TestGame game, GameEventsManager events)
    {
        // Index 1 picks the line's other event, the win count; index 0 was the series.
        events.CheatStartEvent(1, GameEventsManager.BoosterLine);
        studio.Snap(game, "count");
        game.Click("Close");
        events.AddCheatEventScore(GameEventsManager.BoosterLine, 4);
        game.EnterLevel();
        game.SkipToWin<BlastWonWindow>();
        studio.Snap(game, "count-won", settleSeconds: 1.4f);
        // The same window three seconds further on, when the prize has taken its place in it.
        studio.Snap(game, "count-prize", settleSeconds: 3);
        game.ReturnToWorld();
        // Ends the event by hand, so the booster line does not show up in the rating pictures.
        events.GetSequenceById(GameEventsManager.BoosterLine).OnCurrentEventFinished();
    }

    private static void ShootRating(Studio studio, TestGame game, GameEventsManager events)
    {
        var line = events.GetSequenceById(GameEventsManager.RatingLine);
        // Cleared first, so the start window opens here at once and does not wait for a level to
        // end.
        line.NeedToShowAfterBlast = false;
        line.CheatStartEvent(1);
        studio.Snap(game, "rating-start");
        game.Click("Rules");
        studio.Snap(game, "rating-rules");
        game.Click("Close");
        events.AddCheatEventScore(GameEventsManager.RatingLine, 45);
        game.EnterLevel(BoosterType.TwoBombs);
        var offer = game.RunOutOfTurns();
        studio.Snap(game, "rating-out-of-turns");
        game.Click(offer.ContinueButton);
        game.SkipToWin<BlastWonWindow>();
        studio.Snap(game, "rating-won", settleSeconds: 3.5f);
        game.ReturnToWorld();
        game.WaitFor<BoosterEventRatingView>();
        studio.Snap(game, "rating-table");
        game.Click("Prizes");
        studio.Snap(game, "rating-prizes");
        game.Click("Close");
        events.AddCheatEventScore(GameEventsManager.RatingLine, 590);
        // One second more than the time left, so the event is over. The table then comes up with
        // the final result, and the prize window follows it.
        game.Host.Clock.Advance(line.SecondsToEventFinish + 1);
        game.WaitFor<BoosterEventRatingView>();
        studio.Snap(game, "rating-over");
        game.WaitFor<RewardWindow>();
        game.Click("Close");
    }

    private static void ShootFeeding(Studio studio, TestGame game)
    {
        game.Click<FeedProgressMarker>();
        studio.Snap(game, "friends", settleSeconds: 2);
        game.Click("Close");
        // Starts the visit by the pet's id, so the picture does not have to wait for a visitor to
        // turn up.
        game.Get<EventPetsController>().TestRunEvent("Racoon");
        game.Click<EventPetsMarkerView>();
        studio.Snap(game, "visitor-row");
        game.Click(game.WaitFor<EventPetListItem>().FeedButton);
        studio.Snap(game, "visitor-greeting");
        game.HearOut();
        studio.Snap(game, "visitor-food");
        game.Click(game.WaitFor<FeedPetView>().CancelButton);
        // The visitor speaks again after the feeding is cancelled; hearing it out leaves the world
        // free for the next step.
        game.HearOut();
    }

    private static void ShootBonusRun(Studio studio, TestGame game)
    {
        var world = game.Get<WorldController>();
        world.ShowFeedPetWindow(world.AddPet(game.Get<GameDictionary>().PetsDic.AllPets[1]), cancelEnabled: true, null);
        studio.Snap(game, "bonus-strip");
        // Choosing a variation and applying it is what leads from the feeding window to the bonus
        // run.
        game.Click(game.WaitFor<FeedPetView>().VariationViews[0]);
        game.Click(game.WaitFor<FeedPetView>().ApplyButton);
        studio.Snap(game, "bonus");
        game.Click("Close");
        studio.Snap(game, "bonus-leave");
        // Close only asks whether to leave, and staying keeps the run open for its levels.
        game.Click(Terms.BonusBlast.Stay);
        game.EnterBonusLevel();
        var offer = game.RunOutOfTurns();
        studio.Snap(game, "bonus-out-of-turns");
        game.Click(offer.ContinueButton);
        game.SkipToWin<BonusBlastWindow>();
        studio.Snap(game, "bonus-won", settleSeconds: 2.5f);
        // One bonus level is won already. The model decides how many remain, so the loop holds for
        // any length of run, and the chest is photographed after the last.
        while (!game.Get<BonusBlastModel>().IsComplete)
        {
            game.EnterBonusLevel();
            game.SkipToWin<BonusBlastWindow>();
        }

        studio.Snap(game, "bonus-chest", settleSeconds: 4);
        game.Click(Terms.Common.TapToContinue);
        studio.Snap(game, "bonus-complete");
        game.Click(Terms.BonusBlast.Complete);
        // The run is finished only when the world is back, so the step waits for that scene.
        game.WaitForScene(SceneNames.World);
    }
}
