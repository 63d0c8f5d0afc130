using Autofac;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// A throwaway level played through the rules from its start to its win, so that the player's first level finds their code
/// compiled. It has a board, dice, counters and a container of its own, and shares with the game only the descriptions of the
/// pieces, of the goals and of the consumables, which no bundle replaces and which are only read once loaded.
/// </summary>
public static class BoardRehearsal
{
    private const int Seed = 7;
    private const int MostTaps = 100;

    // Like a first level: a few holes, one colour to collect, a lesson to follow; and one of each simpler special piece.
    private const string Level = """
        {
          "TurnLimit": 60, "Goals": { "Red": 8 }, "Spawn": { "Red": 1, "Blue": 1, "Yellow": 1 },
          "Board": [
            "# . . . . . #",
            ". R R . . . .",
            ". R R . * . .",
            ". . | . . - .",
            ". . . @ . . .",
            "# . . . . . #",
          ],
          "TutorialSteps": [
            {
              "StepType": "CollectGems", "MessageType": "Text", "MessageText": "Lesson/Group",
              "ShowPointer": true, "PointerCoordinates": [1, 4],
              "HighlightCellsByCoordinates": [{ "Coordinates": [1, 4], "Neighbours": true }],
            },
          ],
        }
        """;

    /// <summary>Plays the level on the calling thread.</summary>
    /// <returns>Whether it was won.</returns>
    public static bool Play(GameDictionary config)
    {
        var pieces = new GameDictionary
        {
            CellsDic = config.CellsDic,
            GoalsDic = config.GoalsDic,
            ConsumablesDic = config.ConsumablesDic,
        };
        var builder = new ContainerBuilder();
        builder.RegisterModule<BlastRulesModule>();
        builder.RegisterInstance(pieces);
        builder.RegisterInstance<IRandom>(new SeededRandom(Seed));
        builder.RegisterInstance<IConsole>(new StrictConsole());
        builder.RegisterInstance<IRestrictionChecker>(new NoRestrictions());
        using var container = builder.Build();

        var board = container.Resolve<BlastController>();
        var model = container.Resolve<BlastModel>();

        // The counts that the level's reports read, kept by the rules' own listeners.
        container.Resolve<BlastEventObserver>();
        container.Resolve<CellSpawnAnalyticsHelper>();
        board.Start(BlastType.Default, ConfigLoader.ReadLevel("rehearsal", Level, pieces.CellsDic), [], []);
        for (var taps = 0; board.IsPlaying && taps < MostTaps && TapOnce(board, model); taps++)
        {
        }

        // What a win pays for its spare turns.
        container.Resolve<BlastEndGameBoostersProvider>().GenerateEndGameBoosters(board.TurnsLeft);
        board.FinishGame();
        return board.IsLevelComplete;
    }

    /// <returns>False when no tap does anything.</returns>
    private static bool TapOnce(BlastController board, BlastModel model)
    {
        foreach (var choice in board.SecondActionCoordinates)
            return board.HandleCellClicked(choice);

        // The goal's colour first, so that the win comes soon; then whatever moves.
        foreach (var wanted in (bool[])[true, false])
        {
            foreach (var position in model.Positions)
            {
                if ((model.GetCellModel(position).CellType == CellType.Red) == wanted && board.HandleCellClicked(position))
                    return true;
            }
        }

        return false;
    }

    private sealed class NoRestrictions : IRestrictionChecker
    {
        public bool CheckRestrictions(IReadOnlyList<RestrictionData>? restrictions) => true;
    }

    private sealed class StrictConsole : IConsole
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message) => throw new InvalidOperationException(message);
    }
}
