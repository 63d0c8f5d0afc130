using System.Diagnostics;
using TumbleNook.Desktop;

namespace TumbleNook.Tools.Bench;

/// <summary>The game's real window, showing headless games as fast as it can draw them.</summary>
public sealed class BenchWindow : IDisposable
{
    private readonly Window _window;
    private readonly Dictionary<HeadlessHost, Renderer> _renderers = [];

    public BenchWindow(params HeadlessHost[] hosts)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new UsageException("frames are measured in a window: without a display, run this under \"xvfb-run -a\"");

        var size = hosts[0].Stage.ScreenSize;
        _window = new Window((int)size.X, (int)size.Y, paced: false);
        foreach (var host in hosts)
        {
            host.Stage.Resize(_window.Viewport.Width, _window.Viewport.Height);
            _renderers[host] = new Renderer(host.Stage, _window.Gpu);
            SpareMemory.AfterEachLoad(host.Stage, [.. SpareMemory.GiveBack(_renderers[host], _window.Gpu).Select(Timed)]);
        }

        // The heap is the process's: one stage hands its holes back, as the game's one does.
        SpareMemory.GiveBackHolesNowAndThen(hosts[0].Stage, NativeHeap.GiveBackHoles);

        // As the game does behind the picture it shows while it loads.
        _window.Prepare(_renderers[hosts[0]]);

        _window.Show();
    }

    /// <summary>The time spent handing memory back at changes of scene, so far.</summary>
    public double GivingBackMs { get; private set; }

    private Action Timed(Action part) => () =>
    {
        var start = Stopwatch.GetTimestamp();
        part();
        GivingBackMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    };

    /// <summary>Has a game that is about to start prepare its pictures ahead, as it does on the desktop.</summary>
    public static void Expect(HeadlessHost host) => host.Stage.Assets.DrawsEveryFrame = true;

    /// <summary>Returns when the frame is on the screen.</summary>
    public void Draw(HeadlessHost host)
    {
        _window.Present(_renderers[host]);
        _window.Gpu.Submit(synchronous: true);
        host.ThrowIfFaulted();
    }

    /// <summary>Where the memory is, with the pictures that this window keeps for the game.</summary>
    public MemoryParts Memory(HeadlessHost host) => MemoryParts.Now(
        _renderers[host].HeldBytes, host.Stage.Assets.ParsedBytes, _window.Gpu);

    public void Dispose()
    {
        foreach (var renderer in _renderers.Values)
            renderer.Dispose();
        _window.Dispose();
    }
}
