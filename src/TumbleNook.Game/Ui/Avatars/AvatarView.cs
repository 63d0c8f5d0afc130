/*
 * Stacks a green frame, the face and a corner icon into one button. What is locked is settled at
 * construction, while ChangeAvatarPopup sets Selected on each view whenever the choice moves.
 */
namespace TumbleNook.Game.Ui.Avatars;

/// <summary>One face to choose from: ticked and framed when chosen, grey under a lock when not yet earned.</summary>
public sealed class AvatarView : Button
{
    private readonly Image _greenFrame;
    private readonly Image _stateIcon;

    public AvatarView(AvatarElement avatar, bool blocked, float size)
        : base(size, size)
    {
        (AvatarId, HintText, Blocked) = (avatar.Id, avatar.HintText, blocked);
        _greenFrame = Add(new Image(Art.Kit.RoundGreen, size));
        // A locked face uses its own locked picture if it has one, otherwise the usual one, greyed
        // either way.
        var sprite = blocked && !avatar.BLockedAvatarImg.IsNone ? avatar.BLockedAvatarImg : avatar.AvatarImg;
        Add(new Image(sprite, size * 0.88f) { Grey = blocked }.At(0, 2));
        _stateIcon = Add(new Image(blocked ? Art.Icons.Lock : Art.Icons.Check, size * 0.42f).Pinned(Anchor.BottomRight));
        Selected = false;
    }

    public int AvatarId { get; }

    public Term HintText { get; }

    public bool Blocked { get; }

    public bool Selected
    {
        get;
        // The icon is a lock or a tick for good, so a blocked view keeps it showing even when
        // unselected.
        set => (field, _greenFrame.Active, _stateIcon.Active) = (value, value, value || Blocked);
    }
}
