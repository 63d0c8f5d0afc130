namespace TumbleNook.Tests;

/// <summary>Gives the listed whole draws and fails at any further one. Its unit draw is always a half.</summary>
public sealed class Draws(params int[] values) : IRandom
{
    private readonly Queue<int> _values = new(values);

    public int Range(int min, int max)
    {
        Assert.InRange(_values.Peek(), min, max - 1);
        return _values.Dequeue();
    }

    public float Unit() => 0.5f;
}
