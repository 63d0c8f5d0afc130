/*
 * Keeps the player's counts and passes out rewards. Resources, boosters and consumables sit in
 * dictionaries here, while lives sit in LifeRecoveryData, which reports recovered lives and save
 * requests back through events. A reward goes to the wallet if it is a wallet kind, and otherwise
 * to the first registered resolver that answers for it. Changes are announced by events, and
 * NeedToSaveEvent asks for a save that later calls Save. Load and the return from a pause both
 * recompute lives from stored times, since no ticks run meanwhile.
 */
using System.Globalization;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Player;

/// <summary>
/// The player's wallet, inventory and lives, and the one place where rewards are given. No count goes below zero.
/// </summary>
public sealed class UserManager : ISavable
{
    /// <summary>
    /// GameLocalizationParamsManager compares with this name to supply the default player name, and
    /// typed nicks are stored under it.
    /// </summary>
    public const string NickParameter = "player_name";

    private readonly GameDictionary _gameDictionary;
    private readonly UserPropertiesManager _userPropertiesManager;
    private readonly GameLocalizationParamsManager _gameLocalization;
    private readonly IClock _clock;
    private readonly ZuvLogger _logger;
    private readonly List<IRewardResolver> _rewardResolvers = [];
    /// <summary>
    /// Never holds lives: SetResourceValue sends those to LifeData, and Save adds them to the list
    /// separately.
    /// </summary>
    private readonly Dictionary<ResourceType, int> _resources = [];
    private Dictionary<BoosterType, int> _boosters = [];
    private Dictionary<ConsumableType, int> _consumables = [];
    private int _avatarId;

    public UserManager(
        GameDictionary gameDictionary,
        UserPropertiesManager userPropertiesManager,
        GameLocalizationParamsManager gameLocalization,
        LifecycleManager lifecycleManager,
        IClock clock,
        ZuvLogger logger)
    {
        _gameDictionary = gameDictionary;
        _userPropertiesManager = userPropertiesManager;
        _gameLocalization = gameLocalization;
        _clock = clock;
        _logger = logger;
        lifecycleManager.ApplicationPauseEvent += LifecycleOnApplicationPauseEvent;
        LifeData = new LifeRecoveryData(gameDictionary, lifecycleManager, clock, logger);
        // A recovered life takes the same path as a given one, so the cap applies, and SetLivesNum
        // restarts the timer if lives are still missing.
        LifeData.LifeRecoveredEvent += () => AddResource(new ResourceData(ResourceType.Life, 1));
        LifeData.NeedSave += () => NeedToSaveEvent?.Invoke();
    }

    public event Action? NeedToSaveEvent;

    /// <summary>Some resource, lives included, may have changed.</summary>
    public event Action? ResourcesChangedEvent;

    public event Action? BoostersChangedEvent;

    public event Action? ConsumablesChangedEvent;

    /// <summary>Lives became full while the game was closed. Raised during the load.</summary>
    public event Action? LifeRecoveredBetweenTwoSessionsEvent;

    public event Action<ResourceType>? NotEnoughResourcesEvent;

    /// <summary>
    /// Carries the fixed name "avatar id" with the old and new ids as text.
    /// </summary>
    public event ParameterChanged? ChangeAvatarEvent;

    public LifeRecoveryData LifeData { get; }

    /// <summary>
    /// Set by Load after a long absence, and cleared when the reward is given or the defaults are
    /// set.
    /// </summary>
    public bool NeedWelcomeBackReward { get; set; }

    /// <summary>The name the player typed; nothing before they have.</summary>
    public string? Nick
    {
        get => _gameLocalization.GetTypedValue(NickParameter);
        // Null is stored as an empty string, which counts as not typed, so the getter then returns
        // null again.
        set => _gameLocalization.SetParameterValue(NickParameter, value ?? "");
    }

    /// <summary>The name as the texts show it, which is a default one until the player has typed theirs.</summary>
    public string ShownNick => _gameLocalization.GetParameterValue(NickParameter)!;

