/*
 * Runs two endless animations that start in the constructor and need no further calls: a picture
 * of rays in slow rotation, and a timed sequence that sets off bursts of particles. The sequence
 * walks the table of places and colours in order, and a single particle node, configured by the
 * shared style, draws every burst.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>The party behind the won window: great turning rays, and fireworks that go off now and then.</summary>
public sealed class Celebration : Node
{
    private const float RaysSize = 700;
    private const float RaysScale = 3;
    private const int SparksPerFirework = 32;
    private const float SecondsBetweenFireworks = 0.45f;

    private static readonly ParticleStyle Sparks = new(Art.Pictures.ConfettiStar, Art.Pictures.ConfettiDot)
    {
        Size = 64,
        Seconds = (1, 1.5f),
        Speed = (300, 760),
        Spin = (-200, 200),
        EndScale = 0.4f,
        Gravity = 260,
        Drag = 2.6f,
    };

    private static readonly (Vector2 Place, Color Color)[] Fireworks =
    [
        (new(-370, 620), Palette.Yellow.Light),
        (new(380, 720), Palette.Red.Light),
        (new(-300, -760), Palette.Blue.Light),
        (new(400, 520), Palette.Green.Light),
        (new(-340, 780), Palette.Purple.Light),
        (new(330, -780), Palette.Orange.Light),
    ];

    public Celebration()
    {
        Add(new Image(Art.Pictures.Rays, RaysSize).Scaled(RaysScale).At(0, 300)).RotateTo(360, 50, Ease.Linear).Loop();
        var sparks = Add(new Particles(Sparks));
        var display = this.Sequence();
        foreach (var (place, color) in Fireworks)
            display.Wait(SecondsBetweenFireworks).Call(() => sparks.Burst(SparksPerFirework, place, color));
        // The extra wait lengthens the pause before the show repeats: six bursts 0.45 s apart,
        // then 0.9 s until the first comes round again.
        display.Wait(SecondsBetweenFireworks).Loop();
    }
}
