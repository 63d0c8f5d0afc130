/*
 * Shows a score bar that runs up to the first tier's threshold. On being enabled it plays the
 * score change, then checks the score; if the threshold is reached, it closes after a short delay
 * and asks for the line's start popup again, which is how the table takes its place.
 */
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

    private readonly ScoreBar _bar;
    private readonly ScoreAnimation _animation;
    /// <summary>
    /// The usage count of the first reward tier, the same threshold that BoosterEventView uses to
    /// decide that the player has entered the table.
    /// </summary>
    private readonly int _maxScore;

    public BoosterEventStartPopupView(EventViewServices services)
        : base(services)
    {
        (ShowResourceBar, _maxScore) = (true, Info.Rewards[0].UsageCount);
        _bar = new ScoreBar(BarWidth, Padding, _maxScore);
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
        // When Play reports that no animation was started, the check is made here, since there is
        // no end of an animation to trigger it.
        if (!_animation.Play(_bar.ShowScore, CheckToShowRating))
            CheckToShowRating();
    }

    private void CheckToShowRating()
    {
        // Reaching the threshold exactly is enough: with a threshold of 50, a score of 49 keeps
        // this popup open and 50 moves on.
        if (Line.GetCurrentEventScore() >= _maxScore)
            this.After(RatingDelaySeconds, () => CloseFor(() => Services.OpenStartPopup(Line)));
    }
}
