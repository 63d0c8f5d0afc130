using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A bar that says its fill as a percentage, counting up as it fills.</summary>
public sealed class ChapterProgressBar : Widget
{
    private readonly ProgressBar _bar;

    public ChapterProgressBar(float width, float height = 64)
        : base(width, height)
    {
        _bar = Add(new ProgressBar(width, height, Art.Kit.BarGreen));
        Fill(0);
    }

    /// <summary>The last value asked for, which the bar may still be moving to.</summary>
    public float CurrentProgress { get; private set; }

    public void SetProgress(float value, float duration)
    {
        CurrentProgress = value;
        KillTweens();
        if (duration > 0)
            this.Animate(_bar.Value, value, duration, Fill);
        else
            Fill(value);
    }

    private void Fill(float value)
    {
        _bar.Value = value;
        _bar.Label.Content = $"{(int)(_bar.Value * 100)}%";
    }
}
