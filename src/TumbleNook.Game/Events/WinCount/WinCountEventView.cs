/*
 * The constructor draws the bar and its marks once, and each enabling plays the score animation on
 * it. When the animation completes, the reward found for the current score, if any, is shown in a
 * popup.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.WinCount;

/// <summary>
/// The wins so far on a bar, with a gift over each prize still ahead. It presents a prize; the controller has given it.
/// </summary>
public sealed class WinCountEventView : Widget, IEventView
{
    private const int MaxMarks = 20;
    private const float Height = 190;
    private const float Padding = 50;

    private readonly PopupController _popupController;
    private readonly WinCountEventInfo _eventInfo;
    private readonly GameEventModel _model;
    private readonly ScoreBar _bar;
    private readonly ScoreAnimation _animation;
    private readonly int _maxScore;

    public WinCountEventView(GameEventsManager events, PopupController popupController)
        : base(Kit.ContentWidth, Height)
    {
        (var line, _eventInfo) = events.GetCurrent<WinCountEventInfo>();
        (_popupController, _model, _maxScore) = (popupController, line.GetModel(), _eventInfo.Rewards[^1].WinCount);
        _bar = Add(new ScoreBar(Size.X, Padding, _maxScore).Pinned(Anchor.Bottom, 0, 12));
        ShowMarks();
        _animation = Add(new ScoreAnimation(_model));
    }

    public bool IsPlayingAnimation => _animation.IsPlaying;

    /// <summary>The counts that get a mark, from the last down, thinned out on a long way.</summary>
    public static IEnumerable<int> MarkCounts(int maxScore)
    {
        // The division rounds up, so at most 20 steps cover the bar. A maxScore of 20 gives step 1
        // and 21 marks, counting the one at 0; a maxScore of 21 gives step 2 and the marks 21, 19
        // and so on down to 1.
        var step = (maxScore - 1) / MaxMarks + 1;
        for (var count = maxScore; count >= 0; count -= step)
            yield return count;
    }

    protected override void OnEnabled() => _animation.Play(_bar.ShowScore, OnAnimationComplete);

    private void ShowMarks()
    {
        // Compared with the last shown score and not the current one, so a prize won since the
        // last showing still has its gift while the bar runs up to it.
        var ahead = _eventInfo.Rewards.Select(reward => reward.WinCount).Where(count => count > _model.LastShownScore).ToList();
        // A count that gets a gift gets no tick under it.
        foreach (var count in MarkCounts(_maxScore).Except(ahead))
            _bar.PutTick(_bar.PlaceOfScore(count));
        foreach (var count in ahead)
            _bar.Put(new MilestoneNumber(count).With(new Image(Art.Icons.Gift, 112).At(0, 96)), _bar.PlaceOfScore(count), 0);
    }

    private void OnAnimationComplete()
    {
        if (_eventInfo.FindReward(_model.Score) is { } milestone)
            _popupController.ShowPopup<RewardWindow, RewardData[]>(milestone.Rewards);
    }
}
