/*
 * Plays a range of soak seeds in parallel and turns their reports into one outcome. Run reads the
 * counts, hands each seed to SoakRun.Play, waits for all of them, then merges the windows they met
 * and names the seeds that failed. Each seed writes only its own slot of the array, so the reports
 * need no lock.
 */
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tools.Soak;

public sealed class SoakVerb : IVerb
{
    private const int DefaultSeeds = 21;
    private const int DefaultFrames = 100_000;

    public string Name => "soak";

    public string Usage =>
        "[--seed N] [--seeds N] [--frames N] [--threads N]  random input, pauses, clock jumps and restarts, for so many frames " +
        "on each seed; --seed alone replays that one";

    public Outcome Run(Arguments arguments)
    {
        var first = arguments.Number("seed", 1);
        // A seed given without a count is played alone: --seed 7 plays only 7, while --seed 7
        // --seeds 3 plays 7, 8 and 9.
        var seeds = arguments.Number("seeds", arguments.Flag("seed") ? 1 : DefaultSeeds);
        var frames = arguments.Number("frames", DefaultFrames);
        var threads = arguments.Number("threads", Environment.ProcessorCount);
        if (seeds < 1 || frames < 1 || threads < 1)
            throw new UsageException("needs at least one seed, one frame and one thread");

        var reports = new SoakReport[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = threads }, index =>
        {
            reports[index] = SoakRun.Play(first + index, frames);
            // Lines appear as seeds finish, in no fixed order; the list of failures below follows
            // the array and so the seed order.
            Console.WriteLine(reports[index]);
        });

        var met = reports.SelectMany(report => report.WindowsMet).ToHashSet();
        // Taken from the game's assembly, so that a window no seed opened still shows up under
        // "Not met".
        var windows = typeof(BasePopup).Assembly.GetTypes().Where(SoakRun.IsWindow).ToList();
        Console.WriteLine($"Met: {Names(windows.Where(met.Contains))}");
        Console.WriteLine($"Not met: {Names(windows.Except(met))}");

        var failed = reports.Where(report => report.Fault != null).Select(report => report.Seed).ToList();
        var played = reports.Sum(report => report.Frames);
        var summary = $"{played} frames over {seeds} seeds met {met.Count} of {windows.Count} windows";
        return new Outcome(failed.Count == 0, failed.Count == 0 ? summary : $"{summary}; failed: {string.Join(", ", failed)}");
    }

    private static string Names(IEnumerable<Type> types) => string.Join(", ", types.Select(type => type.Name).Order());
}
