using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>The board of the running level, or of the last one played.</summary>
public sealed class BlastModel(GameDictionary dictionary, IRestrictionChecker restrictions, IRandom random)
{
    private readonly CellGrid _cells = new();
    private readonly Dictionary<CellCoordinates, CellModifierType> _cellModifiers = [];
    private readonly Dictionary<CellCoordinates, PortalInfo> _portalsByEnter = [];
    private readonly Dictionary<CellCoordinates, PortalInfo> _portalsByExit = [];
    private readonly List<CellCoordinates> _candidates = [];

    /// <summary>Every square of the level's shape, in board order.</summary>
    public IReadOnlyDictionary<CellCoordinates, CellModel> Cells => _cells;

    /// <summary>
    /// The keys of <see cref="Cells"/>. Board order is column by column from the left, each from the bottom up.
    /// </summary>
    public ReadOnlySpan<CellCoordinates> Positions => _cells.Positions;

    /// <summary>The bubbles. They belong to squares, and stay when pieces fall.</summary>
    public IReadOnlyDictionary<CellCoordinates, CellModifierType> CellModifiers => _cellModifiers;

    /// <summary>Null until a level has started.</summary>
    public LevelInfo LevelInfo { get; private set; } = null!;

    public int SpawnableCellsIndex { get; private set; }

    public LevelSpawnableCellsData SpawnableCells => LevelInfo.SpawnableCellsData[SpawnableCellsIndex];

    /// <summary>
    /// Special pieces that the player has not been taught yet: no group leaves them, and without the rainbow the bar stays
    /// empty. The level flow sets them before each start; a board on its own has none.
    /// </summary>
    public IReadOnlySet<CellType> LockedSpecials { get; set; } = new HashSet<CellType>();

    public bool ChargesRainbow => !LockedSpecials.Contains(CellType.Rainbow);

    /// <summary>A spreading overlay was removed in this tap, so none grows at its end.</summary>
    public bool Breaked { get; set; }

    /// <summary>Prepares an empty board for the level; the caller fills it.</summary>
    public void Start(LevelInfo level, bool useFirstSet)
    {
        if (level.SpawnableCellsData.Length == 0)
            throw new ArgumentException($"Level \"{level.AnalyticsName}\" has no spawn list.", nameof(level));

        LevelInfo = level;
        Reset();
        SpawnableCellsIndex = useFirstSet ? 0 : FindLastAllowedSpawnSet();
        _portalsByEnter.Clear();
        _portalsByExit.Clear();
        foreach (var portal in level.PortalsInfo)
        {
            _portalsByEnter[portal.TopEnter] = portal;
            _portalsByExit[portal.BottomExit] = portal;
        }
    }

    public bool ContainsCell(CellCoordinates position) => _cells.ContainsKey(position);

    public CellModel GetCellModel(CellCoordinates position) => _cells[position];

    /// <summary>Writes one square. <see cref="CellsHelper.SetCell"/> writes a whole piece.</summary>
    public void SetCellModel(CellCoordinates position, CellModel cell) => _cells.Set(position, cell);

    public CellModifierType? GetCellModifier(CellCoordinates position) =>
        _cellModifiers.TryGetValue(position, out var type) ? type : null;

    public void SetCellModifier(CellCoordinates position, CellModifierType type) => _cellModifiers[position] = type;

    public void DestroyCellModifier(CellCoordinates position) => _cellModifiers.Remove(position);

    /// <summary>
    /// The anchor (lower left square) of the piece that covers the position; off the board, the position itself.
    /// </summary>
    public CellCoordinates GetMainCellCoordinates(CellCoordinates position) =>
        _cells.TryGetValue(position, out var cell) && cell.CellType == CellType.MultiBlockPart
            ? position - new CellCoordinates(
                MultiBlockCellUtils.StateToOffsetX(cell.State), MultiBlockCellUtils.StateToOffsetY(cell.State))
            : position;

    /// <summary>Whether the cell is a colour piece with no overlay.</summary>
    public bool IsFreeSimpleCell(CellModel cell) => !cell.HasModifier && dictionary.CellsDic.IsSimpleCell(cell.CellType);

    /// <summary>A random colour piece with no overlay, if there is one outside <paramref name="spared"/>.</summary>
    public CellCoordinates? GetRandomSimpleCellCoordinates(IReadOnlySet<CellCoordinates>? spared = null)
    {
        _candidates.Clear();
        foreach (var position in Positions)
        {
            if (IsFreeSimpleCell(_cells[position]) && spared?.Contains(position) != true)
                _candidates.Add(position);
        }

        return _candidates.Count == 0 ? null : _candidates.GetRandom(random);
    }

    public PortalInfo? GetPortalInfoByEnter(CellCoordinates position) =>
        _portalsByEnter.TryGetValue(position, out var portal) ? portal : null;

    public PortalInfo? GetPortalInfoByExit(CellCoordinates position) =>
        _portalsByExit.TryGetValue(position, out var portal) ? portal : null;

    private void Reset()
    {
        _cells.Reset(LevelInfo.Width, LevelInfo.Height);
        _cellModifiers.Clear();
        Breaked = false;
    }

    private int FindLastAllowedSpawnSet()
    {
        var index = LevelInfo.SpawnableCellsData.Length - 1;
        while (index > 0 && !restrictions.CheckRestrictions(LevelInfo.SpawnableCellsData[index].Restrictions))
            index--;

        return index;
    }
}
