namespace TumbleNook.Engine.Animation;

/// <summary>How particles look and move. Lengths are in the emitter's units; each pair is a range to draw from.</summary>
public sealed record ParticleStyle(params IReadOnlyList<SpriteId> Sprites)
{
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public float Size { get; init; } = 32;

    public (float Min, float Max) StartScale { get; init; } = (0.7f, 1);

    /// <summary>The scale at the end of life, as a multiple of the start scale.</summary>
    public float EndScale { get; init; } = 1;

    public (float Min, float Max) Seconds { get; init; } = (0.5f, 0.8f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The box around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The last share of its life over which a particle fades out.</summary>
    public float FadeShare { get; init; } = 0.35f;
}
