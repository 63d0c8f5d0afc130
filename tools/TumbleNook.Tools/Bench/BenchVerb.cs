namespace TumbleNook.Tools.Bench;

public sealed class BenchVerb : IVerb
{
    public string Name => "bench";

    public string Usage => "[--only name]: measures the game against its budgets; use a Release build";

    public Outcome Run(Arguments arguments)
    {
        var only = arguments.Text("only");
        var (count, over) = (0, 0);
        var benchmarks = Discovery.All<IBenchmark>().Where(bench => only == null || bench.Name == only);
        foreach (var result in benchmarks.SelectMany(bench => bench.Run()))
        {
            var budget = result.Budget is { } most ? $"budget {most:0.##}{(result.WithinBudget ? "" : "  OVER")}" : "";
            Console.WriteLine($"{result.What,-52}{result.Value,10:0.##} {result.Unit,-6}{budget}");
            count++;
            over += result.WithinBudget ? 0 : 1;
        }

        return new Outcome(count > 0 && over == 0, $"{count} figures on {Environment.ProcessorCount} cores, {over} over budget");
    }
}
