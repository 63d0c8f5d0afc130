/*
 * Tries out taps on a private board, so the game being watched is only read. LookAt copies that
 * game and surveys it, FindMoves lists the taps worth trying, and Appraise plays one of them and
 * returns its score. The private controller passes each action it raises to the appraisal, which
 * adds up the score. LookAt must come first, and the watched model must not change until the last
 * Appraise, because _seen refers to it and is read again before every tap.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Tools.Boards;

/// <summary>The bot's picture of a board: a copy of what the player sees, on which the real rules play out a tap.</summary>
internal sealed class ImaginedBoard : IDisposable
{
    // Nothing counts for this goal, so no imagined tap ends the level and locks the board.
    private static readonly LevelGoalData NeverMet = new(LevelGoalType.NoGoal, 1);

    private readonly StandaloneBoard _board;
    private readonly BoardDealer _dealer;
    private readonly NeighborFinder _groups;
    private readonly CellBehaviourProvider _behaviours;
    private readonly Appraisal _appraisal;
    private LevelInfo? _level;
    private LevelInfo _goalsLeft = new();
    private BlastModel _seen = null!;
    private int _charge;

    public ImaginedBoard(GameDictionary dictionary)
    {
        _board = new StandaloneBoard(dictionary);
        _dealer = _board.Get<BoardDealer>();
        _groups = _board.Get<NeighborFinder>();
        _behaviours = _board.Get<CellBehaviourProvider>();
        _appraisal = new Appraisal(dictionary.CellsDic, _board.Model, _board.Goals, _behaviours);
        // Actions raised outside Appraise arrive here too; Begin clears whatever they added.
        _board.Controller.NewActionEvent += _appraisal.Weigh;
    }

    /// <summary>
    /// Makes the next LookAt start the board again, with a seed from the random source it is given.
    /// </summary>
    public void Forget() => _level = null;

    public void LookAt(BlastController controller, BlastModel model, LevelGoalsTracker goals, IRandom random)
    {
        // A start happens only for a new level or after Forget, so only then is a number drawn
        // from the caller's random source.
        if (_level != model.LevelInfo)
        {
            _level = model.LevelInfo;
            _board.Start(_level, random.Range(0, int.MaxValue));
        }

        _seen = model;
        _charge = controller.RainbowCharge;
        // The private board plays for what is left, not for the level's full goals: with 12 of 100
        // red pieces to go, its goal is 12.
        var left = goals.GoalsLeftAmountByType.Select(goal => new LevelGoalData(goal.Key, goal.Value));
        _goalsLeft = new LevelInfo { Goals = [.. left, NeverMet] };
        // Survey reads the private board and its goals, so they must be filled in first.
        Restore();
        _appraisal.Survey();
    }

    /// <summary>One move for each group, each special piece and each colour a rainbow can take.</summary>
    public List<Move> FindMoves()
    {
        List<Move> moves = [];
        HashSet<CellCoordinates> covered = [];
        foreach (var position in _board.Model.Positions)
        {
            if (covered.Contains(position) || !_dealer.CanBeTapped(position))
                continue;

            var behaviour = _behaviours.GetBehaviour(_board.Model.GetCellModel(position).CellType);
            if (behaviour is RainbowBehaviour rainbow)
            {
                // A rainbow yields one move for each second cell offered, and none if there are
                // none.
                moves.AddRange(rainbow.GetSecondCells(position).Select(second => new Move(position, second)));
                continue;
            }

            moves.Add(new Move(position));
            // Tapping any piece of a group does the same, so the rest of the group is skipped.
            if (behaviour is SimpleCellBehaviour)
                covered.UnionWith(_groups.GetSameTypeNeighbors(position));
        }

        return moves;
    }

    public float Appraise(Move move)
    {
        // The previous move has been played out on this board, so each appraisal has to begin with
        // a fresh copy.
        Restore();
        var turns = _board.Controller.TurnsLeft;
        _appraisal.Begin();
        _board.Controller.HandleCellClicked(move.Tap);
        if (move.Second is { } second)
            _board.Controller.HandleCellClicked(second);

        // A plain tap uses one turn, so turns - 1 is the expected rest. One turn before and one
        // after means one extra.
        return _appraisal.End(move.Tap, extraTurns: _board.Controller.TurnsLeft - (turns - 1));
    }

    public void Dispose() => _board.Dispose();

    private void Restore()
    {
        var model = _board.Model;
        foreach (var position in _seen.Positions)
        {
            model.SetCellModel(position, _seen.GetCellModel(position));
            // An earlier imagined tap may have left a modifier here, so an empty place must be
            // cleared as well.
            if (_seen.GetCellModifier(position) is { } bubble)
                model.SetCellModifier(position, bubble);
            else
                model.DestroyCellModifier(position);
        }

        model.Breaked = false;
        // Resets the amounts that the last tap collected, so that End compares with the same start
        // as Survey did.
        _board.Goals.Start(_goalsLeft);
        _board.Controller.SetRainbowCharge(_charge);
        _board.Controller.ContinueGame(turns: 1);
    }
}
