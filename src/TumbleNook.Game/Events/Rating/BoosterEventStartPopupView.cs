using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.Rating;

/// <summary>
/// Announces the rating and shows the way to its entry threshold. Once that is passed it gives way to the table.
/// </summary>
public sealed class BoosterEventStartPopupView : RatingWindow, IEventView
{
    private const float RatingDelaySeconds = 0.5f;
    private const float BarWidth = 680;
    private const float Padding = 40;

    private readonly MilestoneBar _bar = new(BarWidth);
    private readonly ScoreBubble _bubble;
    private readonly ScoreAnimation _animation;
    private readonly int _maxScore;

    public BoosterEventStartPopupView(EventViewServices services)
        : base(services)
    {
        (ShowResourceBar, _maxScore) = (true, Info.Rewards[0].UsageCount);
        _bubble = _bar.Add(new ScoreBubble());
        _animation = Add(new ScoreAnimation(Line.GetModel()));
        Build(
            Kit.Row(Kit.Icon(Info.EventIcon, 200), new Image(Art.Pictures.Rating, 450, 360)),
            Kit.Paragraph(Info.Description),
            Kit.Caption(Terms.Rating.Entry.Format(_maxScore)),
            new Row(16).With(_bar, Kit.Icon(Art.Icons.Trophy, 110)));
    }

    public bool IsPlayingAnimation => _animation.IsPlaying;

    protected override void OnEnabled()
    {
        if (!_animation.Play((from, to, t) => ShowScore(float.Lerp(from, to, t)), CheckToShowRating))
            CheckToShowRating();
    }

    private void ShowScore(float score)
    {
        var place = float.Lerp(Padding, BarWidth - Padding, Math.Clamp(score / _maxScore, 0, 1));
        _bar.SetProgressPercent(place / BarWidth, 0);
        _bubble.At(_bar.XOf(place), 0).Value = (int)MathF.Round(score);
    }

    private void CheckToShowRating()
    {
        if (Line.GetCurrentEventScore() >= _maxScore)
            this.After(RatingDelaySeconds, () => CloseFor(() => Services.OpenStartPopup(Line)));
    }
}
