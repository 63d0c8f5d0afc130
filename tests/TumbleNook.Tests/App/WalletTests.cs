/*
 * Checks the rules of the wallet: caps, announcements, rewards held elsewhere, the welcome-back
 * gift and saving. Each test gets a fresh TestPlayer with three coins, five lives and no stars,
 * and the expected numbers start from there. User is read through the player each time, so after a
 * restart it is the newly loaded one.
 */
using TumbleNook.Game.App.Player;

namespace TumbleNook.Tests.App;

public sealed class WalletTests : IDisposable
{
    private readonly TestPlayer _player = new();

    private UserManager User => _player.User;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// From three coins, -5 stops at 0 and not at -2. Adding int.MaxValue would overflow an int,
    /// yet must end at the cap of 1000. Five lives stay five, and stars have no cap to stop them.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Coins, -5, 0)]
    [InlineData(ResourceType.Coins, int.MaxValue, 1000)]
    [InlineData(ResourceType.Life, 3, 5)]
    [InlineData(ResourceType.Stars, 5000, 5000)]
    public void AResourceStaysBetweenZeroAndItsCap(ResourceType type, int change, int expected)
    {
        User.AddResource(new ResourceData(type, change));
        Assert.Equal(expected, User.GetResourceAmount(type));
    }

    [Fact]
    public void OnlyARealChangeOfAnItemIsAnnouncedAndSaved()
    {
        List<string> heard = [];
        User.BoostersChangedEvent += () => heard.Add("boosters");
        User.ConsumablesChangedEvent += () => heard.Add("consumables");
        User.NeedToSaveEvent += () => heard.Add("save");

        // None of these is heard: there is no Rainbow to take, zero fans change nothing, and no
        // resolver has been added for a chest. The next line changes two kinds of item, and each
        // announces itself and then asks for a save.
        User.SubtractBooster(BoosterType.Rainbow);
        User.GiveRewards([new(RewardType.ConsumableFan, 0), new(RewardType.Chest, 1)]);
        User.GiveRewards([new(RewardType.BoosterRainbow, 1), new(RewardType.ConsumableFan, 2)]);

        Assert.Equal(["boosters", "save", "consumables", "save"], heard);
    }

    [Fact]
    public void AShortfallIsAnnouncedOnlyWhenAskedFor()
    {
        List<ResourceType> missing = [];
        User.NotEnoughResourcesEvent += missing.Add;

        Assert.True(User.HasResources(new(ResourceType.Coins, 3), animateCounters: true));
        // The star is missing too, but animateCounters is false, so only the later shortage of
        // coins (4 wanted, 3 held) reaches the list.
        Assert.False(User.HasResources(new(ResourceType.Stars, 1), animateCounters: false));
        Assert.False(User.HasResources(new(ResourceType.Coins, 4), animateCounters: true));
        Assert.Equal([ResourceType.Coins], missing);
    }

    [Fact]
    public void TheFirstWillingResolverTakesWhatTheWalletDoesNotHold()
    {
        PuzzleBox first = new(), second = new();
        User.AddRewardResolver(first);
        User.AddRewardResolver(second);

        User.GiveReward(new(RewardType.Puzzle, 2));
        // The box accepts any reward offered to it for a level, so a star sent its way would raise
        // its count to 4. The total of 3, which is 2 + 1, shows that the wallet keeps stars for
        // itself.
        User.GiveRewardsForBlast([new(RewardType.Puzzle, 1), new(RewardType.ResourceStars, 1)], blastLevel: 12);

        Assert.Equal((3, 12, 0), (User.GetAmountByReward(RewardType.Puzzle), first.Level, second.Get()));
        // A resolver that is already registered is refused.
        Assert.False(User.AddRewardResolver(first));
    }

    /// <summary>
    /// At 3600 seconds away there is no reward, at 3601 there are two stars. The second call in the
    /// test must add nothing, or the total would be four.
    /// </summary>
    [Theory]
    [InlineData(TestPlayer.WelcomeBackSeconds, 0)]
    [InlineData(TestPlayer.WelcomeBackSeconds + 1, 2)]
    public void ALongAbsenceIsRewardedOnce(int secondsAway, int stars)
    {
        _player.Restart(secondsAway);
        User.GiveWelcomeBackReward();
        User.GiveWelcomeBackReward();
        Assert.Equal(stars, User.GetResourceAmount(ResourceType.Stars));
    }

    [Fact]
    public void EverythingOwnedSurvivesARestart()
    {
        User.GiveRewards(
            [new(RewardType.ResourceCoins, 7), new(RewardType.BoosterTwoBombs, 2), new(RewardType.ConsumableCannon, 3)]);
        (User.AvatarId, User.Nick) = (4, "Юля");

        // No save is asked for here: the changes themselves must have led to one. The ten coins
        // expected below are the starting three plus seven.
        _player.Restart(secondsLater: 1);

        Assert.Equal(
            (10, 2, 3, 4),
            (User.GetResourceAmount(ResourceType.Coins), User.GetBoosterAmount(BoosterType.TwoBombs),
                User.GetConsumableAmount(ConsumableType.Cannon), User.AvatarId));
        // The nick is Cyrillic, so this also checks that text beyond ASCII comes back unchanged.
        Assert.Equal("Юля", User.Nick);
    }

    /// <summary>
    /// Serves as both the resolver and the store it resolves to, and remembers the level it was
    /// last asked about.
    /// </summary>
    private sealed class PuzzleBox : IRewardResolver, IRewardManipulator
    {
        private int _pieces;

        public int Level { get; private set; }

        public IRewardManipulator? ResolveReward(RewardType reward) => reward == RewardType.Puzzle ? this : null;

        public IRewardManipulator? ResolveBlastReward(RewardType reward, int currentLevel)
        {
            Level = currentLevel;
            return this;
        }

        public void Give(int amount) => _pieces += amount;

        public int Get() => _pieces;

        public void Set(int amount) => _pieces = amount;
    }
}
