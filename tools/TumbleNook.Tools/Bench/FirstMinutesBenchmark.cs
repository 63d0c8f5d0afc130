/*
 * Plays a new player's story in a real window until three levels are won, timing every frame from
 * the start of its step to the end of its draw. Journey drives the game, and the host's Stepping
 * and Stepped events bracket each step. The first handler notes the clocks and counters, and the
 * second draws, records the time and has Tell explain a slow frame. The handlers share their
 * baselines through captured locals, so they work only as a pair, in that order.
 */
using System.Diagnostics;
using System.Runtime;
using TumbleNook.Tools.Driving;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tools.Bench;

/// <summary>
/// A new player's first levels with no warm-up: what it costs to draw each window and piece for the first time.
/// </summary>
public sealed class FirstMinutesBenchmark : IBenchmark
{
    private const int Levels = 3;
    private const double BudgetMs = 50;

    public string Name => "first-minutes";

    public IEnumerable<Measurement> Run()
    {
        using var game = TestGame.StartStory(prepare: BenchWindow.Expect);
        // Declared after the game so that it is disposed of first: its renderers draw the game's
        // stage.
        using var window = new BenchWindow(game.Host);
        var journey = new Journey(game, new SeededRandom(1));
        var times = new List<double>();
        // Drawn before the handlers are attached, so this frame is not among the times.
        window.Draw(game.Host);
        var (start, wins) = (0L, new List<double>());
        var (stepped, givenBack) = (0L, 0.0);
        var (compiled, compiling) = (0L, TimeSpan.Zero);
        var (collections, paused) = (0, TimeSpan.Zero);
        game.Host.Stepping += () =>
        {
            (start, givenBack) = (Stopwatch.GetTimestamp(), window.GivingBackMs);
            (compiled, compiling) = (JitInfo.GetCompiledMethodCount(true), JitInfo.GetCompilationTime(true));
            (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        };
        game.Host.Stepped += () =>
        {
            stepped = Stopwatch.GetTimestamp();
            window.Draw(game.Host);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The tally is ahead of the list only in the frame where a level was just won, so that
            // frame's time is kept as the win's.
            var won = journey.Tally.AllWins > wins.Count;
            if (won)
                wins.Add(times[^1]);
            // The first win is held to a single frame, 16.7 ms, and any other frame to 50 ms. A
            // first win of 30 ms is therefore told, a second one is not.
            if (times[^1] > BudgetMs || won && wins.Count == 1 && times[^1] > Frames.BudgetMs)
            {
                Tell(times.Count, start, stepped, window.GivingBackMs - givenBack, game.Host,
                    JitInfo.GetCompiledMethodCount(true) - compiled, JitInfo.GetCompilationTime(true) - compiling,
                    GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
            }
        };

        journey.PlayUntil(_ => journey.Tally.AllWins >= Levels);
        return
        [
            new("first minutes: frames", times.Count, ""),
            new("first minutes: p99 frame", times.Percentile(0.99), "ms"),
            new("first minutes: frames longer than three", times.Count(time => time > 3 * Frames.BudgetMs), ""),
            new("first minutes: longest frame", times.Max(), "ms", BudgetMs),
            new("first minutes: frame of the very first win", wins[0], "ms", Frames.BudgetMs),
        ];
    }

    /// <summary>
    /// Where a frame over the budget spent its time: the game's step, or drawing it; how much of both went to compiling
    /// code at its first use on the game's thread; and how long the collector held the game still.
    /// </summary>
    private static void Tell(
        int frame, long start, long stepped, double givingBack, HeadlessHost host, long compiled, TimeSpan compiling,
        int collections, TimeSpan paused)
    {
        var step = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
        // Runs up to this moment, so it is read before the slower work of building the message.
        var draw = Stopwatch.GetElapsedTime(stepped).TotalMilliseconds;
        var scenes = string.Join(" + ", host.Stage.Scenes.OpenScenes);
        // Goes to the error stream, apart from the table of results on standard output.
        Console.Error.WriteLine(
            $"frame {frame}: step {step:0.0} ms (giving back {givingBack:0.0}), draw {draw:0.0} ms in {scenes}; "
            + $"{compiled} methods compiled ({compiling.TotalMilliseconds:0.0} ms); "
            + $"{collections} collections ({paused.TotalMilliseconds:0.0} ms)");
    }
}
