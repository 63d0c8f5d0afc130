/*
 * Builds the card that stands for one copy of the save when the player has to choose between
 * copies. The constructor reads what it shows from the SaveModel passed in, so later changes to
 * that copy do not appear. A press on the button raises SelectEvent with the same copy, and the
 * owner can switch the button off through SetEnabled.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Cloud;

/// <summary>One copy of the save on a card: who, how far and how rich.</summary>
public sealed class CloudSaveItem : Column
{
    private const float Width = 396;
    private const float TextWidth = 350;

    private readonly Button _selectButton;

    /// <param name="isAhead">Gives it the green button.</param>
    public CloudSaveItem(Kit kit, AvatarsDic avatars, SaveModel copy, Term place, bool isAhead)
        : base(spacing: 12)
    {
        (MinSize, Padding) = (new Vector2(Width, 0), new Insets(0, 28, 0, 40));
        // An avatar id that is not in the dictionary gives the default image instead of an error.
        var avatar = avatars.Find(copy.User.AvatarId)?.AvatarImg ?? default;
        // FindLast lets the latest entry win if the nickname is stored twice; a missing or untyped
        // one falls back to the general player name.
        var typed = copy.Localization.Localizations.FindLast(parameter => parameter.Key == UserManager.NickParameter)?.Value;
        var nick = GameLocalizationParamsManager.IsTyped(UserManager.NickParameter, typed) ? (Phrase)typed : Terms.Names.Player;
        var tone = isAhead ? Tone.Go : Tone.Neutral;
        _selectButton = kit.Button(Terms.CloudSave.Keep, tone, () => SelectEvent?.Invoke(copy), TextWidth, 130);
        Add(
            new Image(Art.Kit.Card).Stretched(),
            new Text(place, Styles.Caption).Within(TextWidth),
            kit.Icon(avatar, 170),
            new Widget(TextWidth, 60).With(new Text(nick, Styles.Body).Within(TextWidth)),
            kit.Heading(Terms.CloudSave.Level.Format(copy.Levels.CurrentLevel), TextWidth),
            Amount(Art.Icons.Star, ResourceType.Stars),
            Amount(Art.Icons.Coin, ResourceType.Coins),
            Amount(Art.Icons.Food, ResourceType.Food),
            _selectButton);

        Widget Amount(SpriteId icon, ResourceType type) => new Widget(260, 68).With(
            kit.Icon(icon, 68).Pinned(Anchor.Left),
            kit.Number(copy.User.Resources.Find(held => held.Resource == type).Amount, 48).Within(180).Pinned(Anchor.Right));
    }

    public event Action<SaveModel>? SelectEvent;

    public void SetEnabled(bool enabled) => _selectButton.SetAvailable(enabled);
}
