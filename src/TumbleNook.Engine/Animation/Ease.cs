/*
 * Wraps easing functions in a value type that tweens and keyframes evaluate through At. Most
 * ease-outs and in-outs are built from an ease-in by Out and InOut, while Named finds a curve by
 * the exact name of its property and gives null for an unknown one. Static initialisers run in
 * textual order, so an ease-in must stand above the eases derived from it; otherwise they would
 * capture a default value and silently bend like OutQuad.
 */
namespace TumbleNook.Engine.Animation;

/// <summary>A curve from 0 to 1. The default value is <see cref="OutQuad"/>.</summary>
public readonly struct Ease(Func<float, float> curve)
{
    private const float BackOvershoot = 1.70158f;

    private readonly Func<float, float>? _curve = curve;

    public static Ease Linear { get; } = new(t => t);

    public static Ease Step { get; } = new(_ => 0);

    public static Ease InSine { get; } = new(t => 1 - MathF.Cos(t * MathF.PI / 2));

    public static Ease OutSine { get; } = Out(InSine);

    public static Ease InOutSine { get; } = InOut(InSine);

    public static Ease InQuad { get; } = new(t => t * t);

    public static Ease OutQuad { get; } = Out(InQuad);

    public static Ease InOutQuad { get; } = InOut(InQuad);

    public static Ease InCubic { get; } = new(t => t * t * t);

    public static Ease OutCubic { get; } = Out(InCubic);

    public static Ease InQuart { get; } = new(t => t * t * t * t);

    public static Ease OutQuart { get; } = Out(InQuart);

    public static Ease InOutQuart { get; } = InOut(InQuart);

    public static Ease OutQuint { get; } = new(t => 1 - MathF.Pow(1 - t, 5));

    /// <summary>
    /// Dips below 0 before it rises, to about -0.088 at t = 0.5, so whoever uses the result must
    /// accept values outside 0 to 1.
    /// </summary>
    public static Ease InBack { get; } = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));

    public static Ease OutBack { get; } = Out(InBack);

    public static Ease OutElastic { get; } = Elastic(1, 0.3f);

    /// <summary>One soft overshoot: how windows, cards and buildings appear.</summary>
    public static Ease OutSpring { get; } = Elastic(1.1f, 0.8f);

    /// <summary>
    /// Four arcs of one parabola that meet at height 1: at t = 4/11 the first gives 7.5625 * 16/121
    /// = 1, and the second 0.25 + 0.75 = 1.
    /// </summary>
    public static Ease OutBounce { get; } = new(t => t switch
    {
        < 4 / 11f => Bounce(t, 0, 0),
        < 8 / 11f => Bounce(t, 6 / 11f, 0.75f),
        < 10 / 11f => Bounce(t, 9 / 11f, 0.9375f),
        _ => Bounce(t, 21 / 22f, 0.984375f),
    });

    /// <summary>An elastic ease-out. The strength is 1 or more; the period is a share of the whole duration.</summary>
    public static Ease Elastic(float strength, float period)
    {
        // This phase makes the curve start at 0, as strength * sin(-phase) is -1 at t = 0. A
        // strength below 1 would give NaN.
        var phase = MathF.Asin(1 / strength);
        return new(t => 1 + strength * MathF.Pow(2, -10 * t) * MathF.Sin(t * MathF.Tau / period - phase));
    }

    /// <summary>The ease that a content file names.</summary>
    public static Ease? Named(string name) => typeof(Ease).GetProperty(name)?.GetValue(null) as Ease?;

    /// <summary>
    /// The ends are exact whatever the curve returns. Step depends on this: it holds 0 until t
    /// reaches 1, then jumps.
    /// </summary>
    public float At(float t) => t <= 0 ? 0 : t >= 1 ? 1 : (_curve ?? OutQuad._curve!)(t);

    private static Ease Out(Ease easeIn) => new(t => 1 - easeIn.At(1 - t));

    /// <summary>
    /// With InQuad, t = 0.25 gives 0.25 / 2 = 0.125, and t = 0.75 mirrors it to 0.875.
    /// </summary>
    private static Ease InOut(Ease easeIn) => new(t => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2);

    private static float Bounce(float t, float centre, float floor) => 7.5625f * (t - centre) * (t - centre) + floor;
}
