/*
 * Starts games from spoilt saves and checks what is mended, what is logged and what survives.
 * Sound is a good save; a test either changes its model and writes it back, or edits the JSON
 * where the model could not hold the bad value. The game then starts on those bytes, and the test
 * looks at the logged errors, at the copy of the file set aside and at the running services.
 * Values expected to survive come from a second, untouched reading of Sound.
 */
using System.Text;
using System.Text.Json.Nodes;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.RateGame;
using TumbleNook.Game.World;

namespace TumbleNook.Tests.App;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// An id that stands for nothing in the game, used wherever a save should point at something
    /// that is not there.
    /// </summary>
    private const string Unknown = "nonesuch";

    /// <summary>
    /// Shared by the tests as bytes and read anew by each, so that one test's changes to the model
    /// cannot reach another.
    /// </summary>
    private static readonly byte[] Sound = SavedGames.PartWay(0.5f);

    /// <summary>Each is named by what the log must mention.</summary>
    private static readonly Dictionary<string, Action<SaveModel>> Damages = new()
    {
        ["chapter"] = save => save.Quests.CurrentChapterId = Unknown,
        ["cannot be claimed"] = save => save.Quests.LastCompletedQuestId = Unknown,
        ["building"] = save => save.World.WorldObjects = [.. save.World.WorldObjects.Select(saved => saved with { State = 77 })],
        ["pet"] = save => save.World.Pets.ForEach(pet => pet.Id = Unknown),
        ["brought back"] = save => save.World.Characters.Clear(),
        ["Position"] = save => save.World.Characters[0] = save.World.Characters[0] with { Position = new(float.NaN) },
        ["Amount"] = save => save.User.Boosters = [new(BoosterType.Rainbow, -5), new(BoosterType.TwoBombs, int.MaxValue)],
        ["Resources"] = save => save.User.Resources.Add(new((ResourceType)77, 1)),
        ["LifeAccountTs"] = save => save.User.LifeAccountTs = long.MaxValue,
        ["avatar"] = save => save.User.AvatarId = 77,
        ["daily"] = save => save.DailyRewardSave = new() { RewardQueue = [new(Unknown, 0)], EndRewardTs = int.MaxValue },
        ["puzzle"] = save => save.StoriesProgress.storiesProgress.AddRange([.. save.StoriesProgress.storiesProgress]),
        ["piece 77"] = save => save.StoriesProgress.duplicatePuzzles.Add(new NewPuzzle(Unknown, 77, isDuplicate: true)),
        ["offer"] = save => save.GroupOfferSave.Offer2 = new() { Sku = Unknown },
    };

    /// <summary>
    /// Only the names go to xUnit as test data; the test looks its action up by name, so the name
    /// is both the case's title and the text expected in the log.
    /// </summary>
    public static TheoryData<string> Mentions => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Mentions))]
    public void WhatIsWrongIsLoggedAndMendedOnceAndTheRestOfTheGameIsStillThere(string mention)
    {
        // Two readings of the same bytes give two separate models: one is spoilt, the other keeps
        // the values to compare with.
        var (sound, save) = (SaveJson.Read(Sound), SaveJson.Read(Sound));
        Damages[mention](save);
        var damaged = SaveJson.Write(save);

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(damaged));

        // There must be exactly one error however many entries are spoilt: the building case
        // changes every world object and still may log only once.
        Assert.Contains(mention, Assert.Single(game.Host.Errors));
        // The player's file is kept byte for byte as it was before the mending, not as the game
        // would write it.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "save.json.damaged-1")));
        // The second start must log nothing, which shows that the mended state was saved and is
        // accepted as sound. The checks below therefore also cover a full write and read of it.
        game.Restart();
        Assert.Empty(game.Host.Errors);
        Assert.Equal(sound.Levels.CurrentLevel, game.Get<LevelsManager>().CurrentLevel);
        Assert.Equal(sound.Quests.CurrentChapterId, game.Get<QuestsManager>().CurrentChapter.Id);
        Assert.Equal(sound.World.Pets.Count, game.Get<WorldModel>().Pets.Count);
        Assert.Equal(sound.User.Resources[1].Amount, game.Get<UserManager>().GetResourceAmount(sound.User.Resources[1].Resource));
    }

    /// <summary>None of them touches what the test checks.</summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "Levels.CurrentLevelTryCount", "\"abc\"" },
        { "User.AvatarId", "1e12" },
        { "User.Boosters", "{}" },
        { "World.WorldObjects[0].State", "[]" },
        { "Quests.CompletedQuestIds", "[null, 5]" },
        { "StoriesProgress", "\"text\"" },
        { "GameEventsSave.Events[0].FakeAccounts", "[{ \"Name\": { } }]" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AValueThatCannotBeReadCostsTheGameNothingElse(string path, string spoilt)
    {
        // The bad value goes into the JSON tree because a typed model has no way to hold text in a
        // number or an object in a list.
        var (sound, document) = (SaveJson.Read(Sound), JsonNode.Parse(Sound)!);
        SaveJsonTests.Put(document, path, JsonNode.Parse(spoilt));
        var damaged = Encoding.UTF8.GetBytes(document.ToJsonString());

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(damaged));

        // The error is only expected to name the path as far as the first list:
        // World.WorldObjects[0].State is looked for as $.World.WorldObjects.
        Assert.Contains("$." + path.Split('[')[0], Assert.Single(game.Host.Errors));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "save.json.damaged-1")));
        Assert.Equal(sound.Levels.CurrentLevel, game.Get<LevelsManager>().CurrentLevel);
        Assert.Equal(sound.Quests.CurrentChapterId, game.Get<QuestsManager>().CurrentChapter.Id);
        Assert.Equal(sound.World.Pets.Count, game.Get<WorldModel>().Pets.Count);
        Assert.Equal(sound.User.Resources[2].Amount, game.Get<UserManager>().GetResourceAmount(sound.User.Resources[2].Resource));
    }

    /// <summary>What a new player has, not zeros: five lives, and the coins that a new game starts with.</summary>
    [Theory]
    [InlineData("User", "[{ \"AvatarId\": 3 }]")]
    [InlineData("User.Resources", "{ \"Life\": 5 }")]
    public void AWalletThatCannotBeReadIsANewPlayersAndTheRestOfTheGameIsKept(string path, string spoilt)
    {
        // One case spoils the whole User section and the other only its resources. Either way the
        // wallet starts over, while level, chapter and pets must come from the old save.
        var (sound, document) = (SaveJson.Read(Sound), JsonNode.Parse(Sound)!);
        SaveJsonTests.Put(document, path, JsonNode.Parse(spoilt));
        var damaged = Encoding.UTF8.GetBytes(document.ToJsonString());

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(damaged));

        var (user, config) = (game.Get<UserManager>(), game.Get<GameDictionary>());
        Assert.Contains($"$.{path} is as in a new game", Assert.Single(game.Host.Errors));
        // Lives must be at their maximum, not zero, and for that reason no life may be restoring.
        Assert.Equal(config.ResourcesDic.GetResourceInfo(ResourceType.Life).MaxValue, user.GetResourceAmount(ResourceType.Life));
        Assert.False(user.LifeData.IsRestoringNow);
        // The start rewards may include things that are no resource. Those are dropped here, and
        // each remaining amount must be in the wallet exactly.
        var started = config.MiscDic.StartRewards.Select(RewardsUtils.GetResourceData).OfType<ResourceData>();
        foreach (var (resource, amount) in started)
            Assert.Equal(amount, user.GetResourceAmount(resource));
        Assert.Equal(sound.Levels.CurrentLevel, game.Get<LevelsManager>().CurrentLevel);
        Assert.Equal(sound.Quests.CurrentChapterId, game.Get<QuestsManager>().CurrentChapter.Id);
        Assert.Equal(sound.World.Pets.Count, game.Get<WorldModel>().Pets.Count);
    }

    /// <summary>Each is named by what the log must mention, and gives the most that the game holds and what it holds.</summary>
    private static readonly Dictionary<string, (Action<SaveModel> Spoil, Func<TestGame, (int Most, int Held)> Look)> Excesses =
        new()
        {
            ["ResourceData.Amount"] = (
                save => save.User.Resources = [new(ResourceType.Life, 1_000_000_000)],
                game => (
                    game.Get<GameDictionary>().ResourcesDic.GetResourceInfo(ResourceType.Life).MaxValue,
                    game.Get<UserManager>().GetResourceAmount(ResourceType.Life))),
            ["LevelsSave.CurrentLevel"] = (
                save => save.Levels.CurrentLevel = int.MaxValue,
                game => (LevelsDic.MostLevels + 1, game.Get<LevelsManager>().CurrentLevel)),
            ["RateGameSave.Stars"] = (
                save => save.RateGameSave.Stars = 77,
                game => (RateGameWindow.MostStars, game.Get<RateGameModel>().UserStars)),
            ["startLevel"] = (
                save => save.StoriesProgress.startLevel = 1_000_000,
                game => (game.Get<LevelsManager>().CurrentLevel, game.Get<StoryManager>().StartLevel)),
        };

    /// <summary>
    /// As with Mentions, the key travels as test data, and the test uses it to find both the
    /// spoiling and the look.
    /// </summary>
    public static TheoryData<string> Excessive => [.. Excesses.Keys];

    [Theory]
    [MemberData(nameof(Excessive))]
    public void ANumberBeyondWhatTheGameCouldHaveWrittenComesBackAsTheMostItCould(string mention)
    {
        using var game = SavedGames.PastTheStory(level: 12, Excesses[mention].Spoil);

        // The limit is read from the running game, since some limits depend on it: a startLevel of
        // 1,000,000 must come back as the level the player is on, while 77 stars become
        // RateGameWindow.MostStars.
        var (most, held) = Excesses[mention].Look(game);

        Assert.Contains(mention, Assert.Single(game.Host.Errors));
        Assert.Equal(most, held);
    }

    /// <summary>A build with wider fields could have written these; the game holds the most that it can instead.</summary>
    [Fact]
    public void ANumberTooBigForItsFieldComesBackAsTheMostTheGameCouldHold()
    {
        // Both numbers are valid JSON but above 2,147,483,647, the most an int holds, so they have
        // to be written into the tree and not the model.
        var (sound, document) = (SaveJson.Read(Sound), JsonNode.Parse(Sound)!);
        // The place of the lives in the list is looked up, as the path below needs an index and
        // the order is not fixed here.
        var lives = sound.User.Resources.FindIndex(held => held.Resource == ResourceType.Life);
        SaveJsonTests.Put(document, "Levels.CurrentLevel", JsonNode.Parse("1e20"));
        SaveJsonTests.Put(document, $"User.Resources[{lives}].Amount", JsonNode.Parse("5000000000"));

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(Encoding.UTF8.GetBytes(document.ToJsonString())));

        // One error must tell both halves of the story: the JSON path of the value that did not
        // fit, and the record's field whose number was then beyond the game's limit.
        var error = Assert.Single(game.Host.Errors);
        Assert.Contains("$.Levels.CurrentLevel", error);
        Assert.Contains("LevelsSave.CurrentLevel", error);
        // One past the last level is a legal state: it means that every level is won, as the next
        // check confirms.
        Assert.Equal(LevelsDic.MostLevels + 1, game.Get<LevelsManager>().CurrentLevel);
        Assert.True(game.Get<GameManager>().IsAllLevelsComplete);
        var most = game.Get<GameDictionary>().ResourcesDic.GetResourceInfo(ResourceType.Life).MaxValue;
        Assert.Equal(most, game.Get<UserManager>().GetResourceAmount(ResourceType.Life));
        Assert.Equal(sound.Quests.CurrentChapterId, game.Get<QuestsManager>().CurrentChapter.Id);
    }

    /// <summary>A price of 150,000 rupiahs is 150 billion millionths, which no time is near.</summary>
    [Fact]
    public void APriceInAWeakCurrencyIsNoDamage()
    {
        var save = SaveJson.Read(Sound);
        save.BankSave.UnreportedPurchases =
        [
            new() { TransactionId = "t", Sku = "basket", Price = "Rp 150.000", PriceMicros = 150_000_000_000, Currency = "IDR" },
        ];

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(SaveJson.Write(save)));

        // A false alarm would show twice, as a logged error and as a copy set aside, so both must
        // be absent.
        Assert.Empty(game.Host.Errors);
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolder, "save.json.damaged-1")));
    }

    [Fact]
    public void AQuestCanBeFinishedThoughTheSaveHasLostItsCast()
    {
        var save = SaveJson.Read(Sound);
        // An empty world has no characters at all, yet the quest's scenes need them. The game has
        // to bring them back before the quest can play to its end.
        save.World = new WorldSave();
        using var game = TestGame.StartStory(prepare: SavedGames.Holding(SaveJson.Write(save)));
        // Starting from a mended save puts a message before the player, which has to be closed
        // before quests can be started.
        game.CloseWordOnMendedSave();
        var quests = game.Get<QuestsManager>();
        var quest = game.StartEachQuest(quests.CurrentChapter).First();
        game.Get<PopupController>().CloseAllPopups();

        game.PlayQuest();

        Assert.Equal(quest, quests.LastCompletedQuest);
    }

    [Fact]
    public void AVeteranWhoseSaveHasLostItsQuestsCannotWalkOutOfTheOpeningOne()
    {
        var save = SaveJson.Read(Sound);
        // Only the quests are emptied. Levels and the rest stay as they were, so a player with
        // progress stands before the opening quest again.
        save.Quests = new QuestsSave();
        using var game = TestGame.StartStory(prepare: SavedGames.Holding(SaveJson.Write(save)));
        game.WaitUntil(() => game.Get<QuestsManager>().CurrentQuestForAutoPlay != null, "the opening quest");

        // The start must be refused without an exception while the opening quest is waiting, and
        // no level may be running afterwards.
        game.Get<GameManager>().StartGame([]);

        Assert.False(game.Get<GameManager>().IsPlayingBlast);
    }

    [Fact]
    public void AFileThatIsCutShortIsKeptAndANewGameBegins()
    {
        // Half a JSON document has no end, so nothing in it can be read as a save. Unlike the
        // mended cases, the file is set aside as unreadable, and level 1 shows that the game began
        // anew.
        var half = Sound[..(Sound.Length / 2)];

        using var game = TestGame.StartStory(prepare: SavedGames.Holding(half));

        Assert.Contains("unreadable", Assert.Single(game.Host.Errors));
        Assert.Equal(half, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "save.json.unreadable-1")));
        Assert.Equal(1, game.Get<LevelsManager>().CurrentLevel);
    }
}
