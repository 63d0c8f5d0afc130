/*
 * Turns the general resource counter into one for lives, with a time label where the amount stood
 * and the amount moved onto the icon. The base class keeps the amount current, while Refresh
 * redraws the icon and the time whenever LifeStatusChanged is raised.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Resources;

/// <summary>The lives, written on the heart, and beside it the time to the next or the end of unlimited lives.</summary>
public sealed class LifeCounter : ResourceCounter
{
    private readonly Text _timeLabel;
    private readonly SpriteId _lifeIcon;

    public LifeCounter(float width, Action onClick, UserManager userManager, GameDictionary dictionary, AssetLibrary assets)
        : base(ResourceType.Life, width, onClick, userManager, dictionary, assets)
    {
        // Kept because Refresh replaces the icon's sprite during unlimited lives and needs the
        // normal one to go back to.
        _lifeIcon = ResourceIcon.Sprite;
        // Copies the position and width of Label, so it must run before the next statement moves
        // Label.
        _timeLabel = Body.Add(new Text("", Label.Style.Sized(40)) { Position = Label.Position }.Within(Label.MaxWidth));
        ResourceIcon.Add(Label.At(0, 6)).Style = Tone.Danger.Text(52);
        WhileEnabled(
            () => userManager.LifeData.LifeStatusChanged += Refresh,
            () => userManager.LifeData.LifeStatusChanged -= Refresh);
    }

    /// <summary>
    /// Status changes are not heard while the counter is disabled, so it catches up here.
    /// </summary>
    protected override void OnEnabled() => Refresh();

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
    }

    private void Refresh()
    {
        var lives = UserManager.LifeData;
        ResourceIcon.Sprite = lives.IsAccountActive ? Art.Icons.LifeUnlimited : _lifeIcon;
        Label.Active = !lives.IsAccountActive;
        if (lives.IsAccountActive)
            _timeLabel.Content = TimeUtils.SecToTimeString(lives.AccountBacktimer, includeHours: true);
        else if (lives.IsRestoringNow)
            _timeLabel.Content = TimeUtils.SecToTimeString(lives.RecoveryBacktimer, includeHours: false);
        else
            _timeLabel.Content = Terms.World.LifeRecoveryMax;
    }
}
