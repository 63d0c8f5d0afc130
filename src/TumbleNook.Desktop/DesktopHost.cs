using System.Runtime.InteropServices;
using TumbleNook.Desktop.Audio;

namespace TumbleNook.Desktop;

/// <summary>Runs a stage in a real window, with the machine's own clock, input and sound.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private const int DesignWidth = 540, DesignHeight = 960;

    private static readonly TimeSpan MinimizedFrame = TimeSpan.FromMilliseconds(100);

    private readonly Window _window = new(DesignWidth, DesignHeight);
    private readonly Speakers _speakers;
    private readonly Computer _computer;
    private readonly Renderer _renderer;
    private readonly WindowInput _input;
    private readonly Attention _attention;

    /// <param name="dataFolder">Made by the caller where it can be: the host only names it to the game.</param>
    public DesktopHost(string contentFolder, string dataFolder, AssetLibrary assets)
    {
        (ContentFolder, DataFolder) = (contentFolder, Path.GetFullPath(dataFolder));
        _window.FitToMonitor();
        _window.SetIcon(Path.Combine(contentFolder, "art", "brand", "app-icon.svg"));
        _speakers = new Speakers(contentFolder);
        _computer = new Computer(Console) { Graphics = new(GraphicsDeviceType.OpenGL, _window.Gpu.MaxTextureSize) };
        Stage = new Stage(this, _window.Viewport.Width, _window.Viewport.Height, assets);
        _renderer = new Renderer(Stage, _window.Gpu);
        _input = new WindowInput(_window, Stage.Input);
        _attention = new Attention(Stage);
        _computer.LinkOpened += _attention.OnLinkOpened;
        Stage.PauseChanged += _speakers.Suspend;
        SpareMemory.AfterEachLoad(Stage, SpareMemory.GiveBack(_renderer, _window.Gpu));
        SpareMemory.GiveBackHolesNowAndThen(Stage, NativeHeap.GiveBackHoles);
    }

    public Stage Stage { get; }

    public IClock Clock { get; } = new SystemClock();

    public IRandom Random { get; } = new SeededRandom(System.Random.Shared.Next());

    public IConsole Console { get; } = new SystemConsole();

    public IAudioDevice Audio => _speakers;

    public IDevice Device => _computer;

    public string DataFolder { get; }

    public string ContentFolder { get; }

    /// <summary>Has the window's GL compile its code for every way of drawing, out of sight, while the game loads.</summary>
    public void Prepare() => _window.Prepare(_renderer);

    /// <summary>Shows the window with a picture that stays until the first frame.</summary>
    public void Show(Widget splash)
    {
        var canvas = Stage.Root.Add(new Canvas(depth: 0).With(splash));
        _window.Show();
        _window.Present(_renderer);
        canvas.Destroy();
    }

    /// <summary>Runs frames until the player, the game or the system ends the run.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var lastFrame = Clock.Seconds;
        while (!_window.CloseRequested && !_computer.QuitRequested)
        {
            var now = Clock.Seconds;
            RunFrame((float)(now - lastFrame));
            lastFrame = now;
        }

        Stage.Quit();
    }

    public void Dispose()
    {
        // The renderer first: its threads may still be reading the stage's pictures.
        _renderer.Dispose();
        Stage.Dispose();
        _speakers.Dispose();
        _window.Dispose();
    }

    private void RunFrame(float seconds)
    {
        var minimized = _window.IsMinimized;
        _attention.Update(minimized, _window.IsFocused);
        if (Stage.IsPaused)
            _input.Skip();
        else
            _input.Read();

        // A minimised window may report no size at all.
        if (minimized)
        {
            _window.Rest(MinimizedFrame);
            return;
        }

        var viewport = _window.Viewport;
        Stage.Resize(viewport.Width, viewport.Height);
        Stage.Step(seconds);
        _speakers.Update();
        _window.Present(_renderer);
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end a game that no longer answers.
        signal.Cancel = !_computer.QuitRequested;
        _computer.Quit();
    }
}
