/*
 * Follows the visiting pet through greeting, refusal, feeding, cooldown and return, and checks
 * what the save keeps of a visit. The constructor starts the game with the food that a feeding
 * costs. The first test plays through the windows, the second moves the clock and calls the
 * controller by hand to reach exact seconds, and the third edits the save between two starts.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Tests.Events;

public sealed class VisitorTests : EventsGame
{
    public VisitorTests() => Start(save =>
    {
        save.User.Resources.Add(new(ResourceType.Food, 100));
        save.UserProperties.Properties.Add(new(UserProperty.PetsFed, 2));
    });

    private EventPetInfo Bandit => Config.PetsDic.EventPets[0];

    private EventPetsModel Visits => Game.Get<EventPetsModel>();

    [Fact]
    public void TheRaccoonWaitsWhenRefusedLeavesWhenFedAndComesBackAfterItsCooldown()
    {
        Game.GreetVisitor();
        Assert.Equal(Bandit.StartDialog.Select(line => line.Text), Game.HearOut());
        Game.Click(Game.WaitFor<FeedPetView>().CancelButton);
        Assert.Equal([Terms.Bandit.Hungry], Game.HearOut());

        // The refused visit outlasts the restart, so the pet can be greeted and fed now.
        Restart(hoursAway: 2);
        Game.GreetVisitor();
        Game.HearOut();
        Game.Click<FeedPetVariationView>(food => food.PetState == PetState.Normal);
        Game.Click(Game.WaitFor<FeedPetView>().ApplyButton);
        Assert.Equal([Terms.Bandit.Meal], Game.HearOut());
        Game.WaitUntilGone<EventPetsMarkerView>();
        Assert.Empty(Game.Get<PopupController>().OpenedPopups);
        // The Normal meal cost 20 of the 100 food and paid 60 coins.
        Assert.Equal((80, 60), (User.GetResourceAmount(ResourceType.Food), Coins));

        // The cooldown is in seconds. The restart stops an hour short of its end, and the Pass
        // below covers that hour with the game open.
        Restart(hoursAway: Bandit.EventCooldown / 3600 - 1);
        Game.Run(1);
        Assert.Null(Game.Find<EventPetsMarkerView>());
        Pass(3600);
        Game.WaitFor<EventPetsMarkerView>();
        Assert.Equal((1, 0), (Visits.OldestActiveEventPet!.CurrentRepeatCount, Visits.OldestActiveEventPet.FeedTs));
    }

    [Fact]
    public void AVisitLastsThroughItsLastSecondAndIsDroppedAfterItsRepeats()
    {
        var controller = Game.Get<EventPetsController>();
        var ends = new List<int>();
        controller.PetEventEndEvent += visit => ends.Add(visit.CurrentRepeatCount);
        controller.Init();
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, 99);

        // Runs once more than RepeatCount, for the first visit and then each repeat. The steps
        // share one clock, so their order matters: the last second of the visit, the second after
        // it, the last second of the cooldown and the return, which fails to come after the final
        // repeat.
        for (var i = 0; i <= Bandit.RepeatCount; i++)
        {
            Assert.True(IsVisitingAfter(Bandit.EventDuration));
            Assert.False(IsVisitingAfter(1));
            Assert.False(IsVisitingAfter(Bandit.EventCooldown - 1));
            Assert.Equal(i < Bandit.RepeatCount, IsVisitingAfter(1));
        }

        controller.CheckNewEvents();
        Assert.Empty(Visits.AllEventPets);
        Assert.Equal(Enumerable.Range(0, Bandit.RepeatCount + 1), ends);

        // Moves the clock without running the game, so a visit changes just through the call to
        // ValidateAllEventPets.
        bool IsVisitingAfter(int seconds)
        {
            Game.Host.Clock.Advance(seconds);
            controller.ValidateAllEventPets();
            return Visits.OldestActiveEventPet != null;
        }
    }

    [Fact]
    public void SavedVisitsAreKeptUntilRestoredAndThoseOfUnknownPetsAreSkipped()
    {
        var start = (int)Game.Host.Clock.UnixSeconds - 100;
        Restart(edit: save => save.EventPetsSave.EventPets =
            [new() { Id = "Badger", StartTs = start }, new() { Id = Bandit.Id, StartTs = start, CurrentRepeatCount = 2 }]);
        Events.CallSaveEvent();
        // Saving before the visits are restored must write both entries back unchanged, or they
        // would be lost.
        Assert.Equal(2, Game.Get<SaveFile>().Read()!.EventPetsSave.EventPets.Count);

        Game.WaitFor<EventPetsMarkerView>();
        Events.CallSaveEvent();

        // Once the marker shows, the visits have been restored, and the entry without a known pet
        // is gone from the next save.
        var saved = Assert.Single(Game.Get<SaveFile>().Read()!.EventPetsSave.EventPets);
        Assert.Equal((Bandit.Id, start, 2), (saved.Id, saved.StartTs, saved.CurrentRepeatCount));
    }
}
