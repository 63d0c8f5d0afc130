using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.App.Levels;

/// <summary>
/// Takes the player from the world into a level and back: starts it, sells help during it and settles its win or loss.
/// A life is needed to start, but only a loss takes one.
/// </summary>
public sealed class GameManager
{
    private const int AttributionLevel = 40;

    private static readonly BoosterType[] BonusBoosters =
        [BoosterType.TwoBombs, BoosterType.Rainbow, BoosterType.TripleRocketAndRainbow];

    private readonly BlastController _blastController;
    private readonly BlastModel _model;
    private readonly LevelsManager _levelsManager;
    private readonly BonusLevelsManager _bonusLevelsManager;
    private readonly GameDictionary _dictionary;
    private readonly UserManager _userManager;
    private readonly QuestsManager _questsManager;
    private readonly SceneLoader _sceneLoader;
    private readonly BlastLoadingView _loadingView;
    private readonly PopupController _popupController;
    private readonly GamePopupsHelper _popupsHelper;
    private readonly UserPropertiesManager _userProperties;
    private readonly BlastEndGameBoostersProvider _endGameBoostersProvider;
    private readonly IAttributionService _attribution;
    private readonly SaveFile _saveFile;
    private readonly IRandom _random;
    private readonly ZuvLogger _logger;
    private int _turnsBoughtCounter;

    public GameManager(
        BlastController blastController,
        BlastModel model,
        LevelsManager levelsManager,
        BonusLevelsManager bonusLevelsManager,
        GameDictionary dictionary,
        UserManager userManager,
        QuestsManager questsManager,
        SceneLoader sceneLoader,
        BlastLoadingView loadingView,
        LifecycleManager lifecycleManager,
        PopupController popupController,
        GamePopupsHelper popupsHelper,
        BlastEndGameBoostersProvider endGameBoostersProvider,
        UserPropertiesManager userPropertiesManager,
        IAttributionService attribution,
        SaveFile saveFile,
        IRandom random,
        ZuvLogger logger)
    {
        _blastController = blastController;
        _model = model;
        _levelsManager = levelsManager;
        _bonusLevelsManager = bonusLevelsManager;
        _dictionary = dictionary;
        _userManager = userManager;
        _questsManager = questsManager;
        _sceneLoader = sceneLoader;
        _loadingView = loadingView;
        _popupController = popupController;
        _popupsHelper = popupsHelper;
        _userProperties = userPropertiesManager;
        _endGameBoostersProvider = endGameBoostersProvider;
        _attribution = attribution;
        _saveFile = saveFile;
        _random = random;
        _logger = logger;

        blastController.LevelCompletedEvent += () => CompleteLevel(fromCheatMenu: false);
        blastController.ConsumableUsedEvent += userManager.SubtractConsumable;
        userPropertiesManager.PropertiesChangedEvent += ValidateIsAllLevelsComplete;
        lifecycleManager.ApplicationQuitEvent += () => LoseGame(BlastType);
        ValidateIsAllLevelsComplete();
    }

    /// <summary>Raised after the penalty is taken and the try is counted.</summary>
    public event Action<LevelLost>? LevelLostEvent;

    /// <summary>Raised after the rewards are given and before the level number advances.</summary>
    public event Action<LevelWon>? LevelWonEvent;

    public event Action<TurnsBought>? TurnsBoughtEvent;

    public event Action<ConsumableInfo>? ConsumableBoughtEvent;

    public event Action? LevelRestartedEvent;

    public event Action? IsAllLevelsCompleteChangedEvent;

    public event Action<RatingEventLevelWon>? RatingEventLevelWonEvent;

    /// <summary>A level was started at least once in this run.</summary>
    public bool BlastPlayed { get; private set; }

    /// <summary>From a level's start to its win or loss. The board stays on screen for a while after that.</summary>
    public bool IsPlayingBlast { get; private set; }

    public bool IsAllLevelsComplete { get; private set; }

