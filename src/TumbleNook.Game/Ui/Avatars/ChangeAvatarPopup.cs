/*
 * Builds a button for each avatar in the dictionary, sets them out in a sideways scrolling list
 * two rows high, and keeps the choice in a temporary id. A tap on an earned face goes through
 * Select, which updates the large picture and the ticks; a tap on a locked one shows its hint for
 * a few seconds instead. The arrows scroll by whole pages and follow the list's offset. Confirm
 * alone writes the name and the id to UserManager, so closing the dialog any other way drops both.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Avatars;

/// <summary>The player's name and face. Nothing changes until OK.</summary>
public sealed class ChangeAvatarPopup : BasePopup, IPopup
{
    private const int Rows = 2;
    private const int PageAvatarsCount = 14;
    private const float CellWidth = 120;
    /// <summary>
    /// Fourteen avatars in two rows make seven columns of 120, so a page is 840 wide.
    /// </summary>
    private const float PageWidth = CellWidth * PageAvatarsCount / Rows;
    private const float PageSeconds = 1;
    private const float HintSeconds = 5;
    private const int LongestNick = 16;

    private readonly UserManager _userManager;
    private readonly AvatarElement[] _avatars;
    private readonly AvatarView[] _views;
    private readonly Image _currentAvatar;
    private readonly TextField _nameField;
    private readonly ScrollView _scroll;
    private readonly IconButton _prevButton;
    private readonly IconButton _nextButton;
    private readonly Text _hintText;
    private readonly Column _hint;
    /// <summary>
    /// The face picked so far, which Confirm saves; it starts as the player's present one.
    /// </summary>
    private int _tempAvatarId;

    public ChangeAvatarPopup(Kit kit, UserManager userManager, GameDictionary gameDictionary, IRestrictionChecker restrictions)
    {
        (_userManager, _avatars) = (userManager, gameDictionary.AvatarsDic.AvatarsList);
        // Restrictions are checked once, while the popup is built, and a failed check makes the
        // view blocked.
        _views = [.. _avatars.Select(avatar =>
            new AvatarView(avatar, !restrictions.CheckRestrictions(avatar.Restrictions), CellWidth))];
        foreach (var view in _views)
            view.Clicked += () => OnAvatarClicked(view);

        _currentAvatar = kit.Icon(default, 340);
        _nameField = kit.TextField(Terms.ChangeAvatar.Name);
        (_nameField.MaxLength, _nameField.Value) = (LongestNick, userManager.Nick ?? "");
        // Each chunk of two becomes one column, so the list reads downwards first: the first two
        // avatars share the first column, and an odd last one stands alone.
        var columns = new Row { Align = Anchor.Top }.With([.. _views.Chunk(Rows).Select(column => new Column(8).With(column))]);
        _scroll = new ScrollView(PageWidth, Rows * CellWidth + 16, columns, horizontal: true);
        _scroll.Scrolled += UpdatePageButtons;
        _prevButton = kit.IconButton(Art.Icons.Arrow, Tone.Neutral, () => TurnPage(-1), 120).Named("Previous");
        // The same arrow picture serves both buttons, mirrored here to point left.
        _prevButton.Icon.Scale = new Vector2(-1, 1);
        _nextButton = kit.IconButton(Art.Icons.Arrow, Tone.Neutral, () => TurnPage(1), 120).Named("Next");
        _hintText = kit.Paragraph("", 600);
        _hint = kit.Speech(kit.Row(kit.Icon(Art.Icons.Lock, 72), _hintText)).Hidden();
        _hint.MinSize = new Vector2(760, 0);

        Add(kit.Dialog(Terms.ChangeAvatar.Title, onClose: Close,
            kit.Spotlight(_currentAvatar, raysSize: 520),
            _nameField,
            new Column().With(_scroll).With(_hint.Pinned(Anchor.Top, 0, 172)),
            kit.Row(_prevButton, kit.Button(Terms.Common.Ok, Tone.Go, Confirm, 480), _nextButton)));
        Select(userManager.AvatarId);
    }

    public void Show() => AnimateIn();

    protected override void OnStarted() => UpdatePageButtons();

    private void OnAvatarClicked(AvatarView view)
    {
        // Stops what an earlier tap left running on the bubble before it is hidden or popped in
        // again.
        _hint.KillTweens();
        _hint.Active = view.Blocked;
        if (!view.Blocked)
        {
            Select(view.AvatarId);
            return;
        }

        _hintText.Content = view.HintText;
        _hint.PopIn(0.25f);
        _hint.After(HintSeconds, () => _hint.Active = false);
    }

    private void Select(int avatarId)
    {
        _tempAvatarId = avatarId;
        _currentAvatar.Sprite = (_avatars.ElementAtOrDefault(avatarId) ?? _avatars[0]).AvatarImg;
        // A blocked view is not marked even when its id matches, so a lock never appears inside
        // the green frame.
        foreach (var view in _views)
            view.Selected = view.AvatarId == avatarId && !view.Blocked;
    }

    // Counted from where the list stands, because it can be dragged too. The last page may be a part of one.
    private void TurnPage(int step)
    {
        var pagesPassed = _scroll.Offset / PageWidth;
        // From offset 1000, or 1.19 pages, next goes to page 2 at 1680 and previous to page 1 at
        // 840. From exactly 840, they go to 1680 and 0. Rounding against the step makes a
        // half-passed page count as the next stop.
        var page = (step > 0 ? MathF.Floor(pagesPassed) : MathF.Ceiling(pagesPassed)) + step;
        _scroll.KillTweens();
        // The clamp keeps the target within the list when the last page is narrower than 840 or
        // there is no page before the first.
        _scroll.ScrollTo(Math.Clamp(page * PageWidth, 0, _scroll.MaxOffset), PageSeconds);
    }

    private void UpdatePageButtons()
    {
        // Each arrow is available only while there is something left to scroll to on its side.
        _prevButton.SetAvailable(_scroll.Offset > 0);
        _nextButton.SetAvailable(_scroll.Offset < _scroll.MaxOffset);
    }

    private void Confirm()
    {
        _userManager.Nick = _nameField.Value;
        _userManager.AvatarId = _tempAvatarId;
        Close();
    }
}
