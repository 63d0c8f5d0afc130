/*
 * Shows one reward as an icon with a small amount label; the constructor adds both parts empty,
 * and setting RewardData fills them from the rewards dictionary and the localizer.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>A small reward of the feeding window's bonus-run strip. A chest shows its own picture and no amount.</summary>
public sealed class BonusBlastAtFeedPetViewRewardRenderer : Widget, IRewardRenderer
{
    private const float IconSize = 90;

    private readonly RewardsDic _rewards;
    private readonly Localizer _localizer;
    private readonly Image _icon;
    private readonly Text _label;

    public BonusBlastAtFeedPetViewRewardRenderer(Kit kit, GameDictionary dictionary, Localizer localizer)
        : base(IconSize, IconSize)
    {
        (_rewards, _localizer) = (dictionary.RewardsDic, localizer);
        _icon = Add(kit.Icon(default, IconSize));
        _label = Add(kit.Label("", Styles.SmallestSize).Pinned(Anchor.Bottom, 0, -16));
    }

    public RewardData RewardData
    {
        get;
        set
        {
            field = value;
            // A chest is looked up by the id it carries in Value, while other rewards share one
            // picture per type.
            _icon.Sprite = value.IsChest() ? _rewards.GetChestById(value.Value).Icon : _rewards.GetRewardByType(value.RewardType).Icon90;
            // Set on every assignment, so the label returns when a chest is followed by an
            // ordinary reward.
            _label.Active = !value.IsChest();
            _label.Content = RewardUtils.GetAmountString(value, _localizer);
        }
    }
}
