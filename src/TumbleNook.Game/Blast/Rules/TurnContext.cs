namespace TumbleNook.Game.Blast.Rules;

/// <summary>The working record of one tap, which every step reads and adds to.</summary>
public sealed class TurnContext : ChangeLists
{
    /// <summary>The squares offered for a second tap. While there are any, the next tap is that choice.</summary>
    public HashSet<CellCoordinates> SecondActionCoordinates { get; } = [];

    public List<NewCellData> CellsToSpawnAboveField { get; } = [];

    public List<ComplexCellMoveData> CellsToMove { get; } = [];

    /// <summary>The anchor of the tapped piece.</summary>
    public CellCoordinates Coordinates { get; set; }

    /// <summary>The tapped square itself.</summary>
    public CellCoordinates RawCoordinates { get; set; }

    public CellCoordinates SecondCoordinates { get; set; }

    public ConsumableType? SelectedConsumable { get; set; }

    public bool IsInConsumableMode => SelectedConsumable is not null;

    public bool IsMissClick { get; set; }

    /// <summary>The tap uses up a turn; or, when a consumable is picked, that it acted at once.</summary>
    public bool TurnCompleted { get; set; }

    public bool NeedShuffle { get; set; }

    public int RainbowCharge { get; set; }

    public CellType ClickedCellType { get; set; }

    public int ClickedCellNeighbours { get; set; }

    public int AdditionalTurns { get; set; }

    /// <summary>Forgets everything but the tapped squares, which a second tap still needs.</summary>
    public void Reset()
    {
        StartNextPass();
        SelectedConsumable = null;
        IsMissClick = TurnCompleted = false;
    }

    /// <summary>Forgets what has been reported, and keeps what holds for the whole tap.</summary>
    public void StartNextPass()
    {
        ClearChanges();
        SecondActionCoordinates.Clear();
        CellsToSpawnAboveField.Clear();
        CellsToMove.Clear();
        NeedShuffle = false;
        RainbowCharge = ClickedCellNeighbours = AdditionalTurns = 0;
        ClickedCellType = CellType.Missing;
    }

    /// <summary>Adds a pass to this record of a whole tap, in which a piece has one move however often it moved on.</summary>
    public void Accumulate(TurnContext pass)
    {
        CellsToCreate.AddRange(pass.CellsToCreate);
        var earlier = CellsToMove.ToArray();
        foreach (var move in pass.CellsToMove)
        {
            var continued = false;
            for (var index = 0; index < earlier.Length; index++)
            {
                if (earlier[index].TargetCoordinates == move.StartCoordinates)
                {
                    CellsToMove[index] = earlier[index].Then(move);
                    continued = true;
                }
            }

            if (!continued)
                CellsToMove.Add(move);
        }
    }

    /// <summary>Where the piece that stood on the square before this record's moves stands after them.</summary>
    public CellCoordinates FollowMoves(CellCoordinates start)
    {
        foreach (var move in CellsToMove)
        {
            if (move.StartCoordinates == start)
                return move.TargetCoordinates;
        }

        return start;
    }
}
