namespace TumbleNook.Engine.Hosting;

/// <summary>The run's one random generator.</summary>
public interface IRandom
{
    /// <summary>
    /// A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when they are equal.
    /// </summary>
    int Range(int min, int max);

    /// <summary>A number from 0 to 1, both included.</summary>
    float Unit();
}

public static class RandomExtensions
{
    public static float Between(this IRandom random, float min, float max) => float.Lerp(min, max, random.Unit());

    public static Vector2 InsideUnitCircle(this IRandom random)
    {
        var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(random.Unit());
    }
}
