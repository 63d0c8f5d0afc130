/*
 * Joins feeding a pet to its bonus run. The constructor decides once whether a run may be offered,
 * assigning PetId shows that pet's prizes, and the world's PetFedEvent then makes the controller
 * start the run. The view holds no run state itself.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Events.BonusBlast;

/// <summary>
/// The strip of the feeding window that shows the prizes of the pet's bonus run, and starts it when the pet is fed.
/// </summary>
public sealed class BonusBlastAtFeedPetView : Row
{
    private readonly GameDictionary _dictionary;
    private readonly BonusBlastController _controller;
    private readonly Instantiator _instantiator;
    private readonly Row _rewards = new(28);
    /// <summary>
    /// Fixed at construction, so what the strip shows and what a feeding starts rest on the same
    /// decision for the view's whole life.
    /// </summary>
    private readonly bool _offersRun;

    public BonusBlastAtFeedPetView(
        Kit kit,
        GameDictionary dictionary,
        BonusBlastController controller,
        FeedProgressModel feedProgressModel,
        WorldController world,
        QuestsManager questsManager,
        Instantiator instantiator,
        ZuvLogger logger)
        : base(spacing: 20)
    {
        (_dictionary, _controller, _instantiator) = (dictionary, controller, instantiator);
        // Zero means that nothing has been fed in all, so the very first feeding never starts a
        // run.
        var isFirstFeeding = feedProgressModel.TotalFeedValue == 0;
        logger.LogInfo("BonusBlastAtFeedPetView, is first feeding: {0}", isFirstFeeding);

        // A run would take the player out of the world in the middle of a quest's script, which then never ends.
        Active = _offersRun = !isFirstFeeding && questsManager.CurrentQuestForAutoPlay == null;
        Padding = new Insets(28, 16, 36, 26);
        Add(new Image(Art.Kit.CardGold).Stretched(), kit.Icon(Art.Pictures.MarkerBonusRun, 130));
        Add(new Column().With(kit.Caption(Terms.BonusBlast.FeedToPlay, 450), _rewards));
        // The subscription ends with the view; otherwise the world would go on calling a destroyed
        // strip, which could start runs.
        UntilDestroyed(() => world.PetFedEvent += OnPetFed, () => world.PetFedEvent -= OnPetFed);
    }

    public string PetId
    {
        set
        {
            // A pet without a configured run gives null here, which hides the strip and leaves it
            // empty.
            var run = _dictionary.BonusBlastDic.GetBonusBlastInfo(_dictionary.BonusBlastDic.GetBonusBlastIdByPetId(value));
            Active = _offersRun && run != null;
            _rewards.DestroyChildren();
            foreach (var level in run?.Rewards ?? [])
            {
                // Shows only the first reward of each level. The pattern also skips null and empty
                // lists: levels paying [A, B], [] and [C] give two pictures, A and C.
                if (_dictionary.MiscDic.GetMiscRewards(level.RewardId) is [var first, ..])
                    _rewards.Add(_instantiator.Create<BonusBlastAtFeedPetViewRewardRenderer>()).RewardData = first;
            }
        }
    }

    private void OnPetFed(PetData pet, PetStateData food, bool videoWatched)
    {
        // Takes the id from the pet fed, not from PetId. A pet without a run needs no check, as
        // StartBonusBlast ignores such an id.
        if (_offersRun)
            _controller.StartBonusBlast(_dictionary.BonusBlastDic.GetBonusBlastIdByPetId(pet.Id), isEndless: false);
    }
}
