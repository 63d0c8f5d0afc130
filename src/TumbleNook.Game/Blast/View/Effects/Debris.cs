/*
 * Defines how the particles of the board's effects look and move. Two builders hold the common
 * motion: Tossed throws bits up for gravity to pull down, and Scattered spreads them out against
 * drag. The entries pick a size and a sprite and override single settings. A Debris also carries
 * the number of bits, which SimpleCellDestroyAnimation reads, while a bare ParticleStyle leaves
 * the number to the effect that bursts it.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>What flies off when something breaks; lengths in squares. One picture to a style makes a burst one draw.</summary>
/// <param name="TakesPieceColor">White bits, to be tinted in the colour of the piece.</param>
public sealed record Debris(ParticleStyle Style, int Count, bool TakesPieceColor = false)
{
    /// <summary>The longest that any bit lives.</summary>
    public const float Seconds = 0.75f;

    public static Debris Chips { get; } = new(Tossed(0.5f, Art.Board.Effects.Chip), 5, TakesPieceColor: true);

    public static Debris Shards { get; } = new(Tossed(0.55f, Art.Board.Effects.ChipShard), 7, TakesPieceColor: true);

    public static Debris Splinters { get; } = new(Tossed(0.7f, Art.Board.Effects.Splinter), 7);

    public static Debris Crumbs { get; } = new(Tossed(0.46f, Art.Board.Effects.Crumb), 9);

    public static Debris ChainLinks { get; } = new(Tossed(0.55f, Art.Board.Effects.ChainLink), 6);

    public static Debris Ice { get; } = new(Tossed(0.58f, Art.Board.Effects.IceShard), 8);

    /// <summary>
    /// Weaker gravity than the 30 of Tossed, with drag added, lets the paper float. It brings its
    /// own colours, so TakesPieceColor stays off.
    /// </summary>
    public static Debris Confetti { get; } = new(
        Tossed(0.46f, Art.Board.Effects.Confetti) with { Colors = RainbowColors, Gravity = 12, Drag = 2.5f }, 14);

    /// <summary>
    /// Gravity is positive for bits that fall, so a negative value makes the bubbles rise.
    /// </summary>
    public static ParticleStyle Bubbles { get; } = Scattered(0.34f, 3, Art.Board.Effects.Bubble) with { Gravity = -6 };

    /// <summary>
    /// Scattered draws speeds from a third of the given value up to all of it, here from about 4.7
    /// to 14.
    /// </summary>
    public static ParticleStyle Sparks { get; } = Scattered(0.5f, 14, Art.Board.Effects.Star);

    public static ParticleStyle Stars { get; } = Scattered(0.85f, 26, Art.Board.Effects.Star);

    public static ParticleStyle Glitter { get; } = Scattered(0.5f, 4, Art.Board.Effects.Spark) with { Colors = RainbowColors };

    public static ParticleStyle Fire { get; } = Scattered(1, 7, Art.Board.Effects.Fire) with { Seconds = (0.2f, 0.4f) };

    /// <summary>
    /// An end scale above 1 makes the puffs swell as they fade, where other scattered bits shrink
    /// to 0.3.
    /// </summary>
    public static ParticleStyle Smoke { get; } =
        Scattered(0.6f, 1.5f, Art.Board.Effects.Smoke) with { Seconds = (0.25f, 0.4f), EndScale = 1.4f, FadeShare = 0.8f };

    /// <summary>
    /// Computed on each read, which keeps it independent of order: static initialisers run from top
    /// to bottom, so a stored list down here would still be null when Confetti reads it.
    /// </summary>
    private static Color[] RainbowColors =>
    [
        Palette.Red.Light, Palette.Orange.Light, Palette.Yellow.Light,
        Palette.Green.Light, Palette.Blue.Light, Palette.Purple.Light,
    ];

    public static Debris Drops(Color color) => new(Tossed(0.44f, Art.Board.Effects.Droplet) with { Colors = [color] }, 9);

    /// <summary>Thrown up, to tumble down.</summary>
    private static ParticleStyle Tossed(float size, SpriteId sprite) => new(sprite)
    {
        Size = size,
        StartScale = (0.55f, 1),
        EndScale = 0.6f,
        Seconds = (0.45f, Seconds),
        Speed = (3, 8),
        Direction = (15, 165),
        Spin = (-540, 540),
        Area = new Vector2(0.6f),
        Gravity = 30,
    };

    /// <summary>Blown outwards, to slow down and shrink away.</summary>
    private static ParticleStyle Scattered(float size, float speed, SpriteId sprite) => new(sprite)
    {
        Size = size,
        StartScale = (0.5f, 1),
        EndScale = 0.3f,
        Seconds = (0.3f, 0.55f),
        Speed = (speed / 3, speed),
        Spin = (-180, 180),
        Area = new Vector2(0.3f),
        Drag = 4,
    };
}