    /// <summary>The extra cells that running live events put on the board.</summary>
    public Func<IEnumerable<CellType>?>? EventBoostersProvider { get; set; }

    /// <summary>The offer for the next purchase of turns; the ladder's last step repeats.</summary>
    public BuyTurnsInfo BuyTurnInfo =>
        _dictionary.MiscDic.BuyTurnsInfos[Math.Min(_turnsBoughtCounter, _dictionary.MiscDic.BuyTurnsInfos.Length - 1)];

    /// <summary>
    /// The booster that comes with that offer; the default value when none does, as when the offer's boosters would all
    /// bring a piece that has not been taught yet.
    /// </summary>
    public BoosterType BuyTurnsBonusBooster { get; private set; }

    public BlastType BlastType =>
        !_bonusLevelsManager.IsActive ? BlastType.Default
        : _bonusLevelsManager.IsEndlessActive ? BlastType.Endless
        : BlastType.Bonus;

    public ILevelsManager CurrentLevelsManager => BlastType == BlastType.Default ? _levelsManager : _bonusLevelsManager;

    public void StartGame(IEnumerable<BoosterType> boosters)
    {
        // A window can be open over a quest. Leaving the world would end its script, and with it all saving.
        if (_questsManager.CurrentQuestForAutoPlay is not null)
            return;

        // Copied, because a selector drops a booster from its choice as soon as the last one is spent.
        BoosterType[] chosen = [.. boosters];
        var levelInfo = CurrentLevelsManager.GetCurrentLevelInfo();
        if (levelInfo is not null && HasLifeElseOfferSome() && _userManager.HasBoosters(chosen))
        {
            _userManager.SubtractBoosters(chosen);
            StartLevelInfo(levelInfo, chosen, GetEventBoosters(), useFirstSpawnableCellsData: false);
        }
    }

    public void StartLevelInfo(
        LevelInfo levelInfo,
        IEnumerable<BoosterType> boosters,
        IEnumerable<CellType> eventBoosters,
        bool useFirstSpawnableCellsData)
    {
        _logger.LogInfo(
            "Start level {0} bonus blast active {1} currenlevel {2}",
            levelInfo.AnalyticsName, BlastType, CurrentLevelsManager.CurrentLevel);
        LockUntaughtSpecials();
        SetCurrentTurnBoughtCounter(0);
        GiveFreeConsumable(levelInfo);
        _blastController.Start(BlastType, levelInfo, [.. boosters], [.. eventBoosters], useFirstSpawnableCellsData);
        if (!IsPlayingBlast)
            _loadingView.ShowAndLoadScene(SceneNames.Blast);

        BlastPlayed = true;
        IsPlayingBlast = true;
    }

    /// <summary>Plays the lost level again without leaving the board. False when the player has no life to do it with.</summary>
    public bool RestartGame(IEnumerable<BoosterType> boosters)
    {
        if (!HasLifeElseOfferSome())
            return false;

        BoosterType[] chosen = [.. boosters];
        if (_userManager.HasBoosters(chosen))
        {
            LockUntaughtSpecials();
            SetCurrentTurnBoughtCounter(0);
            IsPlayingBlast = true;
            _userManager.SubtractBoosters(chosen);
            GiveFreeConsumable(CurrentLevelsManager.GetCurrentLevelInfo());
            _blastController.Restart(BlastType, chosen, [.. GetEventBoosters()]);
            LevelRestartedEvent?.Invoke();
        }

        return true;
    }

    /// <summary>Buys <see cref="BuyTurnInfo"/> for a board that ran out of turns.</summary>
    public void ContinueGame()
    {
        var offer = BuyTurnInfo;
        if (TryPay(offer.AdditionalTurnsPrice, bankSource: "NoMoreTurnsWindow"))
        {
            _blastController.ContinueGame(offer.AdditionalTurnsCount, BuyTurnsBonusBooster);
            TurnsBoughtEvent?.Invoke(
                new TurnsBought(offer.AdditionalTurnsCount, -offer.AdditionalTurnsPrice, BuyTurnsBonusBooster));
            SetCurrentTurnBoughtCounter(_turnsBoughtCounter + 1);
        }
    }

