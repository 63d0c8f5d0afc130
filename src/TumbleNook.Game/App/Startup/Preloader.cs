/*
 * Runs two routines from OnCreated: Load takes the launch through its stages in order, and
 * CycleDots animates the caption beside it. Load sets the language, adds the loading scene on top
 * of this one, then polls the shared LoaderSceneProgress each frame until it reaches 100 and asks
 * for the world. The bar maps those stages to a scale of its own and stops at 45%: the world's
 * load moves it no further.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// The first scene: it chooses the language, shows the loading picture, and leads through "Loading" to the world.
/// </summary>
public sealed class Preloader : Canvas
{
    public const string WorldShownLine = "Preloader: the world is on screen";

    private const float BarSeconds = 0.3f;
    private const float DotSeconds = 0.3f;

    // Where the bar stands as each stage ends.
    private const float LanguageChosen = 0.05f;
    private const float LoaderLoaded = 0.35f;
    private const float JobsDone = 0.45f;

    private readonly LoaderSceneProgress _jobs;
    private readonly ZuvLogger _logger;
    private readonly ChapterProgressBar _progressBar = new(760, 72);
    private readonly Text[] _dots;

    public Preloader(Kit kit, LoaderSceneProgress jobs, ZuvLogger logger)
        : base(Depths.Scene)
    {
        (_jobs, _logger) = (jobs, logger);
        _dots = [.. Enumerable.Range(0, 3).Select(_ => kit.Label(".", 64))];
        var caption = new Row().With(kit.Label(Terms.Preloader.Loading, 64)).With(_dots);
        Add(new TitlePicture(), new Column(20).With(caption, _progressBar).Pinned(Anchor.Bottom, 0, 110));
    }

    /// <summary>The game's language on a device: Belarusian and Ukrainian players read Russian rather than English.</summary>
    public static string LanguageOf(IDevice device) => device.Language is "be" or "uk" ? "ru" : device.Language;

    protected override void OnCreated()
    {
        StartRoutine(Load());
        StartRoutine(CycleDots());
    }

    private IEnumerable<Wait> Load()
    {
        _logger.LogInfo("Preloader: 0% Starting loading");
        _logger.LogInfo("Preloader: Setting up locale");
        Stage.Localizer.Language = LanguageOf(Stage.Host.Device);
        Reach(LanguageChosen);

        // By the clock, so that the slow first frame counts in full.
        var barFilled = Stage.Host.Clock.Seconds + BarSeconds;
        // The bar's fill to 5% is given its 0.3 seconds before the next scene load begins.
        yield return Wait.Until(() => Stage.Host.Clock.Seconds >= barFilled);

        // Additive, so that this scene and its routine stay to watch the jobs.
        var loading = LoadScene(SceneNames.Loading, additive: true);
        yield return Wait.Until(() => loading.IsDone);

        Reach(LoaderLoaded);
        while (_jobs.Progress < LoaderSceneProgress.Complete)
        {
            // Job progress is squeezed between 0.35 and 0.45: 33 gives 0.383 and 66 gives 0.416.
            SetBar(float.Lerp(LoaderLoaded, JobsDone, (float)_jobs.Progress / LoaderSceneProgress.Complete));
            yield return Wait.NextFrame;
        }

        Reach(JobsDone);
        // Held in a local because the callback runs after a non-additive load, when this scene may
        // no longer be on a stage.
        var stage = Stage;
        LoadScene(SceneNames.World, additive: false).Completed += () =>
        {
            _logger.LogInfo("Preloader: 100%");
            stage.Post(() => _logger.LogInfo(WorldShownLine));
        };
    }

    private IEnumerable<Wait> CycleDots()
    {
        // The count runs 0, 1, 2, 3 and back to 0, so a full cycle takes four steps, or 1.2
        // seconds.
        for (var shown = 0; ; shown = (shown + 1) % (_dots.Length + 1))
        {
            // Faded, not hidden, so that the caption keeps its place.
            for (var i = 0; i < _dots.Length; i++)
                _dots[i].Alpha = i < shown ? 1 : 0;
            yield return Wait.Seconds(DotSeconds);
        }
    }

    private SceneLoad LoadScene(string name, bool additive)
    {
        _logger.LogInfo("Preloader: Loading scene \"{0}\"", name);
        return Stage.Scenes.LoadAsync(name, additive);
    }

    private void Reach(float progress)
    {
        _logger.LogInfo("Preloader: {0}%", MathF.Round(progress * 100));
        SetBar(progress);
    }

    private void SetBar(float progress)
    {
        // Load calls this every frame while it polls, so an unchanged value is dropped rather than
        // sent to the bar again.
        if (progress != _progressBar.CurrentProgress)
            _progressBar.SetProgress(progress, BarSeconds);
    }
}
