namespace TumbleNook.Game.Events.Views;

/// <summary>The way from nothing to a goal, with the score riding on its head.</summary>
/// <param name="margin">The room before the place of 0 and after that of the goal.</param>
public sealed class ScoreBar(float width, float margin, int goal) : MilestoneBar(width)
{
    private readonly ScoreBubble _bubble = new();

    public float PlaceOfScore(float score) => float.Lerp(margin, Size.X - margin, Math.Clamp(score / goal, 0, 1));

    /// <summary>One frame of a <see cref="ScoreAnimation"/>.</summary>
    public void ShowScore(int from, int to, float progress)
    {
        var score = float.Lerp(from, to, progress);
        SetProgressPercent(PlaceOfScore(score) / Size.X, 0);
        _bubble.At(XOf(PlaceOfScore(score)), 0).Value = (int)MathF.Round(score);
    }

    // Last, so that it passes in front of the marks that were put on the bar.
    protected override void OnCreated() => Add(_bubble);
}