    public int AvatarId
    {
        get => _avatarId;
        // Raises both events even when the id is unchanged. Load and InitWithDefaultValues write
        // the field instead, so they raise neither.
        set
        {
            var oldValue = _avatarId.ToString(CultureInfo.InvariantCulture);
            _avatarId = value;
            ChangeAvatarEvent?.Invoke("avatar id", oldValue, value.ToString(CultureInfo.InvariantCulture));
            NeedToSaveEvent?.Invoke();
        }
    }

    public int GetResourceAmount(ResourceType type) =>
        type == ResourceType.Life ? LifeData.CurrentLives : _resources.GetValueOrDefault(type);

    public int GetBoosterAmount(BoosterType type) => _boosters.GetValueOrDefault(type);

    public int GetConsumableAmount(ConsumableType type) => _consumables.GetValueOrDefault(type);

    /// <summary>How much the player has of a kind that a resolver keeps.</summary>
    public int GetAmountByReward(RewardType type) => FirstManipulator(resolver => resolver.ResolveReward(type))?.Get() ?? 0;

    public bool HasBooster(BoosterType type) => GetBoosterAmount(type) > 0;

    public bool HasBoosters(IEnumerable<BoosterType> types) => types.All(HasBooster);

    /// <summary>Whether the player has that many boosters in all, and some kind they ever had is unlocked.</summary>
    public bool HasAnyBooster(int value) =>
        _boosters.Values.Sum() >= value
        && _boosters.Keys.Any(type =>
            _userPropertiesManager.CheckRestrictions(_gameDictionary.RestrictionsDic.GetBoosterRestrictions(type)));

    public bool HasConsumable(ConsumableType type) => GetConsumableAmount(type) > 0;

    /// <param name="resourceData">The price.</param>
    /// <param name="animateCounters">Whether a refusal raises <see cref="NotEnoughResourcesEvent"/>.</param>
    public bool HasResources(ResourceData resourceData, bool animateCounters)
    {
        // While the unlimited-lives account runs, any price in lives can be met: with 0 lives and
        // a price of 1 this is still true. SetLivesNum then ignores the subtraction.
        var enough = GetResourceAmount(resourceData.Resource) >= resourceData.Amount
            || (resourceData.Resource == ResourceType.Life && LifeData.IsAccountActive);
        if (!enough && animateCounters)
            NotEnoughResourcesEvent?.Invoke(resourceData.Resource);

        return enough;
    }

    public void GiveRewards(IEnumerable<RewardData> rewards)
    {
        foreach (var reward in rewards)
            GiveReward(reward);
    }

    /// <summary>A chest gives nothing: open it into its contents first.</summary>
    public void GiveReward(RewardData reward)
    {
        // The result is not used, so resolvers are asked even after the wallet took the reward. A
        // resolver must answer null for wallet kinds, or the reward would be given twice.
        TryGiveToWallet(reward);
        FirstManipulator(resolver => resolver.ResolveReward(reward.RewardType))?.Give(reward.Value);
    }

    public void GiveRewardsForBlast(IEnumerable<RewardData> rewards, int blastLevel)
    {
        foreach (var reward in rewards)
        {
            // Here resolvers are asked only for what the wallet did not take, and they also get
            // the level.
            if (!TryGiveToWallet(reward))
                FirstManipulator(resolver => resolver.ResolveBlastReward(reward.RewardType, blastLevel))?.Give(reward.Value);
        }
    }

    public void GiveWelcomeBackReward()
    {
        if (NeedWelcomeBackReward)
        {
            // Cleared before giving, because giving raises events, and a handler that called back
            // here would otherwise give the reward again.
            NeedWelcomeBackReward = false;
            GiveRewards(_gameDictionary.MiscDic.WelcomeBackRewards);
        }
    }

    public void AddResource(ResourceData resourceData)
    {
        var (type, amount) = resourceData;
        // A maximum of 0 or less means no cap. With a cap of 5, holding 4 and adding 3 gives 5;
        // holding 2 and taking 3 gives 0.
        var cap = _gameDictionary.ResourcesDic.GetResourceInfo(type).MaxValue;
        SetResourceValue(type, Sum(GetResourceAmount(type), amount, cap > 0 ? cap : int.MaxValue));
        OnResourcesChanged();
    }

