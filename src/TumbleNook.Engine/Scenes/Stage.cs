using System.Collections.Concurrent;

namespace TumbleNook.Engine.Scenes;

/// <summary>One run of the engine: the scene tree and its frame loop. A host feeds it time and input and draws it.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>A longer frame slows the game down instead of making everything jump.</summary>
    private const float LongestFrameSeconds = 0.1f;

    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly List<Backdrop> _backdrops = [];
    private bool _inLayout;
    private bool _quit;

    /// <param name="assets">A library that is already at work; the stage takes it over.</param>
    public Stage(IHost host, int width, int height, AssetLibrary? assets = null)
    {
        Host = host;
        ScreenSize = new Vector2(width, height);
        Assets = assets ?? new AssetLibrary(host.ContentFolder);
        Localizer = new Localizer(host.ContentFolder, Report);
        Input = new InputRouter(this);
        Scenes = new SceneManager(this);
        Updates = new UpdateSchedule(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Root.EnterStage(this);
        Root.RefreshActivity();
    }

    /// <summary>A callback threw. The host's console has been told, and the frame goes on.</summary>
    public event Action<Exception>? UnhandledException;

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, while the tree is still whole.</summary>
    public event Action? Quitting;

    internal event Action? Resized;

    /// <summary>Nodes have been given to <see cref="MakeAhead"/>.</summary>
    internal event Action? AheadOrdered;

    public IHost Host { get; }

    public Node Root { get; } = new() { Name = "Root" };

    public AssetLibrary Assets { get; }

    public Localizer Localizer { get; }

    public InputRouter Input { get; }

    public SceneManager Scenes { get; }

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>
    /// Something opaque hides the whole screen but itself, as a curtain over a change of scene. A frame then leaves out the
    /// pictures that are still being made, instead of waiting for them.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>
    /// Drawn around the screen where a window leaves room beside or above it: the last one shown that is not yet hidden.
    /// None leaves plain margins.
    /// </summary>
    public Backdrop? Backdrop => _backdrops.Count > 0 ? _backdrops[^1] : null;

    /// <summary>Laid over the backdrop, so that it darkens with the screen when a window dims the screen.</summary>
    public Color BackdropVeil { get; set; }

    public long Frame { get; private set; }

    /// <summary>Game time: the sum of all frames' seconds.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The enabled cameras, back to front.</summary>
    internal List<Camera> Cameras { get; } = [];

    internal UpdateSchedule Updates { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>What <see cref="MakeAhead"/> was given that no window has taken yet.</summary>
    internal List<Node> Ahead { get; } = [];

    /// <summary>Runs one frame: posted answers, a scene load, input, updates, routines, tweens, late updates, layout.</summary>
    public void Step(float seconds)
    {
        if (IsPaused || _quit)
            return;
        Frame++;
        DeltaTime = Math.Min(seconds, LongestFrameSeconds);
        Time += DeltaTime;

        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var answer); waiting--)
            Raise(answer);
        Guard(static scenes => scenes.Step(), Scenes);
        Input.Step();
        Updates.Update();
        Routines.Step();
        Tweens.Step();
        Updates.LateUpdate();
        Layout();
    }

    /// <summary>A scene that opens over another shows its own backdrop until it hides it again.</summary>
    public void ShowBackdrop(Backdrop backdrop)
    {
        _backdrops.Remove(backdrop);
        _backdrops.Add(backdrop);
    }

    public void HideBackdrop(Backdrop backdrop) => _backdrops.Remove(backdrop);

    /// <summary>
    /// Has the pictures of the node and of all under it, hidden or not, made on other threads at the sizes they are drawn at
    /// where the node stands now, so that the frame that first shows them need not wait. A node scaled to nothing, as one
    /// about to pop in, counts at its full size. Only a game that draws every frame makes them; it keeps them in the same
    /// bounded cache as the pictures on screen, so ask only for what is about to be shown.
    /// </summary>
    public void MakeAhead(Node node)
    {
        if (!Assets.DrawsEveryFrame)
            return;
        Ahead.Add(node);
        AheadOrdered?.Invoke();
    }

    /// <summary>Runs the action on the game's thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>A delayed call that belongs to the run, not to any node or scene.</summary>
    public Tween After(float seconds, Action action) => Root.After(seconds, action);

    public void Resize(int width, int height)
    {
        var size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        if (size == ScreenSize)
            return;
        ScreenSize = size;
        Resized?.Invoke();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, paused);
    }

    public void SetFocused(bool focused) => Raise(FocusChanged, focused);

    public void Quit()
    {
        if (_quit)
            return;
        _quit = true;
        Raise(Quitting);
    }

    /// <summary>Treats the exception as one that a callback let escape.</summary>
    public void Report(Exception exception)
    {
        Host.Console.Error(exception is ContentException ? exception.Message : exception.ToString());
        UnhandledException?.Invoke(exception);
    }

    public void Dispose()
    {
        Quit();
        Root.Destroy();
        Assets.Dispose();
    }

    /// <summary>Runs the callback, and reports instead of throwing what escapes it.</summary>
    public void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Calls each listener under its own guard, so that a faulty one does not cost the rest their turn.</summary>
    public void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(static call => call(), listener);
    }

    public void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, argument);
    }

    internal void Layout()
    {
        if (_inLayout)
            return;
        _inLayout = true;
        Guard(static root => root.MeasureTree(), Root);
        Guard(static root => root.ArrangeTree(), Root);
        _inLayout = false;
    }
}
