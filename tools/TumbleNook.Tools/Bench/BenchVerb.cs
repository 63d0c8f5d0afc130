/*
 * Runs the benchmarks that Discovery finds and reports which miss their budgets. Without --only,
 * Run starts this same program once per benchmark with --only and its name, and that child process
 * does the measuring and printing in Measure. The parent learns the result from the exit code
 * alone.
 */
using System.Diagnostics;

namespace TumbleNook.Tools.Bench;

public sealed class BenchVerb : IVerb
{
    public string Name => "bench";

    public string Usage => "[--only name]: measures the game against its budgets; use a Release build";

    public Outcome Run(Arguments arguments)
    {
        var benchmarks = Discovery.All<IBenchmark>().ToList();
        if (arguments.Text("only") is { } only)
        {
            return Measure(benchmarks.Find(bench => bench.Name == only)
                ?? throw new UsageException($"--only takes one of {string.Join(", ", benchmarks.Select(bench => bench.Name))}"));
        }

        var over = benchmarks.Select(bench => bench.Name).Where(name => !PassesAlone(name)).ToList();
        return new Outcome(over.Count == 0, over.Count == 0 ? "every budget is met" : $"not met: {string.Join(", ", over)}");
    }

    private static Outcome Measure(IBenchmark benchmark)
    {
        var results = benchmark.Run().ToList();
        foreach (var result in results)
        {
            // A figure without a budget shows none and counts as within it; one that equals its
            // budget passes too.
            var budget = result.Budget is { } most ? $"budget {most:0.##}{(result.WithinBudget ? "" : "  OVER")}" : "";
            Console.WriteLine($"{result.What,-52}{result.Value,10:0.##} {result.Unit,-6}{budget}");
        }

        var over = results.Count(result => !result.WithinBudget);
        return new Outcome(over == 0, $"{results.Count} figures on {Environment.ProcessorCount} cores, {over} over budget");
    }

    /// <summary>In a process of its own, so that it inherits neither memory nor warmed-up code from the one before.</summary>
    private bool PassesAlone(string benchmark)
    {
        // Output is not redirected, so the child's table appears on this console. The name must
        // match exactly, as --only looks it up again there.
        using var process = Process.Start("dotnet", [typeof(BenchVerb).Assembly.Location, Name, "--only", benchmark]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
