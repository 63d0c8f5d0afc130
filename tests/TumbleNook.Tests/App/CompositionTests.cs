/*
 * Checks which services take part in saving and what a restart carries over. The first test
 * compares the savable types found by reflection with the list that the running game was given;
 * the second raises two counters, restarts and reads them again.
 */
using TumbleNook.Game.App;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Tests.App;

public sealed class CompositionTests
{
    private static readonly string[] LoadOrder =
    [
        "MusicManager", "GameSoundManager", "LevelsManager", "UserManager", "WorldController", "CharactersController",
        "QuestsManager", "GameLocalizationParamsManager", "UserPropertiesManager", "WorldTutorialController", "GameEventsManager",
        "DailyRewardManager", "BankModel", "SpecialOfferModel", "GroupOfferModel", "ShopModel", "FeedProgressModel",
        "EventPetsModel", "BarVideoModel", "GameVersionModel", "RateGameModel", "EventOfferModel", "StoryManager",
    ];

    [Fact]
    public void EverySavableServiceIsBoundOnceAndInLoadOrder()
    {
        using var game = TestGame.Start();
        // A type left out of LoadOrder gets index -1 and sorts to the front, so a new savable
        // fails here until its place is written down, unless it loads first. A type bound twice,
        // or not at all, makes the two lists differ in length.
        var written = typeof(ISavable).Assembly.GetTypes()
            .Where(type => type.IsSealed && type.IsAssignableTo(typeof(ISavable)))
            .Select(type => type.Name)
            .OrderBy(name => Array.IndexOf(LoadOrder, name));

        Assert.Equal(written, game.Get<IReadOnlyList<ISavable>>().Select(savable => savable.GetType().Name));
    }

    [Fact]
    public void ARestartKeepsTheIdAndTheTotalsAndClearsTheCountersOfOneRun()
    {
        using var game = SavedGames.PastTheStory();
        var id = game.Get<UserId>();
        game.Get<UserPropertiesManager>().Increment(UserProperty.BlastStartedTotal, UserProperty.BlastStartedCurrentSession);

        game.Restart();

        var counters = game.Get<UserPropertiesManager>();
        Assert.Equal(1, counters.GetProperty(UserProperty.BlastStartedTotal));
        Assert.Equal(0, counters.GetProperty(UserProperty.BlastStartedCurrentSession));
        Assert.Equal(id, game.Get<UserId>());
    }
}
