using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>What a new player sees first, left alone.</summary>
public sealed class IdleBenchmark : IBenchmark
{
    public string Name => "idle";

    public IEnumerable<Measurement> Run()
    {
        using var game = TestGame.Start();
        return Frames.MeasureIdle("first screen", game.Host);
    }
}