    /// <summary>
    /// Taking more than is held stops at zero without an error, so check HasResources first when
    /// the full price must be paid.
    /// </summary>
    public void SubtractResource(ResourceData resourceData) => AddResource(-resourceData);

    /// <summary>Knows no cap, and tells no one unless the resource is lives.</summary>
    public void SetResourceValue(ResourceType type, int newValue)
    {
        if (type == ResourceType.Life)
            LifeData.SetLivesNum(newValue);
        else
            _resources[type] = newValue;
    }

    public void AddBooster(BoosterData booster) => AddItem(_boosters, booster.BoosterType, booster.Amount, BoostersChangedEvent);

    /// <summary>
    /// Taking a booster that is not held changes nothing and raises no event.
    /// </summary>
    public void SubtractBooster(BoosterType type) => AddBooster(new BoosterData(type, -1));

    public void SubtractBoosters(IEnumerable<BoosterType> types)
    {
        foreach (var type in types)
            SubtractBooster(type);
    }

    public void AddConsumable(ConsumableData consumable) =>
        AddItem(_consumables, consumable.ConsumableType, consumable.Amount, ConsumablesChangedEvent);

    public void SubtractConsumable(ConsumableType type) => AddConsumable(new ConsumableData(type, -1));

    public void AddLifeAccount(int durationSeconds) => LifeData.AddAccountDuration(durationSeconds);

    /// <summary>Resolvers are asked in the order they were added. False when this one already was.</summary>
    public bool AddRewardResolver(IRewardResolver resolver)
    {
        // A second registration is refused, so one RemoveRewardResolver call is enough to take a
        // resolver out.
        var isNew = !_rewardResolvers.Contains(resolver);
        if (isNew)
            _rewardResolvers.Add(resolver);

        return isNew;
    }

    public bool RemoveRewardResolver(IRewardResolver resolver) => _rewardResolvers.Remove(resolver);

    public void RemoveAllRewardResolver() => _rewardResolvers.Clear();

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.User;
        _boosters = save.Boosters.ToDictionaryDistinct(item => item.BoosterType, item => item.Amount);
        _consumables = save.Consumables.ToDictionaryDistinct(item => item.ConsumableType, item => item.Amount);
        _resources.Clear();
        // The saved list includes lives, so this also puts the saved number of lives into
        // LifeData, where LoadLives reads it.
        foreach (var (type, amount) in save.Resources)
            SetResourceValue(type, amount);

        BoostersChangedEvent?.Invoke();
        ResourcesChangedEvent?.Invoke();
        ConsumablesChangedEvent?.Invoke();

