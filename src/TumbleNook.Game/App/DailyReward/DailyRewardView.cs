/*
 * Shows one day's reward card and turns it from its back to its prize. The constructor builds the
 * child widgets once; later calls only switch them on or off and restyle them, so one card can be
 * shown repeatedly. Show goes through ShowClosed first, then reaches ShowIcon at once or in the
 * middle of a tween. The day text belongs to the back, so it disappears when the card opens.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.App.DailyReward;

/// <summary>One day of the week: a card that lies face down until its day comes.</summary>
public sealed class DailyRewardView : Widget
{
    private const float Height = 270;
    private const float IconSize = 160;
    private const float ChestSize = 230;
    private const float RevealDelay = 0.5f;
    private const float HalfTurnSeconds = 0.2f;

    private readonly Image _bgImage;
    private readonly Text _dayText;
    private readonly Widget _back;
    private readonly Image _rewardImage;
    private readonly Text _rewardCount;
    private readonly Image _checkImage;

    public DailyRewardView(Kit kit, float width)
        : base(width, Height)
    {
        _bgImage = Add(new Image().Stretched());
        _dayText = new Text("", Styles.Heading.Sized(48)).Within(width - 40);
        _back = Add(new Column(4).At(0, 6).With(kit.Icon(Art.Icons.Gift, 130), _dayText));
        _rewardImage = Add(new Image());
        _rewardCount = Add(kit.Label("", 54).Within(width - 40).Pinned(Anchor.Bottom, 0, 26));
        _checkImage = Add(kit.Icon(Art.Icons.Check, 110).Pinned(Anchor.TopRight, 14, 16));
    }

    public void RenderDayText(string text, int index) => _dayText.Content = $"{text} {index}";

    /// <summary>Face down, with nothing beneath.</summary>
    public void ShowClosed()
    {
        // A turn still waiting or running would otherwise call ShowIcon later and open a card that
        // was just closed.
        KillTweens();
        // A turn stopped midway leaves the card narrowed, so its full width is restored here.
        Scale = Vector2.One;
        (_bgImage.Sprite, _back.Active) = (Art.Daily.Closed, true);
        _rewardImage.Active = _rewardCount.Active = _checkImage.Active = false;
    }

    /// <param name="animate">Starts face down and turns over.</param>
    public void Show(bool isTaken, bool animate, SpriteId rewardSprite, RewardBackgroundColor bgVariant, RewardData reward)
    {
        ShowClosed();
        (_rewardImage.Sprite, _checkImage.Active) = (rewardSprite, isTaken);
        if (!animate)
        {
            ShowIcon(bgVariant, reward);
            return;
        }

        // UnitY is (0, 1), so the card narrows to no width at full height, and the faces swap
        // while nothing is visible. The reveal takes 0.5 + 0.2 + 0.2 = 0.9 seconds.
        this.Sequence()
            .Wait(RevealDelay)
            .Append(this.ScaleTo(Vector2.UnitY, HalfTurnSeconds, Ease.InSine))
            .Call(() => ShowIcon(bgVariant, reward))
            .Append(this.ScaleTo(1, HalfTurnSeconds, Ease.OutSine));
    }

    /// <summary>
    /// Green also covers a colour with no arm of its own, so a new value does not throw.
    /// </summary>
    private static SpriteId Background(RewardBackgroundColor color) => color switch
    {
        RewardBackgroundColor.violet => Art.Daily.Violet,
        RewardBackgroundColor.yellow => Art.Daily.Yellow,
        RewardBackgroundColor.red => Art.Daily.Red,
        RewardBackgroundColor.orange => Art.Daily.Orange,
        RewardBackgroundColor.navy => Art.Daily.Navy,
        RewardBackgroundColor.blue => Art.Daily.Blue,
        _ => Art.Daily.Green,
    };

    /// <summary>
    /// A chest gets the larger picture and no count; its count text is still set, but stays hidden.
    /// </summary>
    private void ShowIcon(RewardBackgroundColor bgVariant, RewardData reward)
    {
        (_back.Active, _rewardImage.Active, _bgImage.Sprite) = (false, true, Background(bgVariant));
        (_rewardImage.Size, _rewardImage.Position) = reward.IsChest()
            ? (new Vector2(ChestSize), new Vector2(0, 8))
            : (new Vector2(IconSize), new Vector2(0, 32));
        (_rewardCount.Active, _rewardCount.Content) = (!reward.IsChest(), RewardUtils.GetAmountString(reward));
    }
}
