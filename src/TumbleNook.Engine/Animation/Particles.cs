/*
 * Simulates and draws short-lived sprites around a node. Burst adds particles with values drawn at
 * random from the style, Update moves and ages them, and Draw paints them relative to the
 * emitter's own painter state. All of them work on one list of structs, in which Life runs from 0
 * at birth to 1, where Update removes the particle.
 */
using System.Runtime.InteropServices;

namespace TumbleNook.Engine.Animation;

/// <summary>An emitter. Its particles move with it and vanish when it is deactivated.</summary>
public sealed class Particles(ParticleStyle style) : Node
{
    private readonly List<Particle> _particles = [];

    public void Burst(int count, Vector2 at = default, Color? color = null)
    {
        var random = Stage.Host.Random;
        for (var i = 0; i < count; i++)
        {
            // Angles run counter-clockwise with y up, so 90 degrees sends a particle upwards.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
            _particles.Add(new Particle
            {
                Sprite = Stage.Assets.Sprite(style.Sprites[random.Range(0, style.Sprites.Count)]),
                Color = color ?? style.Colors[random.Range(0, style.Colors.Count)],
                Position = at + style.Area * new Vector2(random.Unit() - 0.5f, random.Unit() - 0.5f),
                Velocity = new Vector2(cos, sin) * Pick(style.Speed),
                Angle = style.Spin == default ? 0 : random.Between(0, 360),
                Spin = Pick(style.Spin),
                Scale = Pick(style.StartScale),
                Seconds = Pick(style.Seconds),
            });
        }

        float Pick((float Min, float Max) range) => random.Between(range.Min, range.Max);
    }

    protected override void OnDisabled() => _particles.Clear();

    protected override void Update()
    {
        var seconds = DeltaTime;
        // The particles are structs, so they are changed by reference inside the list's own
        // storage. The list must not grow or shrink during this loop, which is why the dead are
        // removed after it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // The floor of 0 keeps a long frame from turning a particle round: a drag of 3 over
            // 0.5 seconds would otherwise multiply its velocity by -0.5.
            particle.Velocity =
                particle.Velocity * Math.Max(1 - style.Drag * seconds, 0) - Vector2.UnitY * style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // Life is a share, not a time: 0.1 seconds of a 0.5 second life add 0.2.
            particle.Life += seconds / particle.Seconds;
        }

        _particles.RemoveAll(static particle => particle.Life >= 1);
    }

    protected override void Draw(Painter painter)
    {
        var emitter = painter.State;

        // Their order among themselves is not seen, and drawn one by one they cost the game's thread more than their pixels.
        painter.GatherCrowd();
        // The finally block closes the crowd even when drawing a particle throws.
        try
        {
            foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            {
                // Scale and rotation come before translation, so a particle turns about its own
                // centre and not about the emitter.
                var matrix = Matrix3x2.CreateScale(particle.Scale * float.Lerp(1, style.EndScale, particle.Life))
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                    * Matrix3x2.CreateTranslation(particle.Position);
                // With a FadeShare of 0.35 the alpha stays full until Life is 0.65, and is half at
                // 0.825. A share of 0 divides to infinity, which Min turns into no fade.
                var alpha = particle.Color.A * Math.Min((1 - particle.Life) / style.FadeShare, 1);
                painter.State = emitter.Nested(matrix, particle.Color.WithAlpha(alpha), grey: false);
                painter.DrawSprite(
                    particle.Sprite, Rect.Around(Vector2.Zero, new Vector2(style.Size)).Fit(particle.Sprite.Size));
            }
        }
        finally
        {
            painter.DrawCrowd();
        }

        painter.State = emitter;
    }

    private struct Particle
    {
        public SpriteAsset Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Scale;
        public float Seconds;
        public float Life;
    }
}