        // Must come after the resources are set, because recovery is added on top of the saved
        // number of lives.
        LoadLives(save);
        // Uses |= so that a reward still waiting from before this load is kept.
        NeedWelcomeBackReward |= _clock.UnixSeconds - save.LastSaveTs > _gameDictionary.MiscDic.SecondsAbsentForWelcomeBackReward;
        _avatarId = save.AvatarId;
    }

    /// <summary>
    /// Replaces the whole user section. The recovery start and the account end are saved as points
    /// in time, so the next load can work out what passed while the game was closed. LastSaveTs
    /// measures the absence for the welcome-back reward.
    /// </summary>
    public void Save(SaveModel saveModel) => saveModel.User = new UserSave
    {
        AvatarId = _avatarId,
        Resources =
        [
            .. _resources.Select(entry => new ResourceData(entry.Key, entry.Value)),
            new ResourceData(ResourceType.Life, LifeData.CurrentLives),
        ],
        Boosters = [.. _boosters.Select(entry => new BoosterData(entry.Key, entry.Value))],
        Consumables = [.. _consumables.Select(entry => new ConsumableData(entry.Key, entry.Value))],
        StartLifeRecoveryTs = LifeData.StartRecoveryTs,
        LifeAccountTs = LifeData.AccountEndTs,
        LastSaveTs = _clock.UnixSeconds,
    };

    public void InitWithDefaultValues()
    {
        _resources.Clear();
        _boosters.Clear();
        _consumables.Clear();
        _avatarId = 0;
        // Goes through the normal reward path, so the counts are cleared first and the usual
        // change events are raised.
        GiveRewards(_gameDictionary.MiscDic.StartRewards);
        // A start of 0 means no stored interval. If lives are below the maximum, this sets the
        // same number again, which starts the recovery timer if none runs.
        LifeData.RestoreData(0, LifeData.CurrentLives);
        LifeData.SetAccountEndTs(0);
        NeedWelcomeBackReward = false;
    }

    /// <summary>
    /// Adds as long, so a sum beyond the int range is clamped instead of wrapping: int.MaxValue
    /// plus 1 stays int.MaxValue.
    /// </summary>
    private static int Sum(int held, int change, int cap = int.MaxValue) => (int)Math.Clamp((long)held + change, 0, cap);

    /// <summary>
    /// Tries the wallet's kinds in turn and stops at the first match. False means that the reward
    /// is left to the resolvers.
    /// </summary>
    private bool TryGiveToWallet(RewardData reward)
    {
        if (RewardsUtils.GetResourceData(reward) is { } resource)
            AddResource(resource);
        else if (RewardsUtils.GetBoosterData(reward) is { } booster)
            AddBooster(booster);
        else if (RewardsUtils.GetConsumableData(reward) is { } consumable)
            AddConsumable(consumable);
        else if (reward.RewardType == RewardType.LifeAccount)
            AddLifeAccount(reward.Value);
        else
            return false;

        return true;
    }

    /// <summary>
    /// Evaluated lazily, so resolvers after the first one that answers are not asked.
    /// </summary>
    private IRewardManipulator? FirstManipulator(Func<IRewardResolver, IRewardManipulator?> resolve) =>
        _rewardResolvers.Select(resolve).FirstOrDefault(manipulator => manipulator is not null);

    private void AddItem<TKind>(Dictionary<TKind, int> items, TKind kind, int amount, Action? changedEvent)
        where TKind : notnull
    {
        var held = items.GetValueOrDefault(kind);
        var sum = Sum(held, amount);
        // Events are raised only for a real change. A kind that drops to zero keeps its entry,
        // which HasAnyBooster relies on to see kinds once held.
        if (sum != held)
        {
            items[kind] = sum;
            changedEvent?.Invoke();
            NeedToSaveEvent?.Invoke();
        }
    }

    private void LoadLives(UserSave save)
    {
        // Read before RestoreData changes it. With an interval of 600 seconds, 2 of 5 lives and
        // 1,900 seconds passed, 3 lives return, the total reaches 5 and the event is raised.
        var livesAtLastSave = LifeData.CurrentLives;
        LifeData.RestoreData(save.StartLifeRecoveryTs, livesAtLastSave);
        _logger.LogInfo("UserManager Load - lifeOnExitLastSession {0} vs {1}", livesAtLastSave, LifeData.CurrentLives);
        if (livesAtLastSave < LifeData.MaxLives && LifeData.CurrentLives == LifeData.MaxLives)
        {
            _logger.LogInfo("UserManager Load - dispatch LifeRecoveredBetweenTwoSessionsEvent event");
            LifeRecoveredBetweenTwoSessionsEvent?.Invoke();
        }

        // An end time that has already passed is set and then cleared at once by the Tick inside
        // SetAccountEndTs.
        LifeData.SetAccountEndTs(save.LifeAccountTs);
    }

    private void LifecycleOnApplicationPauseEvent(bool paused)
    {
        // Only the return matters: the seconds missed are worked out from the stored start of the
        // interval.
        if (!paused)
        {
            LifeData.RestoreData(LifeData.StartRecoveryTs, LifeData.CurrentLives);
            // Passing the same end time does not move it, but the Tick inside refreshes the
            // countdown and ends an account that ran out during the pause.
            LifeData.SetAccountEndTs(LifeData.AccountEndTs);
            OnResourcesChanged();
        }
    }

    private void OnResourcesChanged()
    {
        ResourcesChangedEvent?.Invoke();
        NeedToSaveEvent?.Invoke();
    }
}
