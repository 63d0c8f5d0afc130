using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.BonusBlast;

/// <summary>
/// Starts and stops bonus runs: one level from each bonus set in turn, in a pet's theme, until the first loss.
/// A run can come long before the last lesson, so it draws only levels that hold what the levels won have taught.
/// A won level's reward is owed until the run's window presents it, or until the player moves on without waiting.
/// </summary>
public sealed class BonusBlastController
{
    private readonly GameDictionary _dictionary;
    private readonly BonusBlastModel _model;
    private readonly PopupController _popupController;
    private readonly ThemeController _themeController;
    private readonly UserManager _userManager;
    private readonly UserPropertiesManager _userProperties;
    private readonly IRandom _random;
    private readonly ZuvLogger _logger;

    public BonusBlastController(
        GameDictionary dictionary,
        BonusBlastModel model,
        PopupController popupController,
        ThemeController themeController,
        UserManager userManager,
        UserPropertiesManager userProperties,
        LifecycleManager lifecycleManager,
        IRandom random,
        ZuvLogger logger)
    {
        (_dictionary, _model, _popupController, _themeController) = (dictionary, model, popupController, themeController);
        (_userManager, _userProperties, _random, _logger) = (userManager, userProperties, random, logger);
        lifecycleManager.ApplicationQuitEvent += GiveOwedReward;
    }

    public event Action<string>? BonusBlastStartedEvent;

    public event Action<string>? BonusBlastStoppedEvent;

    /// <summary>Carries the run's id and the number of the level after the one that paid.</summary>
    public event Action<string, int, IReadOnlyList<RewardData>>? BonusBlastRewardTakenEvent;

    /// <summary>What the level just won has yet to pay; a chest is still closed.</summary>
    public IReadOnlyList<RewardData> OwedRewards { get; private set; } = [];

    /// <summary>
    /// An id without a configured run starts nothing, and neither does a run with no level yet open to the player: it waits
    /// for a later feeding.
    /// </summary>
    public void StartBonusBlast(string? bonusBlastId, bool isEndless)
    {
        _logger.LogInfo("BonusLevelsManager StartBonusBlast called with id {0}", bonusBlastId);
        if (_dictionary.BonusBlastDic.GetBonusBlastInfo(bonusBlastId) is not { } info)
            return;
        var levels = GetBonusLevels();
        if (levels.Count == 0)
            return;
        if (_model.CurrentBonusBlastId != null)
            StopBonusBlast();

        _model.SetBlastInfo(levels, info.Id, isEndless);
        _model.CurrentLevelIndex = 0;
        _themeController.SetCurrentTheme(info.Theme);
        _popupController.ShowPopup<BonusBlastWindow, BonusBlastWindowOptions>(new(IsGameOverState: false));
        BonusBlastStartedEvent?.Invoke(info.Id);
    }

    public void StartPetBlast(string bonusBlastId) => StartBonusBlast(bonusBlastId, isEndless: false);

    public void StartEndlessBlast()
    {
        _logger.LogInfo("BonusLevelsManager StartEndlessBlast called");
        StartBonusBlast(_dictionary.BonusBlastDic.BonusBlasts.GetRandom(_random).PetId, isEndless: true);
    }

    public void StopBonusBlast()
    {
        _logger.LogInfo("BonusLevelsManager StopBonusBlast called");
        if (_model.CurrentBonusBlastId is not { } id)
            return;

        GiveOwedReward();
        _themeController.SetCurrentTheme(ThemeId.Default);
        _model.SetBlastInfo([], null, isEndless: false);
        BonusBlastStoppedEvent?.Invoke(id);
    }

    public void OnBonusLevelWon()
    {
        _logger.LogInfo("BonusLevelsManager GameManagerOnLevelWonEvent");
        GiveOwedReward();
        _model.CurrentLevelIndex++;
        OwedRewards = GetLevelRewards(_model.CurrentBonusBlastId, _model.CurrentLevelIndex);
    }

    /// <summary>Settles <see cref="OwedRewards"/> with these, which for a chest are its content.</summary>
    public void OnRewardTaken(IReadOnlyList<RewardData> rewards)
    {
        OwedRewards = [];
        _userManager.GiveRewards(rewards);
        BonusBlastRewardTakenEvent?.Invoke(_model.CurrentBonusBlastId!, _model.CurrentLevelIndex + 1, rewards);
    }

    /// <summary>Pays whatever is owed, without any show.</summary>
    public void GiveOwedReward()
    {
        if (OwedRewards.IsChest())
            OnRewardTaken(_dictionary.RewardsDic.GetChestById(OwedRewards[0].Value).RewardsVariants.GetRandom(_random).Rewards);
        else if (OwedRewards.Count > 0)
            OnRewardTaken(OwedRewards);
    }

    public RewardData[] GetLevelRewards(string? bonusBlastId, int levelNum)
    {
        var run = _dictionary.BonusBlastDic.GetBonusBlastInfo(bonusBlastId);
        return _dictionary.MiscDic.GetMiscRewards(run?.GetRewardIdForLevelNum(levelNum)) ?? [];
    }

    /// <summary>
    /// One level from each set that has any open to the player, that is, any that holds only what the levels won taught.
    /// </summary>
    public List<LevelInfo> GetBonusLevels()
    {
        var wins = _userProperties.GetProperty(UserProperty.BlastWonTotal);
        var levels = _dictionary.LevelsDic.BonusLevelsOpenAfter(wins).Select(open => open.GetRandom(_random)).ToList();
        _logger.LogInfo(
            "BonusLevelsManager SetupBonusLevels result {0}", string.Concat(levels.Select(level => level.AnalyticsName + ",")));
        return levels;
    }
}
