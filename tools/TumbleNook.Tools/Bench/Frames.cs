using System.Diagnostics;

namespace TumbleNook.Tools.Bench;

/// <summary>Measures whole frames of a headless game, drawn in a real window the way a player's are.</summary>
public static class Frames
{
    public const double BudgetMs = 16.7;

    private const int WarmUpFrames = 240, MeasuredFrames = 600;
    private const double BudgetInReferenceFrames = 2;

    /// <summary>The time budgets for a scene that <paramref name="beforeFrame"/> keeps busy. It is timed too.</summary>
    public static IReadOnlyList<Measurement> Measure(string what, HeadlessHost host, Action? beforeFrame = null)
    {
        var (scene, reference) = Record(host, beforeFrame);
        return Times(what, scene, reference);
    }

    /// <summary>The time budgets and the allocation budget for a scene that is left alone.</summary>
    public static IReadOnlyList<Measurement> MeasureIdle(string what, HeadlessHost host)
    {
        var (scene, reference) = Record(host, beforeFrame: null);

        // One frame in sixty carries the one-second tick, which may rewrite a countdown: that frame is not idle.
        var bytes = scene.Select(frame => (double)frame.Bytes).ToList();
        return
        [
            .. Times(what, scene, reference),
            new($"{what}: allocation in an idle frame (p95)", bytes.Percentile(0.95), "B", Budget: 0),
            new($"{what}: allocation in an idle second", bytes.Average() / HeadlessHost.FrameSeconds, "B"),
        ];
    }

    private static Measurement[] Times(string what, Cost[] scene, Cost[] reference)
    {
        var yardsticks = reference.Select(frame => frame.Ms).ToList();
        var yardstick = yardsticks.Percentile(0.5);
        var times = scene.Select(frame => frame.Ms).ToList();
        return
        [
            new($"{what}: median frame of {ReferenceScene.Sprites} sprites beside it", yardstick, "ms"),
            new($"{what}: p99 frame of {ReferenceScene.Sprites} sprites beside it", yardsticks.Percentile(0.99), "ms"),
            new($"{what}: median frame", times.Percentile(0.5), "ms", BudgetInReferenceFrames * yardstick),
            new($"{what}: p99 frame", times.Percentile(0.99), "ms", BudgetMs),
        ];
    }

    /// <summary>The two scenes take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    private static (Cost[] Scene, Cost[] Reference) Record(HeadlessHost host, Action? beforeFrame)
    {
        using var referenceHost = new HeadlessHost(host.ContentFolder, host.DataFolder);
        referenceHost.Stage.Root.Add(new ReferenceScene(referenceHost.Random));
        using var window = new BenchWindow(host, referenceHost);

        var scene = new Cost[WarmUpFrames + MeasuredFrames];
        var reference = new Cost[scene.Length];
        for (var i = 0; i < scene.Length; i++)
        {
            scene[i] = RunFrame(window, host, beforeFrame);
            reference[i] = RunFrame(window, referenceHost, beforeFrame: null);
        }

        return (scene[WarmUpFrames..], reference[WarmUpFrames..]);
    }

    private static Cost RunFrame(BenchWindow window, HeadlessHost host, Action? beforeFrame)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        beforeFrame?.Invoke();
        host.Step();
        window.Draw(host);
        return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private readonly record struct Cost(double Ms, long Bytes);
}
