using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Finds the faults of text that are easy to miss among a thousand pictures.</summary>
public static class TextInspector
{
    private const float SmallestReadableSize = 28;

    public static IEnumerable<string> Problems(TestGame game)
    {
        var screen = new Rect(Vector2.Zero, game.Stage.ScreenSize);
        foreach (var text in game.All<Text>().Where(text => text.Shown.Length > 0 && text.Closest<Canvas>() != null))
        {
            var canvas = text.Closest<Canvas>()!;
            var box = new Rect(canvas.WorldToScreen(text.WorldRect.Min), canvas.WorldToScreen(text.WorldRect.Max));
            if (text.Shown.Contains('{') && !text.Content.Term.IsNone)
                yield return $"\"{text.Shown}\" has an unfilled parameter";
            if (text.FittedSize < SmallestReadableSize && text.FittedSize < text.Style.Size)
                yield return $"\"{text.Shown}\" shrank to {text.FittedSize:0} units";
            if (text.Closest<ScrollView>() == null && box.Overlaps(screen)
                && !(screen.Contains(box.Min) && screen.Contains(box.Max)))
            {
                yield return $"\"{text.Shown}\" is cut by the screen's edge";
            }
        }
    }
}
