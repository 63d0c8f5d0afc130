/*
 * A speech bubble with a puzzle icon and a counter, which rocks between a turn of 5 and -5 without
 * end.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>The puzzle pieces that giving up would cost.</summary>
public sealed class PuzzleLostBubble : Widget
{
    private readonly UICounter _counter;

    public PuzzleLostBubble(Kit kit)
        : base(160, 160)
    {
        Add(new Image(Art.Kit.Speech).Stretched(), kit.Icon(Art.Icons.Puzzle, 112).At(0, 4));
        _counter = Add(new UICounter().Pinned(Anchor.BottomRight, 24, -16));
        this.Turned(5).RotateTo(-5, 1.2f, Ease.InOutSine).Loop(yoyo: true);
    }

    public void SetShow(bool show, int count) => (Active, _counter.Count) = (show, count);

    /// <summary>
    /// A count of 3 shows the bubble with a 3; 0 or less hides it.
    /// </summary>
    public void SetShow(int count) => SetShow(count > 0, count);
}
