using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tools.Boards;

namespace TumbleNook.Tools.Balance;

/// <summary>A board with the bot seated at it.</summary>
public sealed class BotTable : IDisposable
{
    // Pieces that give turns could keep a game that cannot be won going for ever.
    private const int MostTaps = 1000;

    private readonly StandaloneBoard _board;
    private readonly FairBot _bot;
    private int _shuffles;

    public BotTable(GameDictionary dictionary)
    {
        _board = new StandaloneBoard(dictionary);
        _bot = new FairBot(dictionary, _board);
        _board.Controller.NewActionEvent += action => _shuffles += action is BlastActionShuffleCells ? 1 : 0;
    }

    /// <param name="overtime">Turns to play beyond the level's limit, to learn how many a win would have taken.</param>
    public BotGame Play(LevelInfo level, int seed, int overtime = 0)
    {
        var controller = _board.Controller;
        _board.Start(level, seed);
        _bot.Reseed(seed);
        _shuffles = 0;
        var needed = 0;

        var wentDead = !PlayOut(level.TurnLimit, ref needed);
        var goalsLeft = _board.Goals.GoalsLeftAmountByType.Select(goal => new LevelGoalData(goal.Key, goal.Value)).ToList();
        var game = new BotGame(null, controller.TurnsLeft, wentDead, _shuffles, goalsLeft);
        if (!wentDead && !controller.IsLevelComplete)
        {
            controller.ContinueGame(overtime);
            PlayOut(level.TurnLimit + overtime, ref needed);
        }

        return controller.IsLevelComplete ? game with { TurnsNeeded = needed } : game;
    }

    public void Dispose()
    {
        _bot.Dispose();
        _board.Dispose();
    }

    /// <returns>False when the board was left with no move.</returns>
    private bool PlayOut(int turnsGiven, ref int needed)
    {
        var controller = _board.Controller;
        for (var taps = 0; controller.IsPlaying && taps < MostTaps; taps++)
        {
            if (_bot.NextTap() is not { } tap)
                return false;

            // Turns won on the board lower the count again, so the limit that a game needs is its high-water mark.
            needed = Math.Max(needed, turnsGiven - controller.TurnsLeft + 1);
            controller.HandleCellClicked(tap);
        }

        return true;
    }
}
