namespace TumbleNook.Game.Blast.Rules;

/// <summary>Puts pieces on the board outside the course of a tap: the start layout, boosters and re-rolls.</summary>
public sealed class BoardDealer(
    BlastModel model,
    GameDictionary dictionary,
    CellGenerator generator,
    CellBehaviourProvider behaviours,
    NeighborFinder neighborFinder,
    IRandom random)
{
    private readonly HashSet<CellCoordinates> _lessonSquares = [];

    public void FillFromLevel()
    {
        var level = model.LevelInfo;
        for (var x = 0; x < level.Width; x++)
        {
            for (var y = 0; y < level.Height; y++)
            {
                var index = level.IndexOf(x, y);
                if (!level.Geometry[index])
                    continue;

                var position = new CellCoordinates(x, y);
                var cell = generator.CreateCell(
                    Resolve(level.Cells[index]), level.Modifiers[index], level.States[index], level.ModifierStates[index]);
                model.SetCellModel(position, cell);
                if (level.CellModifiers[index] != CellModifierType.None)
                    model.SetCellModifier(position, level.CellModifiers[index]);
            }
        }

        FindLessonSquares(level.TutorialSteps);
    }

    /// <summary>
    /// Puts a piece in place of a random free colour piece and says where; null when there is none. With
    /// <paramref name="sparingTheLesson"/> it leaves alone the pieces that the level's lesson points at or lights.
    /// </summary>
    public BlastActionPlaceBooster? Place(CellType type, bool sparingTheLesson = false)
    {
        if (model.GetRandomSimpleCellCoordinates(sparingTheLesson ? _lessonSquares : null) is not { } position)
            return null;

        var cell = generator.CreateCell(Resolve(type));
        model.SetCellModel(position, cell);
        return new BlastActionPlaceBooster(position, cell);
    }

    public bool HasAvailableTurn()
    {
        foreach (var position in model.Positions)
        {
            if (CanBeTapped(position))
                return true;
        }

        return false;
    }

    /// <summary>Whether a piece is anchored on the square and a tap on it would do something.</summary>
    public bool CanBeTapped(CellCoordinates position)
    {
        var cell = model.GetCellModel(position);
        return behaviours.IsUnlocked(cell) && behaviours.GetBehaviour(cell.CellType).CanBeCollected(position);
    }

    /// <summary>Re-rolls until the board has a move or the attempts run out.</summary>
    public void ShuffleUntilPlayable(int attempts)
    {
        for (; attempts > 0 && !HasAvailableTurn(); attempts--)
            ShuffleCells();
    }

    /// <summary>Draws every free colour piece anew.</summary>
    public void ShuffleCells()
    {
        // Only colour pieces are reported as re-rolled, so nothing else in the spawn list may come of it.
        var entries = model.SpawnableCells.SpawnableCells.Where(entry => dictionary.CellsDic.IsSimpleCell(entry.CellType));
        var colours = new LevelSpawnableCellsData { SpawnableCells = [.. entries] };
        if (colours.TotalWeight == 0)
            return;

        foreach (var position in model.Positions)
        {
            if (model.IsFreeSimpleCell(model.GetCellModel(position)))
                model.SetCellModel(position, generator.CreateCell(colours.GetRandomCell(random)));
        }
    }

    public BlastActionShuffleCells DescribeShuffle()
    {
        var colours = model.Cells.Where(square => dictionary.CellsDic.IsSimpleCell(square.Value.CellType)).ToList();
        return new BlastActionShuffleCells(colours.ConvertAll(square => square.Key), colours.ConvertAll(square => square.Value));
    }

    // Taken from the board as it is laid out, before any booster: a piece on one of these squares would leave the lesson
    // asking for a move that the board no longer has.
    private void FindLessonSquares(IEnumerable<BlastTutorialStep>? steps)
    {
        _lessonSquares.Clear();
        foreach (var step in steps ?? [])
        {
            if (step.ShowPointer)
                _lessonSquares.Add(step.PointerCoordinates);
            foreach (var entry in step.HighlightCellsByCoordinates)
            {
                if (entry.Neighbours && model.Cells.ContainsKey(entry.Coordinates))
                    _lessonSquares.UnionWith(neighborFinder.GetSameTypeNeighbors(entry.Coordinates));
                else
                    _lessonSquares.Add(entry.Coordinates);
            }
        }
    }

    private CellType Resolve(CellType type) => type == CellType.Random ? model.SpawnableCells.GetRandomCell(random) : type;
}
