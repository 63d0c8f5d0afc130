using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tools.Boards;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>The busiest board: left alone, and played as fast as it takes taps, with chains of explosions.</summary>
public sealed class BoardFrameBenchmark : IBenchmark
{
    /// <summary>After this many the overlays would be gone, so the level starts again.</summary>
    private const int TapsPerDeal = 3;

    public string Name => "board";

    public IEnumerable<Measurement> Run()
    {
        using var game = SavedGames.PastTheStory();
        var level = new SampleLevels(game.Get<GameDictionary>().CellsDic).Busiest;
        var (board, controller, model) = (game.StartLevel(level), game.Get<BlastController>(), game.Get<BlastModel>());
        var behaviours = game.Get<CellBehaviourProvider>();
        game.Run(2);
        return [.. Frames.MeasureIdle("board at rest", game.Host), .. Frames.Measure("board in play", game.Host, Play)];

        void Play()
        {
            if (board.IsPlayingAnimation)
                return;
            if (controller.TurnsDone >= TapsPerDeal)
                controller.Start(BlastType.Default, level, [], []);
            else
                controller.HandleCellClicked(model.Cells.Where(IsPlayable).MaxBy(entry => entry.Value.CellType).Key);
        }

        bool IsPlayable(KeyValuePair<CellCoordinates, CellModel> entry) =>
            entry.Value is { HasModifier: false, CellType: not CellType.Rainbow and var type }
                && behaviours.GetBehaviour(type).CanBeCollected(entry.Key);
    }
}
