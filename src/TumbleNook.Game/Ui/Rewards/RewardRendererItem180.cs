/*
 * Shows one reward and sends copies of its icon to the HUD on request. Setting RewardData picks
 * the icon and the text; ShowAnimation then hands the icon, the amount and the target to
 * FlyingObjectsController, and raises CompleteAnimationEvent when the last copy lands. Subclasses
 * can change where the copies go and how large they arrive.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>The standard reward item: an icon with its amount at its foot, able to fly to the HUD.</summary>
public class RewardRendererItem180 : Widget, IRewardRenderer, IRewardRendererWithAnimation
{
    private const float LandingScale = 0.3f;
    private const float FontShare = 0.33f;

    private readonly GameDictionary _gameDictionary;

    public RewardRendererItem180(GameDictionary gameDictionary, FlyingObjectsController flyingObjects, float size = 180)
        : base(size, size * 1.15f)
    {
        (_gameDictionary, FlyingObjects) = (gameDictionary, flyingObjects);
        Icon = Add(new Image(default, size).Pinned(Anchor.Top));
        // A third of the item's size, but not below the smallest font size: 180 asks for 59.4 and
        // 90 for 29.7.
        var style = Styles.Outlined.Sized(Math.Max(size * FontShare, Styles.SmallestSize));
        Label = Add(new Text("", style).Within(size * 1.25f).Pinned(Anchor.Bottom));
    }

    public event Action? CompleteAnimationEvent;

    public Image Icon { get; }

    public Text Label { get; }

    public RewardData RewardData
    {
        get;
        set
        {
            field = value;
            // A chest's Value is its id, so it selects the icon and is not written as an amount.
            var isChest = RewardsUtils.IsChest(value);
            var rewards = _gameDictionary.RewardsDic;
            Icon.Sprite = isChest ? rewards.GetChestById(value.Value).Icon : rewards.GetRewardByType(value.RewardType).Icon180;
            Label.Content = isChest ? "" : RewardUtils.GetAmountString(value);
        }
    }

    protected FlyingObjectsController FlyingObjects { get; }

    protected virtual Vector2 Target => FlyingObjects.GetTargetByRewardData(RewardData);

    protected virtual float EndScale => LandingScale;

    /// <summary>
    /// A Value of 3 flies three copies and 250 flies five. Zero raises the event inside this call,
    /// so handlers must be attached beforehand.
    /// </summary>
    public void ShowAnimation(float delay) =>
        FlyingObjects.ShowCopies(Icon, RewardData.Value, Target, EndScale, delay, () => CompleteAnimationEvent?.Invoke());
}
