/*
 * Draws a lamp's glow and moves its tint along a gradient and back, corrected for the nearest
 * night filter if there is one.
 */
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World.Decorations;

public sealed class Lantern : Image
{
    /// <summary>The glow moves in this many steps, because the painter keeps a filter for every tint it meets.</summary>
    private const int Steps = 24;

    private readonly LanternInfo _info;
    private NightFilter? _night;

    public Lantern(LanternInfo info)
        : base(Art.World.LampGlow, info.Size) => (_info, Position, Tint) = (info, info.Offset, info.Gradient[0]);

    protected override void OnCreated() => _night = Closest<NightFilter>();

    protected override void Update()
    {
        // Rises from 0 to 1 in one duration and falls back in the next: after 0.5 and 1.5
        // durations alike, it is 0.5.
        var thereAndBack = Math.Abs((float)Math.IEEERemainder(Stage.Time / _info.Duration, 2));
        var last = _info.Gradient.Length - 1;
        var place = MathF.Round(thereAndBack * Steps) / Steps * last;
        var light = Color.Lerp(_info.Gradient[(int)place], _info.Gradient[Math.Min((int)place + 1, last)], place % 1);
        Tint = _night?.Undyed(light) ?? light;
    }
}
