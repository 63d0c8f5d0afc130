using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Puzzles;

/// <summary>Lies on a piece that the player has spares of. A click anywhere on the piece exchanges them.</summary>
public sealed class DuplicateElement : Button
{
    private const float BadgeSize = 112;
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.7f;

    public DuplicateElement(Kit kit, Vector2 size, int count, Action onClick)
        : base(size.X, size.Y, onClick) =>
        Add(kit.Icon(Tone.Gold.Round, BadgeSize).With(
                kit.Icon(Art.Icons.Exchange, BadgeSize * 0.72f).At(0, 5),
                new UICounter(count).Scaled(0.8f).Pinned(Anchor.TopRight, 32, 28)))
            .ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).Loop(yoyo: true);
}
