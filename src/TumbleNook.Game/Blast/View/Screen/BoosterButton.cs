/*
 * Gives booster buttons their badge, lock and colours. Subclasses set Selected, IsLocked and
 * Count, and each setter restyles every part that depends on it, so the parts cannot drift apart.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>A start booster or a consumable: blue with a count, gold while chosen, grey under a lock.</summary>
public abstract class BoosterButton : IconButton
{
    private const float LockedIconAlpha = 0.45f;

    private readonly BoosterCounter _counter;
    private readonly Image _lockIcon;

    protected BoosterButton(float size)
        : base(default, Tone.Neutral, null, size)
    {
        Icon.Size = new Vector2(size * 0.76f);
        // A count of 0 shows as a plus sign.
        _counter = Add(new BoosterCounter(emptyText: "+").Pinned(Anchor.BottomRight, 16, -12));
        _lockIcon = Add(new Image(Art.Icons.Lock, size * 0.46f).Pinned(Anchor.BottomRight, 14, -10).Hidden());
    }

    public bool Selected
    {
        get;
        protected set => (field, _counter.Selected, Face.Sprite) = (value, value, (value ? Tone.Gold : Tone.Neutral).Round);
    }

    public bool IsLocked
    {
        get;
        protected set
        {
            // The lock and the counter share a corner, so one is hidden whenever the other shows.
            field = Face.Grey = Icon.Grey = _lockIcon.Active = value;
            _counter.Active = !value;
            Icon.Alpha = value ? LockedIconAlpha : 1;
        }
    }

    protected int Count
    {
        set => _counter.Count = value;
    }
}
