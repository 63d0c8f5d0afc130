/*
 * Turns events of the blast, the quests, the world, the shop and the player into writes to the
 * saved counters. The constructor subscribes to its sources, then clears the counters of one
 * session; from then on the handlers run as events fire. No count is held here: handlers read and
 * write through UserPropertiesManager, so each write raises its save and change events at once.
 * Counters differ mainly in when they return to zero: at construction, at a blast's start, at a
 * level change, when a streak breaks, or not here at all.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.World;
using static TumbleNook.Game.Config.UserProperty;

namespace TumbleNook.Game.App.Properties;

/// <summary>
/// Moves the player's counters as the game's events happen. It must be made after the save has loaded, because it starts by
/// clearing the counters that cover one run.
/// </summary>
public sealed class UserPropertiesTracker
{
    private static readonly Dictionary<BoosterType, Usage> BoosterUsage = new()
    {
        [BoosterType.TwoBombs] = new(BoosterTwoBombsCurrentLevel, BoosterTwoBombsCurrentLevelCached),
        [BoosterType.Rainbow] = new(BoosterRainbowCurrentLevel, BoosterRainbowCurrentLevelCached),
        [BoosterType.TripleRocketAndRainbow] =
            new(BoosterTripleRocketAndRainbowCurrentLevel, BoosterTripleRocketAndRainbowCurrentLevelCached),
    };

    private static readonly Dictionary<ConsumableType, Usage> ConsumableUsage = new()
    {
        [ConsumableType.Pickaxe] = new(ConsumablePickaxeCurrentLevel, ConsumablePickaxeCurrentLevelCached),
        [ConsumableType.Cross] = new(ConsumableCrossCurrentLevel, ConsumableCrossCurrentLevelCached),
        [ConsumableType.Fan] = new(ConsumableFanCurrentLevel, ConsumableFanCurrentLevelCached),
        [ConsumableType.Cannon] = new(ConsumableCannonCurrentLevel, ConsumableCannonCurrentLevelCached),
    };

    private static readonly Usage BoosterTotal = new(BoosterTotalCurrentLevel, BoosterTotalCurrentLevelCached);
    private static readonly Usage ConsumableTotal = new(ConsumableTotalCurrentLevel, ConsumableTotalCurrentLevelCached);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// maps and totals it reads; above them it would meet null and the type would fail to
    /// initialise. It holds 3 + 4 + 2 = 9 pairs, and a kind added to either map is then reset with
    /// the rest.
    /// </summary>
    private static readonly Usage[] AllUsage = [.. BoosterUsage.Values, .. ConsumableUsage.Values, BoosterTotal, ConsumableTotal];

    /// <summary>
    /// Keys match by exact case, as the dictionary has the default comparer: "squirrel" is found,
    /// "Squirrel" is not.
    /// </summary>
    private static readonly Dictionary<string, UserProperty> FeedCountByPetId = new()
    {
        ["Dog1"] = Dog1FeedCount,
        ["Fox_Red"] = FoxRedFeedCount,
        ["Parrot1"] = Parrot1FeedCount,
        ["Otter_Gray"] = OtterGrayFeedCount,
        ["Fox_Gray"] = FoxGrayFeedCount,
        ["Otter_Red"] = OtterRedFeedCount,
        ["Cat"] = CatFeedCount,
        ["squirrel"] = SquirrelFeedCount,
    };

    private readonly UserPropertiesManager _properties;
    private readonly UserManager _userManager;

    public UserPropertiesTracker(
        UserPropertiesManager properties,
        BlastController blastController,
        QuestsManager questsManager,
        GameManager gameManager,
        WorldController worldController,
        FbController fbController,
        LevelsManager levelsManager,
        ShopController shopController,
        UserManager userManager)
    {
        _properties = properties;
        _userManager = userManager;

        questsManager.ChapterCompletedEvent += _ => properties.Increment(ChaptersCompleted);
        questsManager.QuestCompletedEvent += (_, _) => properties.Increment(QuestsCompleted);
        worldController.ObjectBuiltEvent += _ => properties.Increment(BuildingsBuilt);
        worldController.ObjectRebuiltEvent += (_, _, _) => properties.Increment(BuildingsRebuilt);
        worldController.PetFedEvent += (pet, fedState, paidByVideo) => OnPetFed(pet.Id, fedState, paidByVideo);
        blastController.GameStartedEvent += OnGameStarted;
        blastController.ConsumableUsedEvent += type => CountUse(ConsumableUsage, type, ConsumableTotal);
        gameManager.LevelRestartedEvent += () => properties.Increment(BlastRestartedTotal);
        gameManager.LevelLostEvent += OnLevelLost;
        gameManager.LevelWonEvent += OnLevelWon;
        // One purchase moves three counters with different lives: the total is not cleared here,
        // the second goes at a level change, the third at the next start of any blast.
        gameManager.TurnsBoughtEvent += _ =>
            properties.Increment(TurnsBoughtTotal, TurnsBoughtCurrentLevel, TurnsBoughtCurrentBlastCached);
        fbController.LogInEvent += _ => properties.Increment(FacebookLoggedIn);
        levelsManager.CurrentLevelChangedEvent += OnCurrentLevelChanged;
        levelsManager.CurrentLevelTryCountChangedEvent += tryCount => properties.SetProperty(BlastLevelTryCount, tryCount);
        shopController.OnBuyLivesEvent += _ => properties.Increment(LivesBoughtCurrentLevel);
        userManager.ResourcesChangedEvent += OnResourcesChanged;

        Reset(
            BlastStartedCurrentSession,
            AnyBlastStartedCurrentSession,
            BonusBlastStartedSession,
            AnyBlastWonContinuousCurrentSession,
            AnyBlastLostContinuousCurrentSession);
    }

    private void OnGameStarted(BlastType blastType, IEnumerable<BoosterType> boosters)
    {
        _properties.Increment(AnyBlastStartedCurrentSession);
        if (blastType == BlastType.Default)
        {
            _properties.Increment(BlastStartedTotal, BlastStartedCurrentSession);
            // A streak above zero means that the last main level to end was won, since a loss
            // clears it. Only then do the cached counters go, so they add up over the tries at one
            // level: two losses and a win leave BlastLostCurrentLevelCached at 2 until the next
            // main start sets it to 0.
            if (_properties.GetProperty(BlastWonContinuous) > 0)
            {
                Reset(BlastLostCurrentLevelCached);
                foreach (var usage in AllUsage)
                    Reset(usage.Cached);
            }
        }
        else
        {
            _properties.Increment(BonusBlastStartedTotal, BonusBlastStartedSession);
        }

        Reset(TurnsBoughtCurrentBlastCached);
        // Counted after the resets above, or a main start that follows a win would wipe the
        // boosters it was started with.
        foreach (var booster in boosters)
            CountUse(BoosterUsage, booster, BoosterTotal);
    }

    private void OnLevelLost(LevelLost loss)
    {
        var isMainLevel = loss.BlastType == BlastType.Default;
        if (isMainLevel)
        {
            _properties.Increment(BlastLostTotal);
            ExtendStreak(BlastLostContinuous, ending: BlastWonContinuous);
        }
        else
        {
            _properties.Increment(BonusBlastLostTotal);
            ExtendStreak(BonusBlastLostContinuous, ending: BonusBlastWonContinuous);
        }

        ExtendStreak(AnyBlastLostContinuous, ending: AnyBlastWonContinuous);
        ExtendStreak(AnyBlastLostContinuousCurrentSession, ending: AnyBlastWonContinuousCurrentSession);
        if (isMainLevel)
            _properties.Increment(BlastLostCurrentLevelCached);
    }

    private void OnLevelWon(LevelWon win)
    {
        if (win.BlastType == BlastType.Default)
        {
            // No total is raised for a main win, because BlastWonTotal is derived from the level
            // number in OnCurrentLevelChanged.
            ExtendStreak(BlastWonContinuous, ending: BlastLostContinuous);
        }
        else
        {
            _properties.Increment(BonusBlastWonTotal);
            ExtendStreak(BonusBlastWonContinuous, ending: BonusBlastLostContinuous);
        }

        ExtendStreak(AnyBlastWonContinuous, ending: AnyBlastLostContinuous);
        ExtendStreak(AnyBlastWonContinuousCurrentSession, ending: AnyBlastLostContinuousCurrentSession);
    }

    private void OnCurrentLevelChanged(int level)
    {
        // Set from the level number rather than counted up, so it also follows jumps: level 8
        // gives 7, level 1 gives 0.
        _properties.SetProperty(BlastWonTotal, level - 1);
        Reset(TurnsBoughtCurrentLevel, LivesBoughtCurrentLevel);
        foreach (var usage in AllUsage)
            Reset(usage.PerLevel);
    }

    private void OnResourcesChanged()
    {
        _properties.SetProperty(ResourcesStars, _userManager.GetResourceAmount(ResourceType.Stars));
        _properties.SetProperty(ResourcesCoins, _userManager.GetResourceAmount(ResourceType.Coins));
        _properties.SetProperty(ResourcesFood, _userManager.GetResourceAmount(ResourceType.Food));
        _properties.SetProperty(ResourcesLife, _userManager.GetResourceAmount(ResourceType.Life));
    }

    private void OnPetFed(string petId, PetStateData fedState, bool paidByVideo)
    {
        // Feeding paid by video counts here but leaves the pet's own property alone. That property
        // takes the price amount in the fed state, replacing the last value instead of adding to
        // it; a pet missing from the map moves only PetsFed.
        _properties.Increment(PetsFed);
        if (!paidByVideo && FeedCountByPetId.TryGetValue(petId, out var feedCount))
            _properties.SetProperty(feedCount, fedState.FeedPrice.Amount);
    }

    /// <summary>
    /// A kind missing from the map is skipped for the total too, so a total is the sum of the
    /// mapped kinds alone. Starting with TwoBombs and Rainbow adds 1 to each one's pair and 2 to
    /// both booster totals.
    /// </summary>
    private void CountUse<TKind>(Dictionary<TKind, Usage> usageByKind, TKind kind, Usage total)
        where TKind : notnull
    {
        if (usageByKind.TryGetValue(kind, out var usage))
            _properties.Increment(usage.PerLevel, usage.Cached, total.PerLevel, total.Cached);
    }

    /// <summary>
    /// The two writes raise their events separately, so a listener to the first sees both streaks
    /// above zero: a win after two losses shows 1 won and 2 lost, then 1 and 0.
    /// </summary>
    private void ExtendStreak(UserProperty streak, UserProperty ending)
    {
        _properties.Increment(streak);
        Reset(ending);
    }

    /// <summary>
    /// Writes zero even where the counter is zero already, with the events of any write: a main
    /// start after a win makes 1 + 9 + 1 = 11 such writes.
    /// </summary>
    private void Reset(params ReadOnlySpan<UserProperty> counters)
    {
        foreach (var counter in counters)
            _properties.SetProperty(counter, 0);
    }

    /// <param name="PerLevel">Cleared as soon as the level number changes.</param>
    /// <param name="Cached">Lasts until the next level starts, so that an offer made after a win can still read it.</param>
    private readonly record struct Usage(UserProperty PerLevel, UserProperty Cached);
}
