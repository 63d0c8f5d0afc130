/*
 * Draws a ring that grows and fills over a given time above a screen position. Show resets the
 * ring through Hide, then runs one sequence that fades the segments in one by one and ends in
 * Hide. The segments are children of the center, so they scale with it.
 */
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>The ring that fills, in six steps, while a building is held down.</summary>
public sealed class TapIndicator : Node
{
    private const int SegmentCount = 6;
    private const int ScreenHeightsPerRise = 5;
    private const float Diameter = 240;

    private readonly ZuvLogger _logger;
    private readonly Image _center;
    private readonly Image[] _segments = new Image[SegmentCount];

    public TapIndicator(ZuvLogger logger)
    {
        _logger = logger;
        _center = Add(new Image(Art.Hud.TapRing, Diameter).With(new Image(Art.Icons.Hammer, Diameter * 0.45f)));
        // Each copy is turned a sixth of a circle further: 0, -60, -120 and so on to -300 degrees.
        for (var i = 0; i < SegmentCount; i++)
            _segments[i] = _center.Add(new Image(Art.Hud.TapSegment, Diameter).Turned(-360f * i / SegmentCount));
        Hide();
    }

    public void Show(float duration, Vector2 position)
    {
        Hide();
        Active = true;
        _logger.LogInfo("position {0}", position);
        // Raises the ring by a fifth of the screen in whole pixels: 1920 / 5 = 384.
        ScreenPosition = position + new Vector2(0, (int)Stage.ScreenSize.Y / ScreenHeightsPerRise);

        var filling = this.Sequence();
        foreach (var segment in _segments)
            filling.Append(segment.FadeTo(1, duration / SegmentCount));
        // Inserted at time 0, so it runs beside the first two fades: for 1.2 seconds, each fade
        // takes 0.2 and the growth 0.4.
        filling.Insert(0, _center.ScaleTo(1, duration / 3, Ease.OutBack)).Then(Hide);
    }

    public void Hide()
    {
        Active = false;
        // A sequence left from an earlier Show would otherwise go on fading segments and hide the
        // new ring too soon.
        KillTweens();
        _center.Scale = Vector2.Zero;
        foreach (var segment in _segments)
            segment.Alpha = 0;
    }
}
