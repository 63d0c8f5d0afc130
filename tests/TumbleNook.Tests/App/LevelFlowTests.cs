/*
 * Drives levels through GameManager and checks what starts, wins, losses, bought turns and
 * restarts do to the wallet, the lives, the level number and the counters. Tests call the flow
 * directly and do not play the board; results are read from the services or collected from the
 * flow's events. Each test begins with a new game past the story, at level 1 with five lives and
 * no coins, and the numbers expected below rest on that.
 */
using Autofac;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Popups;
using static TumbleNook.Game.Config.UserProperty;

namespace TumbleNook.Tests.App;

public sealed class LevelFlowTests() : GameTest(SavedGames.PastTheStory())
{
    /// <summary>
    /// Written straight into the counter of won levels before turns are bought, so that the
    /// purchases follow the ladder of offers alone.
    /// </summary>
    private const int WinsPastTheBoostersLessons = 20;

    private GameManager Flow => Game.Get<GameManager>();

    private LevelsManager Levels => Game.Get<LevelsManager>();

    [Fact]
    public void AWinAddsLeftoversToTheOneCoinsRewardAndIsAnnouncedBeforeTheLevelAdvances()
    {
        // The level pays 50 coins and a hidden star. BuyTurnsInfos is carried over because
        // replacing MiscDic would otherwise drop the offers for more turns.
        Config.MiscDic = new()
        {
            BuyTurnsInfos = Config.MiscDic.BuyTurnsInfos,
            LevelRewards = new() { defaultNormalPuzzlesRewards = [new() { rewards = [new("pay"), new("star", hidden: true)] }] },
            RewardsParameters =
            [
                new() { Rewards = [new("pay", [new(RewardType.ResourceCoins, 50)])] },
                new() { Rewards = [new("star", [new(RewardType.ResourceStars, 1)])] },
            ],
        };
        using var scope = Game.App.Services.BeginLifetimeScope(builder =>
        {
            // A flow of its own, for which rockets are worth 5 and three spare turns draw 10, 10 and 20.
            var draws = new GameDictionary { CellsDic = Worth((CellType.BombSmall, 10), (CellType.BombLarge, 20)) };
            // Both boosters weigh the same, so a draw of 0.1 picks the small bomb, worth 10, and
            // 0.9 the large one, worth 20. The three draws match the three spare turns.
            builder.RegisterInstance(new BlastEndGameBoostersProvider(draws, new UnitDraws(0.1f, 0.1f, 0.9f)));
            builder.RegisterInstance(new GameDictionary { CellsDic = Worth((CellType.RocketSingle, 5)) });
            builder.RegisterType<GameManager>();
        });
        var flow = scope.Resolve<GameManager>();
        List<(LevelWon Win, int LevelThen)> wins = [];
        // The level is noted inside the handler, because afterwards it could no longer be seen
        // whether the event came before the advance.
        flow.LevelWonEvent += win => wins.Add((win, Levels.CurrentLevel));
        var board = Game.Get<BlastController>();
        // Two rockets are handed to the board and three turns added, which gives the win its
        // leftovers without a move being played.
        board.Start(BlastType.Default, Levels.GetCurrentLevelInfo()!, [], [CellType.RocketSingle, CellType.RocketSingle]);
        board.ContinueGame(turns: 3);

        flow.CompleteLevel(fromCheatMenu: false);

        var (won, levelThen) = Assert.Single(wins);
        // The reward of 50, two rockets at 5 and turns worth 10, 10 and 20 make 100, paid as one
        // entry. The star is missing from the announced rewards since it is hidden, but the wallet
        // has it.
        Assert.Equal([new(RewardType.ResourceCoins, 100)], won.WinRewards);
        Assert.Equal((100, 1), (Coins, User.GetResourceAmount(ResourceType.Stars)));
        Assert.Equal((1, 1, 2), (won.Level, levelThen, Levels.CurrentLevel));

        static CellsDic Worth(params (CellType Cell, int Coins)[] cells) => new()
        {
            EndGameBoosters =
                [.. cells.Select(cell => new EndGameBoosterInfo { CellType = cell.Cell, CoinsReward = cell.Coins, Weight = 1 })],
        };
    }

    [Fact]
    public void ALifeGoesAtALossAndOnlyOnce()
    {
        // A loss with no level running must cost nothing, so five lives are left after the start.
        // Of the two losses that follow, only the first finds a level to lose.
        Flow.LoseGame(BlastType.Default);
        Flow.StartGame([]);
        Assert.Equal(5, Lives);

        Flow.LoseGame(BlastType.Default);
        Flow.LoseGame(BlastType.Default);
        Assert.Equal((4, 1, false), (Lives, Levels.CurrentLevelTryCount, Levels.LastBlastWon));
    }

    [Fact]
    public void QuittingInTheMiddleOfALevelIsALoss()
    {
        Flow.StartGame([]);
        // The first restart finds the level unfinished and books the loss. The second must find
        // nothing left to book, or the numbers would be 3, 2 and 2.
        Game.Restart();
        Game.Restart();
        Assert.Equal((4, 1, 1), (Lives, Levels.CurrentLevelTryCount, Counter(BlastLostTotal)));
    }