    public bool BuyConsumable(ConsumableType type)
    {
        var info = _dictionary.ConsumablesDic.GetConsumableInfo(type);
        if (!TryPay(info.BuyPrice, bankSource: "Consumable"))
            return false;

        _userManager.AddConsumable(new ConsumableData(type, info.BuyAmount));
        ConsumableBoughtEvent?.Invoke(info);
        return true;
    }

    /// <summary>A win moves dozens of counters. Saved one by one they would take longer than a frame.</summary>
    public void CompleteLevel(bool fromCheatMenu) => _saveFile.Gather(() => SettleWin(fromCheatMenu));

    /// <summary>Does nothing unless a level is being played, so that a level is never lost twice, or after its win.</summary>
    public void LoseGame(BlastType blastType)
    {
        if (!IsPlayingBlast)
            return;

        IsPlayingBlast = false;
        var (level, turnsDone) = (CurrentLevelsManager.CurrentLevelId, _blastController.TurnsDone);
        _blastController.FinishGame();
        var penalty = _dictionary.MiscDic.GetMiscRewards(PenaltyName(blastType)) ?? [];
        _userManager.GiveRewards(penalty);
        CurrentLevelsManager.HandleLevelLost();
        LevelLostEvent?.Invoke(new LevelLost(blastType, level, turnsDone, penalty, _blastController.AnyBoostersUsed));
    }

    public void LoseAndReturnToWorld(BlastType blastType)
    {
        LoseGame(blastType);
        ReturnToWorld();
    }

    public void ReturnToWorld()
    {
        if (!_sceneLoader.AllOpenedScenes().Contains(SceneNames.World))
            _loadingView.ShowAndLoadScene(SceneNames.World);
    }

    /// <summary>Prepares the next offer of turns. Its booster is drawn now, so that the offer can show it.</summary>
    public void SetCurrentTurnBoughtCounter(int value)
    {
        _turnsBoughtCounter = value;

        // Loops, here and below, where queries over the pieces would be compiled as the player presses Play.
        List<BoosterType> taught = [];
        foreach (var booster in BonusBoosters)
        {
            if (!IsAnyLocked(_dictionary.CellsDic.GetBoosterInfo(booster).SpawnCellIs))
                taught.Add(booster);
        }

        BuyTurnsBonusBooster = BuyTurnInfo.GiveBooster && taught.Count > 0 ? taught.GetRandom(_random) : default;

        bool IsAnyLocked(CellType[] cells)
        {
            foreach (var cell in cells)
            {
                if (_model.LockedSpecials.Contains(cell))
                    return true;
            }

            return false;
        }
    }

    // A special piece unlocks with the level that teaches it. A bonus run played before that level has not taught it yet,
    // so there it waits for a won level to have shown it.
    private void LockUntaughtSpecials()
    {
        var taught = BlastType == BlastType.Default
            ? null
            : _dictionary.LevelsDic.TaughtAfter(_userProperties.GetProperty(UserProperty.BlastWonTotal));
        HashSet<CellType> locked = [];
        foreach (var special in _dictionary.CellsDic.SpecialCellsInfo)
            LockIfUntaught(special.CellType);
        LockIfUntaught(CellType.Rainbow);
        _model.LockedSpecials = locked;

        void LockIfUntaught(CellType special)
        {
            if (!_userProperties.CheckRestrictions(_dictionary.RestrictionsDic.GetSpecialCellRestrictions(special))
                || taught?.IsSupersetOf(Mechanic.Of([special])) == false)
            {
                locked.Add(special);
            }
        }
    }

    public IEnumerable<CellType> GetEventBoosters() => EventBoostersProvider?.Invoke() ?? [];

