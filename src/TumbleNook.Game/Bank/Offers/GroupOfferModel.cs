/*
 * Keeps the group offer's steps, start time and reward time, and works out from them and the bank
 * dictionary whether it is visible, complete or cooling down. Load only caches the save; the steps
 * stay blank until SetCurrentOffer fills them, and Save writes nothing before IsInitialized is
 * set. Setting an offer, buying a step and taking the reward each ask for a save. VisibleBacktimer
 * is written from outside, so IsVisible is only as fresh as its last update.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>The group offer's three steps and its times. In a run in which it never starts, the save keeps what it had.</summary>
public sealed class GroupOfferModel(
    BankModel bankModel, GameDictionary dictionary, IRestrictionChecker restrictions, IClock clock)
    : ISavable
{
    private GroupOfferItemData[] _steps = NoSteps;
    private bool _wasAutoShown;

    public event Action? NeedToSaveEvent;

    public GroupOfferSave GroupOfferSaveCached { get; private set; } = new();

    public bool IsInitialized { get; set; }

    /// <summary>Always three; blank ones before the first offer.</summary>
    public IReadOnlyList<GroupOfferItemData> Steps => _steps;

    public GroupOfferItemData Offer1 => _steps[0];

    public GroupOfferItemData Offer2 => _steps[1];

    public GroupOfferItemData Offer3 => _steps[2];

    public long StartTs { get; private set; }

    public long RewardTakenTs { get; private set; }

    /// <summary>The last second in which it is visible.</summary>
    public long EndTs => StartTs + dictionary.BankDic.GroupOfferDuration;

    /// <summary>
    /// With a start at 1000, a duration of 100 and a cooldown of 50 this is 1150. If the chest is
    /// taken at 1030 it becomes 1080, so finishing early brings the next offer sooner.
    /// </summary>
    public long CooldownEndTs => (IsRewardTaken ? RewardTakenTs : EndTs) + dictionary.BankDic.GroupOfferCooldown;

    /// <summary>Seconds of visible time left, as of the last tick.</summary>
    public long VisibleBacktimer { get; set; } = -1;

    public bool IsActive => StartTs > 0;

    public bool IsRewardTaken => RewardTakenTs > 0;

    public bool IsVisible => VisibleBacktimer >= 0 && !IsRewardTaken;

    public bool NeedAutoShow =>
        IsVisible && !_wasAutoShown && restrictions.CheckRestrictions(dictionary.BankDic.GroupOfferAutoShowRestrictions);

    public bool IsAllOptionsCompleted => IsActive && Array.TrueForAll(_steps, step => step.Completed);

    /// <summary>
    /// Builds new objects at each read, because steps are changed in place and must not be shared
    /// between resets.
    /// </summary>
    private static GroupOfferItemData[] NoSteps => [new(), new(), new()];

    public void SetCurrentOffer(
        GroupOfferItemData offer1, GroupOfferItemData offer2, GroupOfferItemData offer3, long startTs, long rewardTakenTs)
    {
        (_steps, StartTs, RewardTakenTs) = ([offer1, offer2, offer3], startTs, rewardTakenTs);
        // The option is not saved with the step, so it is looked up anew for restored and new
        // offers alike.
        foreach (var step in _steps)
            step.BankOptionData = bankModel.GetOptionBySku(step.Sku);
        ValidateAvailability();
        NeedToSaveEvent?.Invoke();
    }

    public GroupOfferItemData? GetGroupOfferData(string sku) => IsActive ? Array.Find(_steps, step => step.Sku == sku) : null;

    /// <summary>1, 2 or 3; -1 for a sku that is no step.</summary>
    public int GetGroupOfferIndex(string sku) => GetGroupOfferData(sku) is { } step ? Array.IndexOf(_steps, step) + 1 : -1;

    public void OnOfferBought(string sku)
    {
        GetGroupOfferData(sku)?.BoughtTs = clock.UnixSeconds;
        ValidateAvailability();
        NeedToSaveEvent?.Invoke();
    }

    public void OnWindowAutoShown() => _wasAutoShown = true;

    public void OnRewardTaken()
    {
        RewardTakenTs = clock.UnixSeconds;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel) => GroupOfferSaveCached = saveModel.GroupOfferSave;

    public void Save(SaveModel saveModel)
    {
        if (!IsInitialized)
            return;
        var save = saveModel.GroupOfferSave;
        (save.Offer1, save.Offer2, save.Offer3) = (Offer1, Offer2, Offer3);
        (save.StartTs, save.RewardTakenTs) = (StartTs, RewardTakenTs);
    }

    public void InitWithDefaultValues() =>
        (_steps, StartTs, RewardTakenTs, VisibleBacktimer, GroupOfferSaveCached) = (NoSteps, 0, 0, -1, new GroupOfferSave());

    private void ValidateAvailability()
    {
        // A step opens when the one before it is bought. With only the first bought, the three
        // flags are false, true, false.
        for (var i = 0; i < _steps.Length; i++)
            _steps[i].Available = !_steps[i].Completed && (i == 0 || _steps[i - 1].Completed);
    }
}
