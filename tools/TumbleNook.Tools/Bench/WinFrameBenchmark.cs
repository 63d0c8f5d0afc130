/*
 * Wins the same level forty times from a save late in the game, and measures the step and draw in
 * which each win is settled. Every round goes from the world into the level, lets it run for a
 * while, completes it, and returns to the world. Only the completion and the one frame after it
 * are timed, and the files written in that span are counted too.
 */
using System.Diagnostics;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.World;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>The frame that settles a win, writes the save, reports to every listener and is drawn.</summary>
public sealed class WinFrameBenchmark : IBenchmark
{
    private const int Wins = 40;
    private const int FramesBeforeWin = 30;

    /// <summary>Late in the game the save is at its largest, and the live events listen too.</summary>
    private const float ShareOfGame = 0.9f;

    public string Name => "win";

    public IEnumerable<Measurement> Run()
    {
        using var game = TestGame.Start(prepare: SavedGames.Holding(SavedGames.PartWay(ShareOfGame)));
        using var window = new BenchWindow(game.Host);
        var (flow, file) = (game.Get<GameManager>(), game.Get<SaveFile>());
        var level = game.Get<LevelsManager>().CurrentLevel;
        List<double> times = [], writes = [];
        for (var i = 0; i < Wins; i++)
        {
            // Set again each round, so that a win which moves the player on does not change what
            // the next round measures.
            game.Get<LevelsManager>().CurrentLevel = level;
            flow.StartGame([]);
            WaitForScene<BlastScene>(game);
            // These frames are not timed; they keep the costs of a scene's first frames out of the
            // result.
            for (var frame = 0; frame < FramesBeforeWin; frame++)
                RunFrame();

            // The timestamp is taken last, so reading the write count is not timed. Writes that
            // come after the frame are not counted.
            var (writesBefore, start) = (file.WriteCount, Stopwatch.GetTimestamp());
            flow.CompleteLevel(fromCheatMenu: true);
            RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            writes.Add(file.WriteCount - writesBefore);

            flow.ReturnToWorld();
            WaitForScene<WorldScene>(game);
        }

        yield return new("win frame with its saves, median", times.Percentile(0.5), "ms", Frames.BudgetMs);
        yield return new("win frame with its saves, p90", times.Percentile(0.9), "ms");
        yield return new("files written by a win, median", writes.Percentile(0.5), "");

        void RunFrame()
        {
            game.Step();
            window.Draw(game.Host);
        }
    }

    private static void WaitForScene<TScene>(TestGame game)
        where TScene : Node
    {
        // The scene can exist while the loading view still covers it, so both waits are needed
        // before frames are counted.
        game.WaitFor<TScene>();
        game.WaitUntilGone<BlastLoadingView>();
    }
}
