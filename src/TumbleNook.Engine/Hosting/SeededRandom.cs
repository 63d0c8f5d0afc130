/*
 * Gives the same numbers for the same seed and order of calls.
 */
namespace TumbleNook.Engine.Hosting;

public sealed class SeededRandom(int seed) : IRandom
{
    private const int UnitSteps = 1 << 23;

    private readonly Random _random = new(seed);

    public int Range(int min, int max) => _random.Next(min, max);

    /// <summary>
    /// Next excludes its bound, so the + 1 lets exactly 1 come up.
    /// </summary>
    public float Unit() => _random.Next(UnitSteps + 1) / (float)UnitSteps;
}
