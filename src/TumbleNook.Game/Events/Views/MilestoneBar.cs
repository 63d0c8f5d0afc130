namespace TumbleNook.Game.Events.Views;

/// <summary>A bar with evenly spaced ticks. Places on it are measured from its left end.</summary>
public class MilestoneBar : Widget
{
    private const float Height = 48;
    private const float TickSize = 26;

    private readonly Image _bar;
    private readonly float _intervalGap;
    private readonly float _padding;

    /// <summary>One without ticks.</summary>
    public MilestoneBar(float width)
        : base(width, Height)
    {
        Add(new Image(Art.Kit.BarTrack).Stretched());
        _bar = Add(new Image(Art.Kit.BarGreen) { Fill = 0 }.Stretched(Height / 7));
    }

    public MilestoneBar(int ticks, float intervalGap, float padding)
        : this(intervalGap * Math.Max(ticks - 1, 0) + 2 * padding)
    {
        (_intervalGap, _padding) = (intervalGap, padding);
        for (var i = 0; i < ticks; i++)
            PutTick(PlaceOf(i));
    }

    public float PlaceOf(int tick) => _padding + _intervalGap * tick;

    /// <summary>Hangs a view on the bar, with its middle at that place and height.</summary>
    public T Put<T>(T view, float place, float y)
        where T : Node => Add(view.At(XOf(place), y));

    public void PutTick(float place) => Put(new Image(Art.Kit.Tick, TickSize), place, 0);

    public float XOf(float place) => place - Size.X / 2;

    public void SetProgressPercent(float value, float animationDuration)
    {
        _bar.KillTweens();
        if (animationDuration > 0)
            _bar.Animate(_bar.Fill, value, animationDuration, fill => _bar.Fill = fill, Ease.OutQuad);
        else
            _bar.Fill = value;
    }
}
