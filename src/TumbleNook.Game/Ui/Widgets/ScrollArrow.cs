using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>Turns a sideways list one item on. Its list hides it when there is nothing more that way.</summary>
public sealed class ScrollArrow : IconButton
{
    private const float Side = 120;
    private const float NudgeDistance = 6;
    private const float NudgeSeconds = 0.6f;

    /// <param name="direction">-1 points left, 1 right.</param>
    public ScrollArrow(int direction, Action<int> onClick)
        : base(Art.Icons.Back, Tone.Neutral, () => onClick(direction), Side)
    {
        Icon.Scale = new Vector2(-direction, 1);
        Icon.MoveXTo(direction * NudgeDistance, NudgeSeconds, Ease.InOutSine).Loop(yoyo: true);
    }
}
