using TumbleNook.Game.App;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Soak;

/// <summary>
/// One seed of the soak: lets a <see cref="RestlessPlayer"/> loose, and after every action checks what must always hold.
/// </summary>
public sealed class SoakRun(TestGame game, IRandom random)
{
    private const int MostActionsInAMood = 150;
    private const int MoodsPerHomecoming = 8;
    private const int ActionsPerPicture = 400;

    private static readonly string[] Languages = ["en", "de", "ru"];

    private readonly RestlessPlayer _player = new(game, random);
    private readonly HashSet<Type> _windowsMet = [];

    public int MostActionsToGetHome { get; init; } = 2000;

    /// <summary>Seeds take turns: a new player, a save from the middle of the game, a finished one.</summary>
    public static SoakReport Play(int seed, int frames)
    {
        var random = new SeededRandom(seed);
        var (origin, save) = (seed % 3) switch
        {
            1 => ("new", null),
            2 => ("mid-game", SavedGames.PartWay(random.Between(0.05f, 0.95f))),
            _ => ("finished", SavedGames.PartWay(1)),
        };

        using var game = Launch(save, seed);
        var run = new SoakRun(game, random);
        var fault = run.Attempt(_ => run.Wander(frames));
        var story = fault != null ? $"from {origin}" : $"from {origin} to level {game.Get<LevelsManager>().CurrentLevel} and " +
            $"{game.Get<QuestsManager>().CurrentChapter.Id} with {run._player.Restarts} restarts";
        return new SoakReport(seed, run._player.Frames, story, run._windowsMet, fault);
    }

    /// <summary>The game as it is shipped, before its first frame. The cheat menu may break any rule.</summary>
    public static TestGame Launch(byte[]? save, int seed) => TestGame.FirstLaunch(
        ConfigLoader.Load(Repository.Content).BuildConfig with { IsDev = false },
        save == null ? null : SavedGames.Holding(save),
        seed,
        Languages.GetRandom(new SeededRandom(seed)));

    public static bool IsWindow(Type type) => !type.IsAbstract
        && (type.IsAssignableTo(typeof(BasePopup)) || type.IsAssignableTo(typeof(BlockingPage))
            || type.IsAssignableTo(typeof(WorldTutorialView)));

    /// <summary>What went wrong in the play, with the screen and the last actions; null when nothing did.</summary>
    public string? Attempt(Action<SoakRun> play)
    {
        try
        {
            play(this);
            return null;
        }
        catch (Exception problem)
        {
            string[] lines =
            [
                problem is SoakException ? problem.Message : problem.ToString(),
                $"On screen ({SavePicture()}): {string.Join(" | ", game.Texts())}",
                "Last actions:",
                .. _player.LastActions,
            ];
            return string.Join("\n  ", lines);
        }
    }

    /// <summary>Plays for at least that many frames, and ends in the world.</summary>
    /// <exception cref="SoakException">A rule was broken. What the game itself threw comes through as it is.</exception>
    public void Wander(int frames)
    {
        for (var moods = 1; _player.Frames < frames; moods++)
        {
            var mood = Mood.All.GetRandom(random);
            for (var left = random.Range(1, MostActionsInAMood); left > 0 && _player.Frames < frames; left--)
                Act(mood);
            if (moods % MoodsPerHomecoming == 0)
                GoHome();
        }

        GoHome();
    }

    /// <summary>Proves that the world can be reached from here without closing the game, unless the game asks for that.</summary>
    public void GoHome()
    {
        for (var actions = 0; !IsHome(); actions++)
        {
            Require(actions < MostActionsToGetHome, "The world can no longer be reached.");
            Act(Mood.Homesick);
        }

        Require(!game.Get<GameManager>().IsPlayingBlast, "A level is still running in the world.");
        CheckSaveFile();
    }

    private static void Require(bool holds, string problem)
    {
        if (!holds)
            throw new SoakException(problem);
    }

    private string SavePicture()
    {
        var path = Path.Combine(Path.GetTempPath(), $"soak-{Guid.NewGuid():N}.png");
        try
        {
            game.Host.SavePicture(path);
            return path;
        }
        catch (Exception problem)
        {
            return $"no picture: {problem.Message}";
        }
    }

    private void Act(Mood mood)
    {
        var host = game.Host;
        _player.Act(mood);
        if (random.Range(0, ActionsPerPicture) == 0)
            game.Host.Picture().Dispose();
        _windowsMet.UnionWith(game.All<Widget>().Select(widget => widget.GetType()).Where(IsWindow));

        // After a restart, the run that has closed may have had the last word.
        if (host.Errors.Concat(game.Host.Errors).FirstOrDefault() is { } error)
            throw new SoakException($"An error was logged: {error}");
        if (!game.App.IsLoaded)
            return;

        Require(Balances().All(balance => balance >= 0), "A balance is negative.");
        Require(
            game.Get<SaveManager>().SaveEnabled || (game.IsInWorld && game.Get<QuestsManager>().CurrentQuestForAutoPlay != null),
            "Saving is suspended, though no quest is playing.");
    }

    private IEnumerable<int> Balances()
    {
        var wallet = game.Get<UserManager>();
        return Enum.GetValues<ResourceType>().Select(wallet.GetResourceAmount)
            .Concat(Enum.GetValues<BoosterType>().Select(wallet.GetBoosterAmount))
            .Concat(Enum.GetValues<ConsumableType>().Select(wallet.GetConsumableAmount));
    }

    private bool IsHome() => game.App.IsLoaded
        && game.Get<QuestsManager>().CurrentQuestForAutoPlay == null
        && game.Get<PopupController>().OpenedPopups.Count == 0
        && game.Find<CloudSaveRebootView>() == null
        && game.All<SettingsButton>().Any(game.CanReach);

    private void CheckSaveFile()
    {
        var (save, wallet) = (SaveJson.Read(game.Get<SaveFile>().ReadBytes()), game.Get<UserManager>());
        Require(
            save.Levels.CurrentLevel == game.Get<LevelsManager>().CurrentLevel
            && save.Quests.CurrentChapterId == game.Get<QuestsManager>().CurrentChapter.Id
            && save.User.Resources.All(saved => saved.Amount == wallet.GetResourceAmount(saved.Resource)),
            $"{AppConstants.SaveFileName} is behind the game.");
    }
}

public sealed class SoakException(string message) : Exception(message);
