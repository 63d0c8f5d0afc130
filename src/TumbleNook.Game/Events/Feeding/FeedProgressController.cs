/*
 * Turns each feeding that was paid with food into progress on the milestone track. A feeding goes
 * from the world's event through Count into the model, which works out what is reached, and
 * listeners are told afterwards. TakeCurrentReward looks up the current milestone's rewards, pays
 * them directly or through a chest popup, and has the model move on to the next one.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>Counts the food spent on pets, and pays the milestones that the total reaches.</summary>
public sealed class FeedProgressController
{
    private readonly FeedProgressModel _model;
    private readonly GameDictionary _dictionary;
    private readonly UserManager _userManager;
    private readonly IRewardFilter _rewardFilter;
    private readonly PopupController _popupController;
    private readonly ZuvLogger _logger;

    public FeedProgressController(
        WorldController worldController,
        FeedProgressModel model,
        GameDictionary dictionary,
        UserManager userManager,
        IRewardFilter rewardFilter,
        PopupController popupController,
        ZuvLogger logger)
    {
        (_model, _dictionary, _userManager, _popupController, _logger) =
            (model, dictionary, userManager, popupController, logger);
        _rewardFilter = rewardFilter;
        worldController.PetFedEvent += WorldControllerOnPetFedEvent;
        // The model lets a milestone be taken only after the one before it in the list, so the
        // list has to ascend by amount.
        model.SetFeedRewards(dictionary.PetsFeedingRewardsDic.FeedRewards.OrderBy(milestone => milestone.RequiredFeedAmount));
    }

    public event Action? TotalFeedChangedEvent;

    public event Action<PetFeedInfo>? PetFeedInfoChangedEvent;

    /// <summary>Carries what was really given: for a chest, what was in it.</summary>
    public event Action<FeedRewardData, IReadOnlyList<RewardData>>? RewardTakenEvent;

    /// <summary>A chest's milestone stays current until the player has taken what is in it.</summary>
    public void TakeCurrentReward()
    {
        // With nothing to take the index is -1, and ElementAtOrDefault turns that into null.
        if (_model.AllRewards.ElementAtOrDefault(_model.CurrentRewardIndex) is not { } milestone)
            return;

        var rewards = GetFilteredRewards(milestone.FeedRewardInfo.RewardId);
        if (rewards.IsChest())
            _popupController.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(rewards[0].Value, ResultCallback: Take));
        else
            Take(rewards);

        void Take(IReadOnlyList<RewardData> given)
        {
            // A chest answers through the callback, when this milestone may already have been
            // paid; the check keeps it from paying twice.
            if (!milestone.IsCurrent)
                return;
            _userManager.GiveRewards(given);
            // The model moves on before the event, so listeners already see the next milestone as
            // current.
            _model.OnRewardTaken(milestone);
            RewardTakenEvent?.Invoke(milestone, given);
        }
    }

    public RewardData[] GetFilteredRewards(string rewardId) =>
        _rewardFilter.Obtainable(_dictionary.MiscDic.GetMiscRewards(rewardId) ?? []);

    public void CheatFeedPet(string petId, int amount)
    {
        _logger.LogInfo("Cheat feed {0} vs {1}", petId, amount);
        Count(petId, amount);
    }

    private void WorldControllerOnPetFedEvent(PetData petData, PetStateData stateData, bool videoWatched)
    {
        if (!videoWatched && stateData.FeedPrice.Resource == ResourceType.Food)
            Count(petData.Id, stateData.FeedPrice.Amount);
    }

    private void Count(string petId, int food)
    {
        // The model creates the pet's entry on its first feeding, so the lookup below finds one.
        _model.OnPetFed(petId, food);
        TotalFeedChangedEvent?.Invoke();
        PetFeedInfoChangedEvent?.Invoke(_model.PetFeedInfos[petId]);
    }
}
