/*
 * Wraps a particle node in a fixed paper style; nothing is thrown until Throw asks for a burst, as
 * RewardRevealPopup does when its title appears.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>A fountain of paper for moments of joy.</summary>
public sealed class Confetti : Node
{
    /// <summary>
    /// Static, so all instances share one style, while each owns its Particles. The values in pairs
    /// are ranges.
    /// </summary>
    private static readonly ParticleStyle Paper =
        new(Art.Pictures.ConfettiStrip, Art.Pictures.ConfettiCurl, Art.Pictures.ConfettiDot, Art.Pictures.ConfettiStar)
        {
            Colors = [Palette.Red.Mid, Palette.Yellow.Mid, Palette.Green.Light, Palette.Blue.Light, Palette.Purple.Light],
            Size = 52,
            Seconds = (1.4f, 2.4f),
            Speed = (600, 2000),
            Direction = (20, 160),
            Spin = (-420, 420),
            Gravity = 1500,
            Drag = 2.2f,
        };

    private readonly Particles _particles;

    public Confetti() => _particles = Add(new Particles(Paper));

    public void Throw(int pieces = 60) => _particles.Burst(pieces);
}
