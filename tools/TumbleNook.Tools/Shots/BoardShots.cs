/*
 * Photographs the blast board by starting sample levels in one game whose save is past the story.
 * Still pictures come first, then strips of moving pieces, then one picture for each theme. The
 * local helpers Snap and Strip start their level afresh, so earlier taps leave no trace, while
 * studio.Snap goes on with the level that is running.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui;
using TumbleNook.Tools.Boards;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Every piece in every state, the overlays, the tutorial's steps, the themes, and strips of what moves.</summary>
public sealed class BoardShots : IShotSet
{
    private const int StripFrames = 10;
    private const int LevelWithAllTools = 25;

    public string Name => "board";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(LevelWithAllTools));
        var samples = new SampleLevels(game.Get<GameDictionary>().CellsDic);
        foreach (var (index, level) in samples.Catalogue().Index())
            Snap(level, $"pieces-{index + 1}");
        Snap(samples.Overlays, "overlays");
        Snap(samples.Busiest, "busiest");
        // Goes on in the busiest level just started, so the next picture shows it after this tap.
        game.TapCell(4, 5);
        studio.Snap(game, "second-tap");

        Snap(samples.Tutorial, "tutorial-continue");
        game.Click("TutorialContinue");
        studio.Snap(game, "tutorial-collect");
        game.TapCell(3, 3);
        studio.Snap(game, "tutorial-button");

        TakeStrips(studio, game, samples.Specials);
        game.StartLevel(samples.Creatures);
        game.Host.Click(game.ScreenPointOf(new CellCoordinates(2, 1)));
        // Twice the usual frames: 20 at 0.22 seconds apart cover over four seconds.
        studio.Strip(game, "strip-creatures", 2 * StripFrames, 0.22f);
        foreach (var theme in Enum.GetValues<ThemeId>())
        {
            game.Get<ThemeController>().SetCurrentTheme(theme);
            // The scene is loaded again after the theme is set, so the board is built in the new
            // look before the level starts.
            game.Stage.Scenes.Load(SceneNames.Blast);
            Snap(samples.Specials, $"theme-{theme}");
        }

        void Snap(LevelInfo level, string name)
        {
            game.StartLevel(level);
            studio.Snap(game, name);
        }
    }

    private static void TakeStrips(Studio studio, TestGame game, LevelInfo level)
    {
        var controller = game.Get<BlastController>();
        Strip("fall", 0.1f, new(1, 0));
        Strip("rocket", 0.06f, new(1, 1));
        Strip("rocket-triple", 0.06f, new(2, 2));
        Strip("bomb", 0.07f, new(4, 4));
        // Two squares are involved: prepare taps (3, 3), then (4, 3) is clicked right before the
        // strip is taken.
        Strip("rainbow", 0.16f, new(4, 3), () => game.TapCell(3, 3));
        Strip("rainbow-arrives", 0.25f, new(1, 0), () => controller.SetRainbowCharge(BlastController.FullRainbowCharge));
        foreach (var tool in new[] { ConsumableType.Pickaxe, ConsumableType.Cross, ConsumableType.Cannon })
            Strip($"{tool}".ToLowerInvariant(), 0.1f, new(4, 3), () => controller.StartUsingConsumable(tool));
        // The fan needs no target square, so tap is null and starting the tool is enough to set it
        // off.
        Strip("fan", 0.1f, tap: null, () => controller.StartUsingConsumable(ConsumableType.Fan));

        void Strip(string name, float secondsApart, CellCoordinates? tap, Action? prepare = null)
        {
            // Gives the previous strip's movement two seconds to end before its level is replaced.
            game.Run(2);
            game.StartLevel(level);
            prepare?.Invoke();
            if (tap is { } square)
                game.Host.Click(game.ScreenPointOf(square));
            studio.Strip(game, $"strip-{name}", StripFrames, secondsApart);
        }
    }
}
