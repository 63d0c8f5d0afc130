/*
 * Draws the rewards on a card: a resource amount, a booster, or a stretch of unlimited lives. The
 * first two can fly and are what a card collects as its reward renderers; the lives are plain
 * display. The resource view runs its own flight and raises CompleteAnimationEvent on landing,
 * while the booster view only gives its base class a target and an end scale.
 */
using System.Globalization;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>An amount of a resource, in the resource's own colour. Its icons fly to the resource bar.</summary>
public sealed class BankResourceRewardRendererView : Row, IRewardRendererWithAnimation
{
    private const float IconSize = 44;
    private const float FontSize = 36;
    private const float OutlineDarkness = 0.4f;
    private const float StartScale = 1.2f;
    /// <summary>
    /// Makes 1.4 * 44 = 61.6 a multiple of the flying icon's own size, so the landing size holds if
    /// that constant changes.
    /// </summary>
    private const float EndScale = 1.4f * IconSize / FlyingObjectsController.IconSize;

    /// <summary>
    /// Writes 12500 as "12 500", whatever the culture of the device.
    /// </summary>
    private static readonly NumberFormatInfo SpacedThousands = new() { NumberGroupSeparator = " " };

    private readonly ResourceData _resource;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly Image _icon;

    public BankResourceRewardRendererView(ResourceData resource, GameDictionary dictionary, FlyingObjectsController flyingObjects)
        : base(spacing: 2)
    {
        (_resource, _flyingObjects) = (resource, flyingObjects);
        var info = dictionary.ResourcesDic.GetResourceInfo(resource.Resource);
        // The outline is the label's colour taken 40% of the way to black, so it follows each
        // resource's colour.
        var style = new TextStyle(FontSize, info.LabelColor, Color.Lerp(info.LabelColor, Color.Black, OutlineDarkness));
        Padding = new Insets(4, 0, 14, 0);
        // Goes in before the icon and the text so that it lies behind them.
        Add(new Image(Art.Kit.PillDark).Stretched());
        Add(_icon = new Image(info.IconSmall, IconSize), new Text(resource.Amount.ToString("N0", SpacedThousands), style));
    }

    public event Action? CompleteAnimationEvent;

    public void ShowAnimation(float delay)
    {
        // The counter is looked up when the flight starts, not when the view is made.
        var counter = _flyingObjects.GetTargetByResourceType(_resource.Resource);
        _flyingObjects.ShowCopies(_icon, _resource.Amount, counter, EndScale, delay, OnLanded, StartScale, arcDirection: true);

        // Reads the event at landing, so a handler added after ShowAnimation was called is still
        // told.
        void OnLanded() => CompleteAnimationEvent?.Invoke();
    }
}

/// <summary>A booster, or anything else that is counted by the piece. Its icons fly to the play button.</summary>
public sealed class BankBoosterRewardRendererView : RewardRendererItem180
{
    private const float IconSize = 88;

    public BankBoosterRewardRendererView(RewardData reward, GameDictionary dictionary, FlyingObjectsController flyingObjects)
        : base(dictionary, flyingObjects, IconSize) => RewardData = reward;

    protected override Vector2 Target => FlyingObjects.PlayButtonCoordinates;

    /// <summary>
    /// Lands at 88, the size it has on the card, with no growth as the resource icons have.
    /// </summary>
    protected override float EndScale => IconSize / FlyingObjectsController.IconSize;
}

/// <summary>A stretch of unlimited lives. It does not fly.</summary>
public sealed class BankLifeAccountRewardView : Row
{
    public BankLifeAccountRewardView(int seconds) => Add(
        new Image(Art.Icons.LifeUnlimited, 76),
        new Text(TimeUtils.SecToTimeString(seconds, includeHours: true), Styles.Number.Sized(Styles.SmallestSize)));
}
