/*
 * Checks four things the desktop host does: fitting the game into a window, reading native heap
 * use, pausing and giving memory back. Each test gets its own headless host, whose clock moves
 * only when a test moves it, so hours and seconds pass at once. Attention is fed through Pass or a
 * direct Update, and what it decides comes back as the stage's pause changes, gathered in one
 * list. The memory tests instead load scenes, run frames and look at when, and on which thread,
 * the callbacks arrive.
 */
using TumbleNook.Desktop;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Desktop;

/// <summary>What the desktop host decides without its window. The scenarios in .ci/window drive the rest.</summary>
public sealed class DesktopTests : IDisposable
{
    private readonly HeadlessHost _host = new(Repository.Content, Path.GetTempPath());
    private readonly List<bool> _pauses = [];
    private readonly Attention _attention;

    public DesktopTests()
    {
        // Listening starts before Attention exists, so a pause raised while it is made or in its
        // first second would show up in the tests' lists.
        _host.Stage.PauseChanged += _pauses.Add;
        _attention = new Attention(_host.Stage);
        // One ordinary second gives Attention an earlier update to measure from, which the sleep
        // test needs for its jump in time.
        Pass(seconds: 1);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1600, 800, 500, 0, 600, 800)]
    [InlineData(450, 1250, 0, 100, 450, 1050)]
    public void TheGameIsCentredInAWindowOfAnUnfitShape(int width, int height, int x, int y, int across, int down)
    {
        // A window too wide is cut at the sides and one too tall above and below. At 1600 by 800
        // the game gets 600 across, which leaves (1600 - 600) / 2 = 500 on the left; at 450 by
        // 1250 it gets 1050 down, which leaves 100 above.
        var viewport = Viewport.Within(width, height);

        Assert.Equal(new Viewport(new Vector2(x, y), across, down), viewport);
        // Window points count down from the top and stage points up from the bottom, so a point 20
        // below the game's top edge is at down - 20.
        Assert.Equal(new Vector2(10, down - 20), viewport.ToStage(new Vector2(x + 10, y + 20)));
    }

    [Fact]
    public void TheNativeHeapCountsWhatIsTakenFromItUntilItIsFreed()
    {
        // Large beside what the tests running alongside take and free meanwhile.
        const int Bytes = 64 << 20;
        if (!OperatingSystem.IsLinux())
            return;
        var before = NativeHeap.InUseBytes;

        var block = System.Runtime.InteropServices.Marshal.AllocHGlobal(Bytes);
        var taken = NativeHeap.InUseBytes - before;
        System.Runtime.InteropServices.Marshal.FreeHGlobal(block);

        // The reading covers the whole process, so a quarter of the block is allowed either way:
        // 48 to 80 MiB while it is held, and within 16 MiB of the start once it is freed.
        Assert.InRange(taken, Bytes * 3 / 4, Bytes * 5 / 4);
        Assert.InRange(NativeHeap.InUseBytes - before, -Bytes / 4, Bytes / 4);
    }

    [Fact]
    public void MinimisingPausesButLosingTheFocusDoesNot()
    {
        Pass(seconds: 10, focused: false);
        Assert.Empty(_pauses);

        // Ten updates while minimised add a single entry, because the list holds changes and not
        // states.
        Pass(seconds: 10, minimized: true, focused: false);
        Assert.Equal([true], _pauses);

        Pass(seconds: 1);
        Assert.Equal([true, false], _pauses);
    }

    [Fact]
    public void ASleepOfTheMachineIsAPauseAndAResumeBeforeTheNextFrame()
    {
        // Only the wall clock jumps here, without Advance, which is how an hour of sleep looks to
        // a game whose frames stood still. Both changes must come out of the one update that
        // follows.
        _host.Clock.UtcNow += TimeSpan.FromHours(1);
        _attention.Update(minimized: false, focused: true);

        Assert.Equal([true, false], _pauses);
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(0, 4)]
    public void ALinkPausesUntilTheFocusReturnsOrNoBrowserHasTakenIt(int secondsInBrowser, int secondsBack)
    {
        // In the first case the focus is away for 60 seconds and one focused second ends the
        // pause. In the second it never leaves, so the pause still stands after one focused second
        // and must be over after five.
        _attention.OnLinkOpened();
        Pass(seconds: 1);
        Pass(secondsInBrowser, focused: false);
        Assert.Equal([true], _pauses);

        Pass(secondsBack);
        Assert.Equal([true, false], _pauses);
    }

    [Fact]
    public void MemoryIsGivenBackInPartsOneAFrameAQuarterOfASecondAfterEachChangeOfScene()
    {
        var stage = _host.Stage;
        stage.Scenes.Register("meadow", () => new Node());
        var parts = new List<(string Part, long Frame)>();
        // The parts only note their name and frame, so the test sees their order and spacing
        // without touching real memory.
        SpareMemory.AfterEachLoad(stage, [.. new[] { "drop", "collect", "trim" }.Select(Part)]);

        stage.Scenes.Load("meadow");
        _host.Step();
        var loaded = stage.Frame;
        _host.Run(0.2f);
        Assert.Empty(parts);

        _host.Run(1);
        // With no parts at all the loaded frame stands in, so the comparison below fails with a
        // readable list and not with an index error.
        var firstFrame = parts.Count > 0 ? parts[0].Frame : loaded;
        Assert.Equal([("drop", firstFrame), ("collect", firstFrame + 1), ("trim", firstFrame + 2)], parts);
        Assert.InRange((firstFrame - loaded) * HeadlessHost.FrameSeconds, 0.2f, 0.3f);

        // Each change of scene gives back once more.
        stage.Scenes.Load("meadow");
        _host.Run(1);
        Assert.Equal(["drop", "collect", "trim", "drop", "collect", "trim"], parts.Select(part => part.Part));

        Action Part(string name) => () => parts.Add((name, stage.Frame));
    }

    [Fact]
    public void HolesAreGivenBackEveryFewSecondsOnAnotherThread()
    {
        // The callback runs on another thread, so the ids go into a concurrent queue and the
        // semaphore tells this thread when one has arrived.
        var threads = new System.Collections.Concurrent.ConcurrentQueue<int>();
        using var givenBack = new SemaphoreSlim(0);
        SpareMemory.GiveBackHolesNowAndThen(_host.Stage, () =>
        {
            threads.Enqueue(Environment.CurrentManagedThreadId);
            givenBack.Release();
        });

        // Three times in ten seconds, whatever the scene: more often would fault pages in again, less would let holes pile up.
        _host.Stage.Scenes.Register("meadow", () => new Node());
        _host.Run(5);
        _host.Stage.Scenes.Load("meadow");
        _host.Run(5);
        // The frames run faster than real time, so the work may still be under way when they end.
        // Three waits collect the expected calls, and a further second without a fourth shows that
        // there were no more.
        for (var time = 0; time < 3; time++)
            Assert.True(givenBack.Wait(TimeSpan.FromSeconds(30)));
        Assert.False(givenBack.Wait(TimeSpan.FromSeconds(1)));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Moves the clock in whole seconds with one update after each, so a long stretch is not
    /// mistaken for a sleep. Zero seconds makes no update at all.
    /// </summary>
    private void Pass(int seconds, bool minimized = false, bool focused = true)
    {
        for (var i = 0; i < seconds; i++)
        {
            _host.Clock.Advance(1);
            _attention.Update(minimized, focused);
        }
    }
}
