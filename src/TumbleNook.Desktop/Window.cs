using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace TumbleNook.Desktop;

/// <summary>The process's one window, with Skia drawing on its GL context. It opens hidden.</summary>
public sealed unsafe partial class Window : IDisposable
{
    private const string Title = "Tumble Nook";
    private const double FrameSeconds = 1 / 60.0;
    private const int SmallestWidth = 270, SmallestHeight = 480;
    private const float ShareOfMonitorHeight = 0.86f;
    private const int IconPixels = 128;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    /// <summary>For Skia's spare textures and buffers. Left to itself it hoards 256 MB of them.</summary>
    private const long GpuCacheBytes = 8 << 20;

    private static readonly SKColor MarginColor = new(0x2b, 0x1d, 0x16);

    private readonly GRGlInterface _gl;
    private readonly bool _paced;
    private double _nextFrameTime;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSizeI _surfaceSize;
    private Task<SKBitmap>? _icon;

    /// <param name="paced">False lets frames run as fast as they can, for measuring.</param>
    public Window(int width, int height, bool paced = true)
    {
        NativeHeap.KeepLargeBlocksApart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);

        // Only macOS measures windows in points. Elsewhere they are in real pixels already, and so are sharp as they are.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (paced ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        _paced = paced;

        _gl = GRGlInterface.Create() ?? throw new NoDisplayException();
        Gpu = GRContext.CreateGl(_gl) ?? throw new NoDisplayException();
        Gpu.SetResourceCacheLimit(GpuCacheBytes);
    }

    public GRContext Gpu { get; }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public Viewport Viewport => Viewport.Within(Pixels.Width, Pixels.Height);

    /// <summary>The mouse, in pixels from the window's upper left corner.</summary>
    internal Vector2 Mouse => Raylib.GetMousePosition() * Pixels.Width / Math.Max(Raylib.GetScreenWidth(), 1);

    private static SKSizeI Pixels => new(Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    /// <summary>Makes the window as tall as is comfortable, in its present proportions, in the middle of its monitor.</summary>
    public void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (room.Y < SmallestHeight)
            return;

        size = Vector2.Round(size * ShareOfMonitorHeight * Math.Min(room.X / size.X, room.Y / size.Y));
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);

        // The new size counts from the system's answer. Taken now, the first frame is drawn at it, not stretched to it.
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Has the icon drawn on another thread, and gives it to the window at the first frame after it is ready: reading the
    /// picture and setting up its fonts takes a few tenths of a second that the launch needs for itself.
    /// </summary>
    public void SetIcon(string svgPath) => _icon = Task.Run(() => DrawIcon(svgPath));

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>
    /// Has the GL compile its code for every kind of drawing that the renderer does, out of sight: the next frame draws over
    /// it. Some tenths of a second on software GL, which would otherwise fall in the first frames of each new sight.
    /// </summary>
    public void Prepare(Renderer renderer)
    {
        Gpu.ResetContext();
        var canvas = SizedCanvas();
        renderer.DrawEveryKind(canvas);
        Gpu.Flush();
        Gpu.Submit(synchronous: true);
    }

    /// <summary>Draws and shows a frame, waits for the next one's turn, then collects the system's events.</summary>
    public void Present(Renderer renderer)
    {
        // The window library changes GL state behind Skia's back. Without this, only the clear colour appears.
        Gpu.ResetContext();
        var canvas = SizedCanvas();
        canvas.Clear(MarginColor);
        renderer.Draw(canvas, Viewport.Origin, new Vector2(_surfaceSize.Width, _surfaceSize.Height));
        Gpu.Flush();

        // Not EndDrawing, which would also drop a screenshot into the working folder on F12.
        Raylib.SwapScreenBuffer();
        if (_icon is { IsCompleted: true } icon)
            GiveIcon(icon);
        if (_paced)
            AwaitNextFrame();
        Raylib.PollInputEvents();
    }

    /// <summary>Stands in for <see cref="Present"/> while there is nothing to see.</summary>
    public void Rest(TimeSpan time)
    {
        Thread.Sleep(time);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        _icon?.ContinueWith(drawn => drawn.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        DisposeSurface();
        Gpu.Dispose();
        _gl.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// When it cannot open a window the library only warns, then crashes on its first GL call. No exception can
    /// travel through it, so the process has to end here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady() || !FatalWarning().IsMatch(Logging.GetLogMessage((nint)format, (nint)arguments)))
            return;

        Console.Error.WriteLine(NoDisplayException.Explanation);
        Environment.Exit(1);
    }

    /// <summary>The numbers say that GL, its version or its pixel format is unavailable.</summary>
    [GeneratedRegex("^GLFW: (Failed to initialize|Error: (65542|65543|65545))")]
    private static partial Regex FatalWarning();

    /// <summary>On a 60 Hz screen the swap has already waited. This holds faster screens, and those that never wait.</summary>
    private void AwaitNextFrame()
    {
        var now = Raylib.GetTime();
        _nextFrameTime = Math.Max(_nextFrameTime + FrameSeconds, now);
        Thread.Sleep(TimeSpan.FromSeconds(_nextFrameTime - now));
    }

    private static SKBitmap DrawIcon(string svgPath)
    {
        using var svg = new SKSvg();
        if (!File.Exists(svgPath) || svg.Load(svgPath) is not { } picture)
            throw new ContentException(svgPath, "", "expected an SVG picture");

        var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconPixels / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>A picture that could not be read is thrown here, on the window's thread, as if it had been read here.</summary>
    private void GiveIcon(Task<SKBitmap> drawn)
    {
        _icon = null;
        using var bitmap = drawn.GetAwaiter().GetResult();
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconPixels,
            Height = IconPixels,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    private SKCanvas SizedCanvas()
    {
        if (_canvas != null && _surfaceSize == Pixels)
            return _canvas;

        DisposeSurface();
        _surfaceSize = Pixels;
        _target = new GRBackendRenderTarget(
            _surfaceSize.Width, _surfaceSize.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        _surface = SKSurface.Create(Gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new NoDisplayException();
        return _canvas = _surface.Canvas;
    }

    private void DisposeSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
