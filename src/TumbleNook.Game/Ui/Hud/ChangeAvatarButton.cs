/*
 * Shows the player's avatar over a name plate and opens ChangeAvatarPopup when clicked. Render
 * reads both from UserManager each time, so nothing is cached here. It runs at construction,
 * whenever the button is enabled, and on either of two change events while it stays enabled.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Avatars;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>The player's face and name.</summary>
public sealed class ChangeAvatarButton : Button
{
    private readonly UserManager _userManager;
    private readonly GameDictionary _gameDictionary;
    private readonly Image _avatarImage;
    private readonly Text _userName;

    public ChangeAvatarButton(
        Kit kit,
        UserManager userManager,
        GameLocalizationParamsManager names,
        GameDictionary gameDictionary,
        PopupController popups)
        : base(180, 184, () => popups.ShowPopup<ChangeAvatarPopup>())
    {
        (_userManager, _gameDictionary) = (userManager, gameDictionary);
        _avatarImage = Add(kit.Icon(default, 156).Pinned(Anchor.Top));
        _userName = new Text("", new TextStyle(Styles.SmallestSize, Color.White)).Within(196);
        var namePlate = Add(new Row { Padding = new Insets(14, 2) }.Pinned(Anchor.Bottom));
        namePlate.Add(new Image(Art.Kit.PillDark).Stretched(), _userName);
        // Changes are heard only while the button is enabled; those made while it is hidden are
        // picked up by the Render in OnEnabled.
        WhileEnabled(() => userManager.ChangeAvatarEvent += OnChanged, () => userManager.ChangeAvatarEvent -= OnChanged);
        WhileEnabled(() => names.ParameterChangedEvent += OnChanged, () => names.ParameterChangedEvent -= OnChanged);

        // Shown from the start, so that its face can be made before it first shows.
        Render();
    }

    // The name is entered during a quest, while this is hidden.
    protected override void OnEnabled() => Render();

    /// <summary>
    /// The arguments serve only to fit the events' signature. Any localization parameter that
    /// changes causes a redraw, not just the name.
    /// </summary>
    private void OnChanged(string name, string? oldValue, string? newValue) => Render();

    private void Render()
    {
        // An id that the dictionary does not know gets the plain account icon.
        _avatarImage.Sprite = _gameDictionary.AvatarsDic.Find(_userManager.AvatarId)?.AvatarImg ?? Art.Icons.Account;
        _userName.Content = _userManager.ShownNick;
    }
}
