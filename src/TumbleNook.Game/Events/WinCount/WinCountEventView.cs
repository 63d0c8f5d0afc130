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
    private readonly MilestoneBar _bar;
    private readonly ScoreBubble _currentProgressPointer;
    private readonly ScoreAnimation _animation;
    private readonly int _maxScore;

    public WinCountEventView(GameEventsManager events, PopupController popupController)
        : base(Kit.ContentWidth, Height)
    {
        (var line, _eventInfo) = events.GetCurrent<WinCountEventInfo>();
        (_popupController, _model, _maxScore) = (popupController, line.GetModel(), _eventInfo.Rewards[^1].WinCount);
        _bar = Add(new MilestoneBar(Size.X).Pinned(Anchor.Bottom, 0, 12));
        ShowMarks();
        _currentProgressPointer = _bar.Add(new ScoreBubble());
        _animation = Add(new ScoreAnimation(_model));
    }

    public bool IsPlayingAnimation => _animation.IsPlaying;

    /// <summary>The counts that get a mark, from the last down, thinned out on a long way.</summary>
    public static IEnumerable<int> MarkCounts(int maxScore)
    {
        var step = (maxScore - 1) / MaxMarks + 1;
        for (var count = maxScore; count >= 0; count -= step)
            yield return count;
    }

    protected override void OnEnabled() =>
        _animation.Play((from, to, t) => ShowScore(float.Lerp(from, to, t)), OnAnimationComplete);

    private void ShowMarks()
    {
        var ahead = _eventInfo.Rewards.Select(reward => reward.WinCount).Where(count => count > _model.LastShownScore).ToList();
        foreach (var count in MarkCounts(_maxScore).Except(ahead))
            _bar.PutTick(PlaceOf(count));
        foreach (var count in ahead)
            _bar.Put(new MilestoneNumber(count).With(new Image(Art.Icons.Gift, 112).At(0, 96)), PlaceOf(count), 0);
    }

    private void ShowScore(float score)
    {
        _bar.SetProgressPercent(PlaceOf(score) / Size.X, 0);
        _currentProgressPointer.At(_bar.XOf(PlaceOf(score)), 0).Value = (int)MathF.Round(score);
    }

    private float PlaceOf(float score) => float.Lerp(Padding, Size.X - Padding, Math.Clamp(score / _maxScore, 0, 1));

    private void OnAnimationComplete()
    {
        if (_eventInfo.FindReward(_model.Score) is { } milestone)
            _popupController.ShowPopup<RewardWindow, RewardData[]>(milestone.Rewards);
    }
}
