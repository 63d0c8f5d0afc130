/*
 * Lays the reward steps at even gaps along a bar and moves a flame over them. Each enabling plays
 * the score animation, which calls Hop with two scores and a fraction between them; Hop then sets
 * the flame, the bar's progress and the number together.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

/// <summary>The steps of the streak as pedestals along a bar, and a flame that hops to the one reached.</summary>
public sealed class WinSeriesEventView : Widget, IEventView
{
    private const float Height = 240;
    private const float Padding = 70;
    private const float PedestalSize = 180;
    private const float PedestalRise = 118;
    private const float HopHeight = 100;

    private readonly WinSeriesEventInfo _eventInfo;
    private readonly MilestoneBar _bar;
    private readonly Image _pointer;
    private readonly Text _streak;
    private readonly ScoreAnimation _animation;

    public WinSeriesEventView(Kit kit, GameEventsManager events)
        : base(Kit.ContentWidth, Height)
    {
        (var line, _eventInfo) = events.GetCurrent<WinSeriesEventInfo>();
        var steps = _eventInfo.Rewards;
        var gap = (Size.X - 2 * Padding) / steps.Length;
        // One place more than there are steps, because place 0 stands for no step reached; the
        // step at index 0 sits at place 1.
        _bar = Add(new MilestoneBar(steps.Length + 1, gap, Padding).Pinned(Anchor.Bottom, 0, 12));
        foreach (var (index, step) in steps.Index())
        {
            _bar.Put(kit.Icon(step.PedestalIcon, PedestalSize), _bar.PlaceOf(index + 1), PedestalRise);
            _bar.Put(new MilestoneNumber(step.WinCount), _bar.PlaceOf(index + 1), 0);
        }

        _pointer = _bar.Add(kit.Icon(Art.Icons.Flame, 120).With(_streak = kit.Label("", 48).At(0, -18)));
        _animation = Add(new ScoreAnimation(line.GetModel()));
    }

    public bool IsPlayingAnimation => _animation.IsPlaying;

    protected override void OnEnabled() => _animation.Play(Hop);

    private void Hop(int from, int to, float t)
    {
        var place = float.Lerp(PlaceOf(from), PlaceOf(to), t);
        // The sine lifts the flame from 14 to 114 at t = 0.5 and brings it back to 14 at t = 1.
        _pointer.At(_bar.XOf(place), 14 + HopHeight * MathF.Sin(MathF.PI * t));
        _bar.SetProgressPercent(place / _bar.Size.X, 0);
        _streak.Content = t < 0.5f ? from : to;
    }

    /// <summary>
    /// Streaks with the same number of steps reached share one place, so a win between two steps
    /// makes the flame hop on the spot.
    /// </summary>
    private float PlaceOf(int streak) => _bar.PlaceOf(_eventInfo.StepsReached(streak));
}
