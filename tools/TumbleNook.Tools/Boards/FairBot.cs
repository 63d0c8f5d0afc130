using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tools.Boards;

/// <summary>
/// Plays as an attentive person would: it pictures what each possible tap does, prefers what serves the goals,
/// makes special pieces and keeps them until they pay. It looks one tap ahead, misjudges a little, uses no consumable,
/// and pictures chance with its own dice, so it never sees or disturbs the draws of the board it plays.
/// </summary>
public sealed class FairBot(GameDictionary dictionary, BlastController controller, BlastModel model, LevelGoalsTracker goals)
    : IDisposable
{
    private const float Misjudgement = 0.15f;
    private const float Whim = 0.3f;

    private readonly ImaginedBoard _imagined = new(dictionary);
    private SeededRandom _random = new(0);

    public FairBot(GameDictionary dictionary, StandaloneBoard board)
        : this(dictionary, board.Controller, board.Model, board.Goals)
    {
    }

    /// <summary>Makes what the bot does from here on depend on the seed and the board alone.</summary>
    public void Reseed(int seed)
    {
        // Turned over, so that a board started with the same seed rolls other dice.
        _random = new SeededRandom(int.MaxValue - Math.Abs(seed));
        _imagined.Forget();
    }

    /// <summary>
    /// The square to tap next, also when a rainbow is waiting for its colour; null when no tap would do anything.
    /// </summary>
    public CellCoordinates? NextTap()
    {
        _imagined.LookAt(controller, model, goals, _random);
        var offer = controller.SecondActionCoordinates;
        var moves = _imagined.FindMoves();
        if (offer.Count == 0)
            return ChooseBest(moves)?.Tap;

        var waiting = moves
            .Where(move => move.Second is not null)
            .GroupBy(move => move.Tap)
            .First(rainbow => offer.SetEquals(rainbow.Select(move => move.Second!.Value)));
        return ChooseBest(waiting)?.Second;
    }

    public void Dispose() => _imagined.Dispose();

    private Move? ChooseBest(IEnumerable<Move> moves) => moves.MaxBy(move =>
        _imagined.Appraise(move) * _random.Between(1 - Misjudgement, 1 + Misjudgement) + _random.Between(0, Whim));
}

/// <summary>One turn: a tap, and for a rainbow the tap that picks its colour.</summary>
internal sealed record Move(CellCoordinates Tap, CellCoordinates? Second = null);
