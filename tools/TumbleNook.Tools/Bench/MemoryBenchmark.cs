using TumbleNook.Tools.Driving;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tools.Bench;

/// <summary>
/// A new player's story and levels in one sitting, so that every picture of the game passes through the window.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int EarlyLevels = 10, LateLevels = 200;
    private const double BudgetMegabytes = 400, BudgetGrowthPercent = 10;

    /// <summary>
    /// Drawing every frame of these hours would take one; nothing that matters is on screen for less than this.
    /// </summary>
    private const int FramesPerDrawing = 30;

    public string Name => "memory";

    public IEnumerable<Measurement> Run()
    {
        using var game = TestGame.StartStory(prepare: BenchWindow.Expect);
        using var window = new BenchWindow(game.Host);
        var journey = new Journey(game, new SeededRandom(1));
        var megabytes = new List<double>();
        game.Host.Stepped += () =>
        {
            if (game.Stage.Frame % FramesPerDrawing == 0)
                window.Draw(game.Host);
        };

        journey.PlayUntil(_ =>
        {
            if (journey.Tally.AllWins > megabytes.Count)
                megabytes.Add(Environment.WorkingSet / (double)(1 << 20));
            return megabytes.Count >= LateLevels;
        });

        var (early, late) = (megabytes[EarlyLevels - 1], megabytes[^1]);
        return
        [
            new($"resident memory after {EarlyLevels} levels", early, "MB", BudgetMegabytes),
            new($"resident memory after {LateLevels} levels", late, "MB", BudgetMegabytes),
            new("resident memory, most after any level", megabytes.Max(), "MB", BudgetMegabytes),
            new("resident memory, growth", 100 * (late / early - 1), "%", BudgetGrowthPercent),
        ];
    }
}
