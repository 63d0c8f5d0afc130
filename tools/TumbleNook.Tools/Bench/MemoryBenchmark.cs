using TumbleNook.Tools.Driving;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tools.Bench;

/// <summary>
/// A new player's story and levels in one sitting, so that every picture of the game passes through the window. Beside it, the
/// floor: the same window drawing nothing.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int EarlyLevels = 10, LateLevels = 200;
    private const double BudgetMegabytes = 300, BudgetGrowthPercent = 3;
    private const int FloorFrames = 60;

    /// <summary>
    /// Drawing every frame of these hours would take one; nothing that matters is on screen for less than this.
    /// </summary>
    private const int FramesPerDrawing = 30;

    public string Name => "memory";

    public IEnumerable<Measurement> Run()
    {
        var floor = Floor();
        using var game = TestGame.StartStory(prepare: BenchWindow.Expect);
        using var window = new BenchWindow(game.Host);
        var journey = new Journey(game, new SeededRandom(1));
        var megabytes = new List<double>();
        var parts = new Dictionary<int, MemoryParts>();
        game.Host.Stepped += () =>
        {
            if (game.Stage.Frame % FramesPerDrawing == 0)
                window.Draw(game.Host);
        };

        journey.PlayUntil(_ =>
        {
            if (journey.Tally.AllWins > megabytes.Count)
            {
                megabytes.Add(Environment.WorkingSet / (double)(1 << 20));
                if (megabytes.Count is EarlyLevels or LateLevels)
                    parts[megabytes.Count] = window.Memory(game.Host);
            }

            return megabytes.Count >= LateLevels;
        });

        var (early, late) = (megabytes[EarlyLevels - 1], megabytes[^1]);
        return
        [
            new($"resident memory after {EarlyLevels} levels", early, "MB", BudgetMegabytes),
            new($"resident memory after {LateLevels} levels", late, "MB", BudgetMegabytes),
            new("resident memory, most after any level", megabytes.Max(), "MB", BudgetMegabytes),
            new("resident memory, growth", 100 * (late / early - 1), "%", BudgetGrowthPercent),
            .. floor.Describe("floor"),
            .. parts[EarlyLevels].Describe($"after {EarlyLevels} levels"),
            .. parts[LateLevels].Describe($"after {LateLevels} levels"),
        ];
    }

    /// <summary>What any game costs in this window before it shows a thing.</summary>
    private static MemoryParts Floor()
    {
        var data = Directory.CreateTempSubdirectory("tumble-nook-");
        try
        {
            using var empty = new HeadlessHost(Repository.Content, data.FullName);
            using var window = new BenchWindow(empty);
            for (var frame = 0; frame < FloorFrames; frame++)
            {
                empty.Step();
                window.Draw(empty);
            }

            return window.Memory(empty);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
