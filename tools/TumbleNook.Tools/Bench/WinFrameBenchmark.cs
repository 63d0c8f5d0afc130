using System.Diagnostics;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.World;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>A win asks for dozens of saves, each of which reaches the disk before the frame goes on.</summary>
public sealed class WinFrameBenchmark : IBenchmark
{
    private const int Wins = 40;
    private const double FrameMs = 16.7;

    public string Name => "win";

    public IEnumerable<Measurement> Run()
    {
        using var game = SavedGames.PastTheStory();
        var (flow, file) = (game.Get<GameManager>(), game.Get<SaveFile>());
        List<double> times = [], writes = [];
        for (var i = 0; i < Wins; i++)
        {
            game.Get<LevelsManager>().CurrentLevel = 1;
            flow.StartGame([]);
            WaitForScene<BlastScene>(game);

            var (writesBefore, start) = (file.WriteCount, Stopwatch.GetTimestamp());
            flow.CompleteLevel(fromCheatMenu: true);
            game.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            writes.Add(file.WriteCount - writesBefore);

            flow.ReturnToWorld();
            WaitForScene<WorldScene>(game);
        }

        yield return new("win frame with its saves, undrawn, median", times.Percentile(0.5), "ms", FrameMs);
        yield return new("win frame, first of the run", times[0], "ms");
        yield return new("files written by a win, median", writes.Percentile(0.5), "");
    }

    private static void WaitForScene<TScene>(TestGame game)
        where TScene : Node
    {
        game.WaitFor<TScene>();
        game.WaitUntilGone<BlastLoadingView>();
    }
}