    [Fact]
    public void NothingStartsOrIsTakenWithoutTheBoosterALevelOrALife()
    {
        User.AddBooster(new(BoosterType.Rainbow, 1));
        // The player owns the Rainbow but not TwoBombs. The start is refused as a whole, so the
        // Rainbow must not be used up; the later attempts lack a level and then a life.
        Flow.StartGame([BoosterType.Rainbow, BoosterType.TwoBombs]);

        Levels.CurrentLevel = int.MaxValue;
        Assert.True(Flow.IsAllLevelsComplete);
        Flow.StartGame([BoosterType.Rainbow]);

        Levels.CurrentLevel = 1;
        User.SubtractResource(new(ResourceType.Life, 5));
        Flow.StartGame([BoosterType.Rainbow]);

        Assert.False(Flow.RestartGame([BoosterType.Rainbow]));
        Assert.Equal((false, 1), (Flow.BlastPlayed, User.GetBoosterAmount(BoosterType.Rainbow)));
    }

    [Fact]
    public void TurnsGetDearerUntilTheLastOfferRepeatsAndARestartBeginsAgain()
    {
        var ladder = Config.MiscDic.BuyTurnsInfos;
        // The last offer is listed twice because it repeats once the ladder is used up.
        BuyTurnsInfo[] offers = [.. ladder, ladder[^1]];
        List<TurnsBought> bought = [];
        List<string> sentToBank = [];
        Flow.TurnsBoughtEvent += bought.Add;
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += sentToBank.Add;
        // The coins pay for every offer and leave one over. The loop below asks once more than
        // there are offers, and that last request must lead to the bank instead of a purchase.
        User.AddResource(new(ResourceType.Coins, offers.Sum(offer => offer.AdditionalTurnsPrice.Amount) + 1));
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, WinsPastTheBoostersLessons);
        Flow.StartGame([]);

        for (var i = 0; i <= offers.Length; i++)
            Flow.ContinueGame();

        // A purchase reports its price as a change to the wallet, so it is the offer's price
        // negated. A bonus booster must be present just where the offer promises one.
        Assert.Equal(
            offers.Select(offer => (-offer.AdditionalTurnsPrice, offer.GiveBooster)),
            bought.Select(purchase => (purchase.Price, purchase.BonusBooster != 0)));
        Assert.Equal((1, "NoMoreTurnsWindow"), (Coins, Assert.Single(sentToBank)));

        Flow.LoseGame(BlastType.Default);
        Assert.True(Flow.RestartGame([]));
        Assert.Same(ladder[0], Flow.BuyTurnInfo);
    }

    [Fact]
    public void CountersFollowTheTriesOfALevelAndTheCachedOnesOutliveItsWin()
    {
        // Three boosters cover one start and two restarts. Two losses take the lives from five to
        // three.
        User.AddBooster(new(BoosterType.Rainbow, 3));
        Flow.StartGame([BoosterType.Rainbow]);
        for (var i = 0; i < 2; i++)
        {
            Flow.LoseGame(BlastType.Default);
            Flow.RestartGame([BoosterType.Rainbow]);
        }

        AssertCounters((BoosterRainbowCurrentLevel, 3), (BlastLostContinuous, 2), (BlastLevelTryCount, 2), (ResourcesLife, 3));

        Flow.CompleteLevel(fromCheatMenu: false);
        // The win clears the counters of the level but keeps their last values in the cached ones,
        // which the next start clears. That start is the fourth: one, two restarts and this.
        AssertCounters((BoosterRainbowCurrentLevel, 0), (BoosterRainbowCurrentLevelCached, 3), (BlastLostCurrentLevelCached, 2));
        AssertCounters((BlastWonTotal, 1), (BlastWonContinuous, 1), (BlastLostContinuous, 0), (BlastLevelTryCount, 0));

        Flow.StartGame([]);
        AssertCounters((BoosterTotalCurrentLevelCached, 0), (BlastLostCurrentLevelCached, 0), (BlastStartedTotal, 4));
    }

    [Fact]
    public void ABonusLevelHasAnIdOfItsOwnAndLeavesTheLadderAndTheWalletAlone()
    {
        var (first, second) = (Config.LevelsDic.LevelsInfo[0], Config.LevelsDic.LevelsInfo[1]);
        // The level being played is third in the second bonus set, and 200003 carries that 2 and
        // 3. It is not in the ladder, so its id cannot come from there.
        Config.LevelsDic = new()
        {
            LevelsInfo = [first],
            BonusLevelSets = [new() { BonusLevelsInfo = [first] }, new() { BonusLevelsInfo = [first, first, second] }],
        };
        Game.Get<BonusBlastModel>().SetBlastInfo([second], "Cat", isEndless: false);
        List<LevelWon> wins = [];
        Flow.LevelWonEvent += wins.Add;

        Flow.StartGame([]);
        Flow.CompleteLevel(fromCheatMenu: false);

        Assert.Equal((BlastType.Bonus, 200003, 0, 1), (wins[0].BlastType, wins[0].Level, Coins, Levels.CurrentLevel));
        AssertCounters((BonusBlastWonTotal, 1), (AnyBlastWonContinuous, 1), (BlastWonContinuous, 0));
    }

    private int Counter(UserProperty property) => Game.Get<UserPropertiesManager>().GetProperty(property);

    /// <summary>
    /// Compares pairs of property and value, so a failure names the counter that is off.
    /// </summary>
    private void AssertCounters(params (UserProperty Property, int Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Property, Counter(entry.Property))));

    /// <summary>
    /// Gives the listed numbers in order and throws when asked for one more, so a flow that draws
    /// too often fails the test.
    /// </summary>
    private sealed class UnitDraws(params float[] values) : IRandom
    {
        private readonly Queue<float> _values = new(values);

        public int Range(int min, int max) => min;

        public float Unit() => _values.Dequeue();
    }
}
