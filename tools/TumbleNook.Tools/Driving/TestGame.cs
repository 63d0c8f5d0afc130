using System.Diagnostics.CodeAnalysis;
using Autofac;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Tools.Driving;

/// <summary>
/// The real game on a headless host, driven as a player would drive it: it clicks only what the pointer can reach.
/// Features add their own moves as extension methods.
/// </summary>
public sealed class TestGame : IDisposable
{
    private const float PatienceSeconds = 20;

    private readonly int _seed;
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("tumble-nook-").FullName;
    private readonly Opening _opening;
    private readonly Func<GameDictionary, GameDictionary>? _amend;
    private int _runs;

    private TestGame(
        int seed,
        string language,
        Action<HeadlessHost>? prepare,
        Opening opening,
        BuildConfig? build = null,
        Func<GameDictionary, GameDictionary>? amend = null)
    {
        (_seed, _opening, Build, _amend) = (seed, opening, build, amend);
        Host = new HeadlessHost(Repository.Content, _dataFolder, seed) { Language = language };
        prepare?.Invoke(Host);
        Launch();
    }

    public HeadlessHost Host { get; private set; }

    public GameApp App { get; private set; }

    /// <summary>Replaces the settings of the release build from the next launch on.</summary>
    public BuildConfig? Build { get; set; }

    public Stage Stage => Host.Stage;

    /// <summary>
    /// A new player's game, in the world, with the opening quest held back: while it plays the HUD is hidden and nothing is
    /// saved. <paramref name="prepare"/> may set the screen or put files in the data folder.
    /// </summary>
    public static TestGame Start(int seed = 1, string language = Localizer.Fallback, Action<HeadlessHost>? prepare = null) =>
        new(seed, language, prepare, Opening.World);

    /// <summary>The same game with some of the shipped configuration replaced, at every launch.</summary>
    public static TestGame StartAmended(Func<GameDictionary, GameDictionary> amend, Action<HeadlessHost>? prepare = null) =>
        new(seed: 1, Localizer.Fallback, prepare, Opening.World, amend: amend);

    /// <summary>The same game as a new player meets it, opening quest and all.</summary>
    public static TestGame StartStory(int seed = 1, string language = Localizer.Fallback, Action<HeadlessHost>? prepare = null) =>
        new(seed, language, prepare, Opening.Story);

    /// <summary>
    /// The game before its first frame: the loading scenes, the consent page and the title page are all still to come.
    /// </summary>
    public static TestGame FirstLaunch(
        BuildConfig? build = null, Action<HeadlessHost>? prepare = null, int seed = 1, string language = Localizer.Fallback) =>
        new(seed, language, prepare, Opening.FirstFrame, build);

