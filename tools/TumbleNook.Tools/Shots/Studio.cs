using TumbleNook.Game.Ui;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>
/// Where a shot set works: it starts games in the asked language and size, and files and inspects their pictures.
/// </summary>
public sealed class Studio(string folder, string language, int width, int height, string only)
{
    private readonly List<string> _screens = [];

    public int Count { get; private set; }

    public List<string> Problems { get; } = [];

    /// <summary>Lets a set skip the work for pictures that were not asked for.</summary>
    public bool Wants(string name) => name.StartsWith(only, StringComparison.Ordinal);

    public TestGame StartGame(int seed = 1, Action<HeadlessHost>? prepare = null) =>
        TestGame.Start(seed, language, host =>
        {
            host.Stage.Resize(width, height);
            prepare?.Invoke(host);
        });

    public TestGame FirstLaunch() => TestGame.FirstLaunch(prepare: host => host.Stage.Resize(width, height), language: language);

    /// <summary>Lets entrances finish, then photographs the screen and checks its texts.</summary>
    public void Snap(TestGame game, string name, float settleSeconds = 1.5f)
    {
        game.Run(settleSeconds);
        if (!Wants(name))
            return;
        _screens.Add(Save(game.Host, name));
        Problems.AddRange(TextInspector.Problems(game).Select(problem => $"{name}: {problem}"));
    }

    /// <summary>A row of frames, for judging motion.</summary>
    public void Strip(TestGame game, string name, int frames, float secondsApart)
    {
        using var sheet = new ContactSheet();
        for (var i = 0; i < frames; i++, game.Run(secondsApart))
        {
            if (Wants(name))
                sheet.Add(game.Host.Picture(), $"{i * secondsApart:0.00} s");
        }

        if (Wants(name))
            sheet.Save(PathOf(name));
    }

    /// <summary>
    /// A picture of just the widget that <paramref name="build"/> makes, at its own size, with no game around it.
    /// </summary>
    public void Sheet(string name, Color background, Func<Stage, Widget> build, float pixelsPerUnit = 1)
    {
        if (!Wants(name))
            return;
        using var host = new HeadlessHost(Repository.Content, Path.GetTempPath());
        host.Stage.Localizer.Language = language;
        var camera = host.Stage.Root.Add(new Camera(Depths.Scene).With(new Box(background).Stretched()));
        var widget = camera.Add(build(host.Stage).Pinned(Anchor.Center));
        camera.EnsureLayout();
        camera.OrthographicSize = widget.Size.Y / 2;
        host.Stage.Resize((int)(widget.Size.X * pixelsPerUnit), (int)(widget.Size.Y * pixelsPerUnit));
        host.Step();
        Save(host, name);
    }

    internal void Shoot(IShotSet set)
    {
        try
        {
            set.Take(this);
        }
        catch (Exception problem)
        {
            Problems.Add(problem is ContentException ? problem.Message : problem.ToString());
        }

        foreach (var (index, page) in _screens.Chunk(ContactSheet.PicturesPerSheet).Index())
            ContactSheet.Of(page, $"{folder}-{index + 1}.png");
    }

    private string Save(HeadlessHost host, string name)
    {
        var path = PathOf(name);
        host.SavePicture(path);
        return path;
    }

    private string PathOf(string name)
    {
        Count++;
        return Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name.Replace('/', '-')}.png");
    }
}
