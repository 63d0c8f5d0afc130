/*
 * Checks the feeding track: food given to pets adds up to a total, reached milestones are taken
 * one by one through the marker, and new stars mark the collection until it is seen. Start has to
 * run first in the tests that use the game; Restart then shows what the save kept. The last test
 * needs no game and calculates places on the bar directly.
 */
using TumbleNook.Game;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World;

namespace TumbleNook.Tests.Events;

public sealed class FeedingTrackTests : EventsGame
{
    private FeedProgressModel Track => Game.Get<FeedProgressModel>();

    [Fact]
    public void ReachedMilestonesAreTakenOneAtATimeAndStayTakenAfterARestart()
    {
        Start();
        Assert.Null(Game.Find<FeedProgressMarker>());
        Game.Get<FeedProgressController>().CheatFeedPet("Dog1", 110);

        Game.Click<FeedProgressMarker>();
        Game.ClickInFront(Terms.Common.Take);
        Assert.Equal((50, 1), (Coins, Track.CurrentRewardIndex));
        Game.ClickInFront(Terms.Common.Take);
        Game.ClickInFront(Terms.Common.Take);
        // The restart comes while the chest is still open. Coins stay at 50 and the index at 2
        // afterwards, so the chest is still there to be taken.
        Game.WaitFor<OpenChestPopup>();

        Restart();
        Assert.Equal((50, 2), (Coins, Track.CurrentRewardIndex));
        Game.Click<FeedProgressMarker>();
        Game.ClickInFront(Terms.Common.Take);
        Game.ClickInFront(Terms.Common.Take);
        Game.WaitUntilGone<OpenChestPopup>();
        Assert.True(Coins > 50);
        // An index of -1 means that no reached milestone is waiting; 3 is the next one to reach.
        Assert.Equal((-1, 3), (Track.CurrentRewardIndex, Track.NextRewardIndex));
        Assert.Null(Game.Find<FeedProgressMarker>());
    }

    [Fact]
    public void AMilestoneWithNothingToFlyMakesWayForTheNextAtOnce()
    {
        Start();
        // Both milestones are reached at 20, but the first names a reward list that does not
        // exist, so the 50 coins come from the second.
        Track.SetFeedRewards([new(10, "no such list"), new(20, "fed_20")]);
        Game.Get<FeedProgressController>().CheatFeedPet("Dog1", 20);

        Game.Click<FeedProgressMarker>();
        Game.ClickInFront(Terms.Common.Take);
        Game.ClickInFront(Terms.Common.Take);

        Assert.Equal((50, -1, -1), (Coins, Track.CurrentRewardIndex, Track.NextRewardIndex));
    }

    [Fact]
    public void OnlyFoodCountsAndANewStarIsMarkedUntilTheCollectionIsSeen()
    {
        Start(save => save.User.Resources.AddRange(new(ResourceType.Food, 100), new(ResourceType.Coins, 100)));
        var world = Game.Get<WorldController>();
        var news = new List<int>();
        Game.Get<PetCollectionController>().CollectionItemStatusChangedEvent += pet => news.Add(pet.CurrentStarNum);
        var biscuit = world.AddPet(Config.PetsDic.AllPets[0]);
        // A pet made by hand whose Sad option costs coins, to show that paying with coins adds
        // nothing to the track.
        var gourmet = new PetInfo { SadState = new() { FeedPrice = new(ResourceType.Coins, 5), RewardId = "feed_snack" } };

        world.FeedPet(new PetData(gourmet, PetState.Hungry, Game.Host.Clock), PetState.Sad, watchVideo: false);
        world.FeedPet(biscuit, PetState.Happy, watchVideo: true);
        Game.WatchVideo();
        // The pet is no longer hungry, so the feeding by video did happen, and the zero below
        // means that it was not counted.
        Assert.False(biscuit.IsHungry);
        Assert.Equal(0, Track.TotalFeedValue);

        world.FeedPet(biscuit, PetState.Normal, watchVideo: false);
        world.FeedPet(biscuit, PetState.Normal, watchVideo: false);
        Assert.Equal([0, 1], news);

        Restart();
        Assert.True(Game.WaitFor<NewCollectionMark>().IsShown);
        Game.Click<FeedProgressMarker>();
        Game.WaitUntil(() => !Game.Get<PetCollectionModel>().HasChanges, "the collection to be seen");
        Assert.Contains("40/120", Game.Texts());
        Restart();
        Assert.False(Game.WaitFor<NewCollectionMark>().IsShown);
    }

    /// <summary>
    /// The first 20 take 50 units, 2.5 for each point. From there to 70 it is 2 for each point: 50
    /// + 50 × 2 = 150. The last milestone lies at 300, beyond the 250 which that scale would give.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 25)]
    [InlineData(20, 50)]
    [InlineData(70, 150)]
    [InlineData(120, 300)]
    public void EachStretchOfTheBarHasItsOwnScale(int total, float place) =>
        Assert.Equal(place, new FeedProgressBar([new(new(20, "")), new(new(120, ""))], 200, 50).PlaceOfAmount(total));
}
