namespace TumbleNook.Tools.Soak;

/// <param name="Story">Where the seed began and how far it came.</param>
/// <param name="Fault">What went wrong and the last actions before it; null when all was well.</param>
public sealed record SoakReport(int Seed, long Frames, string Story, IReadOnlySet<Type> WindowsMet, string? Fault)
{
    public override string ToString() =>
        $"seed {Seed}: {Frames} frames, {WindowsMet.Count} windows, {Story}{(Fault == null ? "" : $"\nFAILED: {Fault}")}";
}