    public void SendCompliteRatingLevelEvent(int score, int place, string eventName) =>
        RatingEventLevelWonEvent?.Invoke(new RatingEventLevelWon(score, place, eventName));

    /// <summary>The name of the reward list that a loss gives.</summary>
    private static string PenaltyName(BlastType blastType) => blastType switch
    {
        BlastType.Bonus => "bonus_blast_lose_reward",
        BlastType.Endless => "endless_blast_lose_reward",
        _ => "blast_lose_reward",
    };

    private static void AddCoins(List<RewardData> rewards, int coins)
    {
        var index = rewards.FindIndex(reward => reward.RewardType == RewardType.ResourceCoins);
        if (index < 0)
            rewards.Add(new RewardData(RewardType.ResourceCoins, coins));
        else
            rewards[index] = new RewardData(RewardType.ResourceCoins, rewards[index].Value + coins);
    }

    private void SettleWin(bool fromCheatMenu)
    {
        IsPlayingBlast = false;
        var (blastType, levels) = (BlastType, CurrentLevelsManager);
        var (level, turnsLeft, turnsDone) = (levels.CurrentLevelId, _blastController.TurnsLeft, _blastController.TurnsDone);
        var hiddenRewards = levels.CurrentLevelHiddenRewards;
        var rewards = levels.CurrentLevelRewards.ToList();
        if (blastType == BlastType.Default)
            AddCoins(rewards, CountEndOfLevelCoins(turnsLeft));

        _blastController.FinishGame();
        _userManager.GiveRewardsForBlast([.. hiddenRewards, .. rewards], level);
        LevelWonEvent?.Invoke(new LevelWon(
            blastType, level, turnsLeft, turnsDone, rewards, hiddenRewards, fromCheatMenu, _blastController.AnyBoostersUsed));
        if (level == AttributionLevel && blastType == BlastType.Default)
        {
            _logger.LogInfo("GameManager @CompleteLevel: level {0} is won, telling attribution", level);
            _attribution.SendEvent("Level40Won", new() { ["level_name"] = _model.LevelInfo.AnalyticsName });
        }

        levels.HandleLevelWon();
    }

    /// <summary>Every special cell left on the board pays, and so does one drawn for each turn left.</summary>
    /// <remarks>Loops, where queries over the cells would be compiled in the frame of the very first win.</remarks>
    private int CountEndOfLevelCoins(int turnsLeft)
    {
        var coins = 0;
        foreach (var position in _model.Positions)
            coins += _dictionary.CellsDic.TryGetEndGameBooster(_model.GetCellModel(position).CellType)?.CoinsReward ?? 0;
        foreach (var booster in _endGameBoostersProvider.GenerateEndGameBoosters(turnsLeft))
            coins += booster.CoinsReward;
        return coins;
    }

    private void GiveFreeConsumable(LevelInfo? levelInfo)
    {
        if (levelInfo is { GiveConsumable: true } && !_userManager.HasConsumable(levelInfo.GiveConsumableType))
            _userManager.AddConsumable(new ConsumableData(levelInfo.GiveConsumableType, 1));
    }

    private bool HasLifeElseOfferSome()
    {
        if (_userManager.HasResources(_dictionary.MiscDic.LevelPlayRestriction, animateCounters: true))
            return true;

        _popupController.ShowPopup<BuyLivesWindow>();
        return false;
    }

    private bool TryPay(ResourceData price, string bankSource)
    {
        if (!_userManager.HasResources(price, animateCounters: true))
        {
            _popupsHelper.OpenBankForNotEnoughResources(bankSource);
            return false;
        }

        _userManager.SubtractResource(price);
        return true;
    }

    private void ValidateIsAllLevelsComplete()
    {
        var isComplete = _levelsManager.GetCurrentLevelInfo() is null;
        if (isComplete != IsAllLevelsComplete)
        {
            IsAllLevelsComplete = isComplete;
            IsAllLevelsCompleteChangedEvent?.Invoke();
        }
    }
}
