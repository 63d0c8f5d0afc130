/*
 * Shows a list of rewards either as small items on a card or as a single chest icon. Assigning
 * Rewards picks the form, and switches one child on and the other off.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>A small card with one or two rewards, or a bare chest when that is the reward.</summary>
public sealed class RewardOneTwoRenderer : Row
{
    private const float ItemSize = 90;
    private const float ChestSize = 150;

    private readonly GameDictionary _gameDictionary;
    private readonly RewardList _rewardsContainer;
    private readonly Image _chestImage;

    public RewardOneTwoRenderer(GameDictionary gameDictionary, Instantiator instantiator)
    {
        _gameDictionary = gameDictionary;
        _rewardsContainer = Add(instantiator.Create<RewardList>(ItemSize).With(new Image(Art.Kit.Card).Stretched()));
        _rewardsContainer.Padding = new Insets(22, 14, 22, 24);
        _chestImage = Add(new Image(default, ChestSize).Hidden());
    }

    /// <summary>
    /// The initial empty list goes straight into the field without running the setter, so the
    /// children keep their constructed state until the first assignment.
    /// </summary>
    public IReadOnlyList<RewardData> Rewards
    {
        get;
        set
        {
            field = value;
            // The first reward alone decides; an empty list is not a chest.
            var isChest = value is [{ RewardType: RewardType.Chest }, ..];
            (_chestImage.Active, _rewardsContainer.Active) = (isChest, !isChest);
            // For a chest, Value holds the chest's id and not an amount.
            _chestImage.Sprite = isChest ? _gameDictionary.RewardsDic.GetChestById(value[0].Value).Icon : default;
            // An empty list here destroys the items left from an earlier assignment.
            _rewardsContainer.Show(isChest ? [] : value);
        }
    } = [];
}
