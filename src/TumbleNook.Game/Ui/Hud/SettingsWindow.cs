/*
 * Shows the settings popup: music and sound toggles, a log-in button, external links and the
 * user's id with a copy button. The constructor builds the tree once and ties the log-in button to
 * fbController through local functions. Show then writes the id line and animates the window in,
 * and Close animates it out.
 */
using TumbleNook.Game.App;
using TumbleNook.Game.App.Links;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Ui.Hud;

public sealed class SettingsWindow : BasePopup, IPopup
{
    private readonly UserId _userId;
    private readonly IDevice _device;
    private readonly Text _userIdText;

    public SettingsWindow(
        Kit kit,
        ToggleMusicButton music,
        ToggleSoundButton sound,
        FbController fbController,
        ExternalLinksController links,
        UserId userId,
        IDevice device)
    {
        (_userId, _device) = (userId, device);
        var fbButton = kit.Button(Terms.EntryPoint.LogIn, Tone.Go, fbController.LogIn, height: 140).WithIcon(Art.Icons.Account);
        Add(kit.Dialog(Terms.SettingsWindow.Title, onClose: Close,
            kit.Picture(Art.Brand.Logo, 300),
            kit.Well(Captioned(music, Terms.SettingsWindow.Music), Captioned(sound, Terms.SettingsWindow.Sound)),
            fbButton,
            new Grid(columns: 2, spacing: 20).With(
                Link(ExternalLinkType.Facebook, Terms.Links.Community),
                Link(ExternalLinkType.Instagram, Terms.Links.Photos),
                Link(ExternalLinkType.TermsOfService, Terms.Links.TermsOfService),
                Link(ExternalLinkType.PrivacyPolicy, Terms.Links.PrivacyPolicy),
                Link(ExternalLinkType.AppMarket, Terms.Links.MoreGames)),
            kit.Row(
                _userIdText = new Text("", Styles.Caption.Sized(Styles.SmallestSize)).Wrapped(720),
                kit.IconButton(Art.Icons.Copy, Tone.Quiet, CopyUserId, 100).Named("Copy"))));
        // Sets the first state by hand, since LogInEvent tells of later log-ins alone.
        UpdateFbButton();
        WhileEnabled(() => fbController.LogInEvent += OnLogIn, () => fbController.LogInEvent -= OnLogIn);

        // The count is dropped, because the button's look depends on IsLoggedIn alone.
        void OnLogIn(int loginCount) => UpdateFbButton();

        void UpdateFbButton()
        {
            // After a log-in the button keeps its place as a notice: it becomes unavailable and
            // its label turns from LogIn to LoggedIn.
            fbButton.SetAvailable(!fbController.IsLoggedIn);
            fbButton.Label.Content = fbController.IsLoggedIn ? Terms.EntryPoint.LoggedIn : Terms.EntryPoint.LogIn;
        }

        ExternalLinkButton Link(ExternalLinkType type, Term text) => new(links, type, text);

        Column Captioned(Widget toggle, Term caption) =>
            new Column(8) { MinSize = new(280, 0) }.With(toggle, kit.Caption(caption, 280));
    }

    public override string AnalyticsName => "SettingsWindow";

    public void Show()
    {
        // Term and id are joined into one plain string, so the term is looked up on each Show.
        _userIdText.Content = $"{Stage.Localizer.Get(Terms.SettingsWindow.UserId)} {_userId}";
        AnimateIn();
    }

    public override void Close() => AnimateOut();

    private void CopyUserId()
    {
        // Copies the bare id, without the caption shown before it.
        _device.CopyToClipboard(_userId.Value);
        // Finishes a punch still running from an earlier press, so that the new one starts from
        // the resting scale and not from a half-punched one.
        _userIdText.KillTweens(complete: true);
        _userIdText.PunchScale(0.2f, 0.5f, vibrations: 1, elasticity: 1);
    }
}
