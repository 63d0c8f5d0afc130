/*
 * Shows one reusable card for a notification or for a link without a page. Both public entry
 * points end in the private Show, which fills the card, stores the click action and restarts the
 * slide. The card hides itself when the slide ends or when it is clicked.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Platform.Notifications;

namespace TumbleNook.Game.App.Notifications;

/// <summary>Stands in for the system's notices: a card that drops in at the top for a moment. A click opens it.</summary>
public sealed class NotificationBanner : Button
{
    private const float Width = 1000;
    private const float Height = 230;
    private const float TextWidth = 740;
    /// <summary>
    /// Vertical offset at rest. The slide starts and ends at Height, a full card away.
    /// </summary>
    private const float RestY = -24;
    private const float SlideSeconds = 0.35f;
    private const float ShownSeconds = 4;

    private readonly Image _icon;
    private readonly Text _title;
    private readonly Text _text;
    private Action? _onOpen;

    public NotificationBanner(Kit kit)
        : base(Width, Height)
    {
        _icon = kit.Icon(default, 150).Pinned(Anchor.Left, 40, 4);
        _title = new Text("", Styles.Caption.Sized(Styles.SmallestSize)).Within(TextWidth);
        _text = new Text("", Styles.Body.Sized(42)).Wrapped(TextWidth, 120);
        var lines = new Column { MinSize = new Vector2(TextWidth, 0) }.With(_title, _text).Pinned(Anchor.Right, -44, 6);
        this.With(new Image(Art.Kit.Card).Stretched(), _icon, lines).Pinned(Anchor.Top).Hidden();
        Clicked += () =>
        {
            // Hidden before the action runs, so a card that the action itself shows stays visible.
            Active = false;
            _onOpen?.Invoke();
        };
    }

    public void Show(LocalNotification notification, Action onOpen) =>
        Show(IconOf(notification.LargeIcon), Terms.Push.StandIn.Format(notification.Title), notification.Text, onOpen);

    /// <summary>
    /// Without an action, a click only closes the card.
    /// </summary>
    public void ShowNoPage() => Show(Art.Icons.Link, Terms.Links.StandIn, Terms.Links.NoPage, onOpen: null);

    /// <summary>
    /// An icon name not listed here falls back to the bell.
    /// </summary>
    private static SpriteId IconOf(string largeIcon) => largeIcon switch
    {
        "girl_no_bg" => Art.Avatars.Mira,
        "icon_resources_star" => Art.Icons.Star,
        "icon_resources_pet_food" => Art.Icons.Food,
        GameNotificationsManager.HeartIcon => Art.Icons.Life,
        _ => Art.Icons.Bell,
    };

    private void Show(SpriteId icon, Phrase title, Phrase text, Action? onOpen)
    {
        (_icon.Sprite, _title.Content, _text.Content, _onOpen, Active) = (icon, title, text, onOpen, true);
        BringToFront();
        // Stops the earlier slide, whose last step would otherwise hide the new card too soon. A
        // full run takes 0.35 + 4 + 0.35 = 4.7 seconds.
        KillTweens();
        this.At(0, Height).Sequence()
            .Append(this.MoveYTo(RestY, SlideSeconds, Ease.OutBack))
            .Wait(ShownSeconds)
            .Append(this.MoveYTo(Height, SlideSeconds, Ease.InBack))
            .Call(() => Active = false);
    }
}
