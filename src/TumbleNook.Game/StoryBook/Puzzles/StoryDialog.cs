/*
 * Creates all the speech bubbles of a dialog at once, transparent, and schedules their fades so
 * that they appear in the order of the list. Each bubble is a text on a stretched background, with
 * a tail mirrored to suit its corner.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Puzzles;

/// <summary>What the animals in a finished picture say, one after another.</summary>
public sealed class StoryDialog : Widget
{
    public StoryDialog(StoryDialogInfo info)
    {
        var delay = 0f;
        foreach (var line in info.Dialogs)
        {
            // Each fade starts when the one before it ends: durations of 2, 3 and 1 start at 0, 2
            // and 5 seconds.
            Add(new StoryDialogTextElement(line) { Position = line.Position, Alpha = 0 }).FadeTo(1, line.Duration).After(delay);
            delay += line.Duration;
        }
    }
}

/// <summary>A speech bubble with its tail at one corner.</summary>
public sealed class StoryDialogTextElement : Column
{
    private const float TextWidth = 330;
    private const float TailInset = 48;

    public StoryDialogTextElement(StoryDialogTextInfo info)
    {
        var corner = info.CornerPosition switch
        {
            CornerPos.TopLeft => Anchor.TopLeft,
            CornerPos.TopRight => Anchor.TopRight,
            CornerPos.BottomLeft => Anchor.BottomLeft,
            CornerPos.BottomRight => Anchor.BottomRight,
            _ => throw new ArgumentOutOfRangeException(nameof(info)),
        };
        // Turns the corner into signs, 1 for right or top and -1 for left or bottom. They mirror
        // the tail and move it inwards, by -48 at a right corner and 48 at a left one.
        var outwards = 2 * corner - Vector2.One;
        Padding = new Insets(32, 24, 32, 40);
        Add(new Image(Art.Kit.Speech).Stretched(),
            new Image(Art.Kit.SpeechTail) { Scale = outwards with { Y = -outwards.Y } }
                .Pinned(corner, -outwards.X * TailInset, outwards.Y > 0 ? 50 : -38),
            new Text(info.Text, Styles.Body.Sized(Styles.SmallestSize)).Wrapped(TextWidth));
    }
}
