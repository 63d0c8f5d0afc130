namespace TumbleNook.Tools.Bench;

/// <summary>Measures against one or more budgets. Implementing this is enough to be run by <c>bench</c>.</summary>
public interface IBenchmark
{
    string Name { get; }

    IEnumerable<Measurement> Run();
}

/// <param name="Budget">The most that is allowed; none for a figure that is only reported.</param>
public readonly record struct Measurement(string What, double Value, string Unit, double? Budget = null)
{
    public bool WithinBudget => !(Value > Budget);
}

public static class Samples
{
    /// <summary>The value below which that share of the samples lies: 0.5 is the median.</summary>
    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }
}
