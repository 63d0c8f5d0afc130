using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace TumbleNook.Engine.Hosting;

/// <summary>
/// A host without a window, for tests and tools: frames run on demand on a virtual clock, input is injected, and
/// nothing is drawn until a picture is asked for. An exception that the stage would only log is thrown from here.
/// </summary>
public sealed class HeadlessHost : IHost, IConsole, IDevice, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private Renderer? _renderer;
    private Exception? _fault;

    public HeadlessHost(string contentFolder, string dataFolder, int seed = 1, DateTime? utcNow = null)
    {
        (ContentFolder, DataFolder) = (contentFolder, Directory.CreateDirectory(dataFolder).FullName);
        Clock = utcNow is { } start ? new VirtualClock(start) : new VirtualClock();
        Random = new SeededRandom(seed);
        Audio = new SilentAudio(Clock);
        Stage = new Stage(this, 540, 960);
        Stage.UnhandledException += exception => _fault ??= exception;
    }

    /// <summary>A frame is about to run.</summary>
    public event Action? Stepping;

    /// <summary>A frame has run: the moment to draw it.</summary>
    public event Action? Stepped;

    public Stage Stage { get; }

    public VirtualClock Clock { get; }

    public IRandom Random { get; }

    public SilentAudio Audio { get; }

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public string Model => "Headless";

    public string Language { get; set; } = Localizer.Fallback;

    public bool IsOnline { get; set; } = true;

    /// <summary>The plain lines that a desktop would print, which only a development build may have.</summary>
    public List<string> Infos { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public string Clipboard { get; private set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    public bool QuitRequested { get; private set; }

    IClock IHost.Clock => Clock;

    IAudioDevice IHost.Audio => Audio;

    IConsole IHost.Console => this;

    IDevice IHost.Device => this;

    GraphicsInfo IDevice.Graphics => default;

    public void Step(int frames = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Stepping?.Invoke();
            Clock.Advance(secondsEach);
            Stage.Step(secondsEach);
            Stepped?.Invoke();
            ThrowIfFaulted();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Lets time pass with the game in the background, as when the window is minimised.</summary>
    public void Sleep(TimeSpan duration)
    {
        Stage.SetPaused(true);
        Clock.Advance(duration.TotalSeconds);
        Stage.SetPaused(false);
        Step();
    }

    /// <summary>Points are pixels from the screen's lower left corner.</summary>
    public void Press(Vector2 point) => Inject(point, down: true);

    public void Release(Vector2 point) => Inject(point, down: false);

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            Inject(Vector2.Lerp(from, to, i / (float)frames), down: true);
        Release(to);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Stage.Input.PushMove(point);
        Stage.Input.PushWheel(notches);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.PushText(text);
        Step();
    }

    public void PressKey(Key key)
    {
        Stage.Input.PushKey(key);
        Step();
    }

    /// <summary>The screen as it is now. The caller disposes it.</summary>
    public SKBitmap Picture()
    {
        var bitmap = new SKBitmap((int)Stage.ScreenSize.X, (int)Stage.ScreenSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        (_renderer ??= new Renderer(Stage)).Draw(canvas);
        ThrowIfFaulted();
        return bitmap;
    }

    public void SavePicture(string path)
    {
        using var picture = Picture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void ThrowIfFaulted()
    {
        if (_fault is not { } fault)
            return;
        _fault = null;
        ExceptionDispatchInfo.Throw(fault);
    }

    public void Dispose()
    {
        Stage.Dispose();
        _renderer?.Dispose();
    }

    void IConsole.Info(string message) => Infos.Add(message);

    void IConsole.Warning(string message) => Warnings.Add(message);

    void IConsole.Error(string message) => Errors.Add(message);

    void IDevice.CopyToClipboard(string text) => Clipboard = text;

    void IDevice.OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    void IDevice.Quit() => QuitRequested = true;

    private void Inject(Vector2 point, bool down)
    {
        Stage.Input.PushMove(point);
        Stage.Input.PushButton(down);
        Step();
    }
}
