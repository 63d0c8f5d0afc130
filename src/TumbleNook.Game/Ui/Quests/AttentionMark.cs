using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A throbbing badge that shows while something waits in the quests window. Pin it to a corner.</summary>
public abstract class AttentionMark : Widget
{
    private const float Diameter = 88;

    private readonly Image _badge;

    protected AttentionMark(Tone tone, SpriteId icon)
        : base(Diameter, Diameter)
    {
        _badge = Add(new Image(tone.Round, Diameter).With(new Image(icon, Diameter * 0.76f).At(0, 4)));
        _badge.ScaleTo(1.12f, 0.6f, Ease.InOutSine).Loop(yoyo: true);
    }

    public bool IsShown => _badge.Active;

    protected abstract bool IsDue { get; }

    protected override void OnEnabled() => Refresh();

    protected void Refresh() => _badge.Active = IsDue;
}