    /// <summary>Closes the game and opens it again on the same data folder.</summary>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        var (closed, screen) = (Host, Stage.ScreenSize);
        Close();
        closed.ThrowIfFaulted();
        whileClosed?.Invoke();
        Host = new HeadlessHost(Repository.Content, _dataFolder, _seed + ++_runs, closed.Clock.UtcNow + away)
        {
            Language = closed.Language,
        };
        Stage.Resize((int)screen.X, (int)screen.Y);
        Launch();
    }

    public T Get<T>()
        where T : notnull => App.Services.Resolve<T>();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>The active nodes of that type, in tree order.</summary>
    public IEnumerable<T> All<T>()
    {
        var found = new List<T>();
        Collect(Stage.Root, found);
        return found;
    }

    public T? Find<T>(Func<T, bool>? where = null)
        where T : class => All<T>().LastOrDefault(where ?? (_ => true));

    public T WaitFor<T>(Func<T, bool>? where = null)
        where T : class
    {
        WaitUntil(() => Find(where) != null, $"a {typeof(T).Name}");
        return Find(where)!;
    }

    public void WaitUntilGone<T>()
        where T : class => WaitUntil(() => Find<T>() == null, $"the {typeof(T).Name} to go");

    public void WaitUntil(Func<bool> condition, string what, float seconds = PatienceSeconds)
    {
        for (var end = Stage.Time + seconds; !condition(); Step())
        {
            if (Stage.Time > end)
                throw new TimeoutException($"Waited {seconds} s for {what}. On screen: {string.Join(" | ", Texts())}");
        }
    }

    /// <summary>Waits until such a widget is at rest under the pointer's reach, and clicks it.</summary>
    public void Click<T>(Func<T, bool>? where = null)
        where T : Widget => ClickFirst(() => All<T>().Where(where ?? (_ => true)), $"a {typeof(T).Name}");

    /// <summary>Clicks the button that shows this term.</summary>
    public void Click(Term term) =>
        ClickFirst(
            () => All<Text>().Where(text => text.Content.Term == term).Select(text => text.Closest<Button>()).OfType<Button>(),
            $"\"{term}\"");

    /// <summary>Clicks the widget of this <see cref="Node.Name"/>, such as "Close".</summary>
    public void Click(string name) => ClickFirst(() => All<Widget>().Where(widget => widget.Name == name), $"\"{name}\"");

    public void Click(Widget widget) => ClickFirst(() => [widget], widget.ToString());

    /// <summary>Whether a click on the widget's middle would land on it now.</summary>
    public bool CanReach(Widget widget) =>
        widget is { ActiveInHierarchy: true } and not Button { Interactable: false }
        && new Rect(Vector2.Zero, Stage.ScreenSize).Contains(Middle(widget))
        && Stage.Input.HitTest(Middle(widget)) is { } hit
        && (widget.Subtree().Contains(hit)
            || (hit.Closest<IPointerHandler>() is { } handler && handler == widget.Closest<IPointerHandler>()));

    /// <summary>The screen point in the middle of the widget.</summary>
    public Vector2 Middle(Widget widget) => widget.Closest<Camera>()!.WorldToScreen(widget.WorldRect.Center);

    /// <summary>Every active text, as the player reads it.</summary>
    public IEnumerable<string> Texts() => All<Text>().Select(text => text.Shown).Where(text => text.Length > 0);

    public void Dispose()
    {
        Close();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private static void Collect<T>(Node node, List<T> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node is T match)
            found.Add(match);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], found);
    }

    private void ClickFirst(Func<IEnumerable<Widget>> candidates, string what)
    {
        (Widget? Widget, Rect Place) last = default;
        WaitUntil(IsAtRest, $"{what} to be clickable");
        Host.Click(Middle(last.Widget!));

        // A target that is still flying in could move from under the pointer between press and release.
        bool IsAtRest()
        {
            var before = last;
            var widget = candidates().LastOrDefault(CanReach);
            last = (widget, widget?.WorldRect ?? default);
            return widget != null && widget == before.Widget
                && Vector2.Distance(last.Place.Min, before.Place.Min) < last.Place.Size.Length() / 100;
        }
    }

    [MemberNotNull(nameof(App))]
    private void Launch()
    {
        var config = ConfigLoader.Load(Host.ContentFolder);
        config = _amend?.Invoke(config) ?? config;
        config.WorldDic.AutoStartFirstQuest &= _opening != Opening.World;
        App = new GameApp(Stage, config with { BuildConfig = Build ?? config.BuildConfig with { IsDev = false } });
        if (_opening == Opening.FirstFrame)
            return;
        LocalConsent.Remember(Host, PublisherServicesUtils.AgreementVersion);
        this.EnterWorld();
    }

    private void Close()
    {
        App.Dispose();
        Host.Dispose();

        // No frame follows that would bring up a fault of the quit and its last save.
        Host.ThrowIfFaulted();
    }

    /// <summary>Where a launch hands the game over.</summary>
    private enum Opening
    {
        FirstFrame,
        Story,
        World,
    }
}
