/*
 * Builds the ranked table once, from the line's score and its rivals, and remembers how far down
 * the player stands. When the window starts it scrolls to that spot, and if the event is over it
 * also sets a timer to close. ShowRewards is called from outside by the view that has just given
 * the final reward.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Avatars;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.Rating;

/// <summary>
/// The table of the player among the rivals. That of an event which is over takes no clicks, and closes by itself.
/// </summary>
public sealed class BoosterEventRatingView : RatingWindow
{
    private const float ListHeight = 800;
    private const float ScrollSeconds = 1;
    /// <summary>
    /// Has to stay below ClosingSeconds, so that the reward window opens before the table of a
    /// finished event closes by itself.
    /// </summary>
    private const float RewardDelaySeconds = 2.5f;
    private const float ClosingSeconds = 3;

    private readonly ScrollView _scroll;
    private readonly float _playerShare;

    public BoosterEventRatingView(EventViewServices services, UserManager userManager, GameDictionary dictionary)
        : base(services)
    {
        ShowResourceBar = true;
        var player =
            new AccountInfo(userManager.ShownNick, userManager.AvatarId, Line.GetCurrentEventScore(), isCurrentPlayer: true);
        var standings = Rivals.Standings(Line, Info, player);
        var avatars = dictionary.AvatarsDic;
        var rows = new Column();
        foreach (var (index, account) in standings.Index())
        {
            // An avatar id that the dictionary does not find falls back to the first avatar, so
            // the row still has a picture.
            var avatar = avatars.Find(account.AccountAvatarID) ?? avatars.AvatarsList[0];
            rows.Add(new RaitingRowView(index + 1, avatar.AvatarImg, account, OnClickPlayerName));
        }

        // The player's position from 0 at the top to 1 at the bottom: index 5 of 11 rows gives 5 /
        // 10 = 0.5. The Max keeps a table of one row from dividing by zero.
        _playerShare = standings.IndexOf(player) / Math.Max(standings.Count - 1f, 1);
        _scroll = new ScrollView(Kit.ContentWidth - 28, ListHeight, rows);
        Build(new Column { Padding = 14 }.With(new Image(Art.Kit.Well).Stretched(), _scroll));
    }

    /// <summary>Leaves the player a moment with the final places, then presents rewards that have been given already.</summary>
    public void ShowRewards(IReadOnlyList<RewardData> rewards) => this.After(RewardDelaySeconds, () =>
    {
        Services.Popups.ShowPopup<RewardWindow, RewardData[]>([.. rewards]);
        Close();
    });

    protected override void OnStarted()
    {
        _scroll.ScrollTo(_playerShare * _scroll.MaxOffset, ScrollSeconds, Ease.OutQuad);
        if (!Line.IsActive)
            this.After(ClosingSeconds, Close);
    }

    private void OnClickPlayerName()
    {
        // Names can be changed only while the event runs; afterwards the click does nothing and
        // the table stays open for its rewards.
        if (Line.IsActive)
            CloseFor(() => Services.Popups.ShowPopup<ChangeAvatarPopup>());
    }
}
