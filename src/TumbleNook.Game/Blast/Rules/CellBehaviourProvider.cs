/*
 * Turns the type ids found in the level data and dictionaries into the objects that carry out
 * their rules. The constructor walks each configured list once, asks the matching Autofac index
 * for the object registered under the entry's behaviour type, and stores it under the piece,
 * overlay, bubble or consumable type. Lookups afterwards only read those maps, with the "nothing
 * there" types answered apart from them. Level starts and cell moves are passed on to the cell
 * behaviours alone, once per object.
 */
using Autofac.Features.Indexed;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>Gives each configured kind of piece, overlay, bubble and consumable the object that holds its rules.</summary>
public sealed class CellBehaviourProvider
{
    private readonly Dictionary<CellType, BaseCellBehaviour> _cells = [];
    private readonly Dictionary<ModifierType, BaseModifierBehaviour> _modifiers = [];
    private readonly Dictionary<CellModifierType, BaseCellModifierBehaviour> _cellModifiers = [];
    private readonly Dictionary<ConsumableType, BaseConsumableBehaviour> _consumables = [];
    private readonly BaseCellBehaviour[] _distinctCells;
    private readonly EmptyCellBehaviour _emptyCell;
    private readonly EmptyModifierBehaviour _emptyModifier;

    public CellBehaviourProvider(
        GameDictionary dictionary,
        IIndex<CellBehaviourType, BaseCellBehaviour> cells,
        IIndex<ModifierBehaviourType, BaseModifierBehaviour> modifiers,
        IIndex<CellModifierBehaviourType, BaseCellModifierBehaviour> cellModifiers,
        IIndex<ConsumableBehaviourType, BaseConsumableBehaviour> consumables,
        EmptyCellBehaviour emptyCell,
        EmptyModifierBehaviour emptyModifier)
    {
        (_emptyCell, _emptyModifier) = (emptyCell, emptyModifier);
        foreach (var info in dictionary.CellsDic.CellsInfo)
        {
            _cells[info.CellType] = cells[info.BehaviourType];
            // The link is set from here because a behaviour that reaches others through the
            // provider has to exist before the provider is filled.
            _cells[info.CellType].BehaviourProvider = this;
        }

        foreach (var info in dictionary.CellsDic.ModifiersInfo)
            _modifiers[info.ModifierType] = modifiers[info.BehaviourType];

        foreach (var info in dictionary.CellsDic.CellsModifiersInfo)
            _cellModifiers[info.CellModifierType] = cellModifiers[info.BehaviourType];

        foreach (var info in dictionary.ConsumablesDic.ConsumableInfos)
        {
            _consumables[info.ConsumableType] = consumables[info.BehaviourType];
            _consumables[info.ConsumableType].BehaviourProvider = this;
        }

        // Needs the filled map. Types may share one behaviour object, and without Distinct two
        // such types would make it receive each level start and move twice.
        _distinctCells = [.. _cells.Values.Distinct()];
    }

    /// <summary>
    /// Empty squares and the covered squares of a large piece need no configuration; another type
    /// absent from the dictionary throws KeyNotFoundException.
    /// </summary>
    public BaseCellBehaviour GetBehaviour(CellType type) =>
        type is CellType.Missing or CellType.MultiBlockPart ? _emptyCell : _cells[type];

    public BaseModifierBehaviour GetModifierBehaviour(ModifierType type) =>
        type == ModifierType.None ? _emptyModifier : _modifiers[type];

    /// <summary>
    /// Unlike the cell and overlay lookups, this returns null for None, so callers must check
    /// before use.
    /// </summary>
    public BaseCellModifierBehaviour? GetCellModifierBehaviour(CellModifierType type) =>
        type == CellModifierType.None ? null : _cellModifiers[type];

    public BaseConsumableBehaviour GetConsumableBehaviour(ConsumableType type) => _consumables[type];

    /// <summary>Whether the cell's overlay, if it has one, lets it be tapped or collected.</summary>
    public bool IsUnlocked(CellModel cell) => GetModifierBehaviour(cell.ModifierType).CanBeCollected(cell);

    internal void OnLevelStart()
    {
        foreach (var behaviour in _distinctCells)
            behaviour.OnLevelStart();
    }

    internal void OnCellsMoved(TurnContext accumulator)
    {
        foreach (var behaviour in _distinctCells)
            behaviour.OnCellsMoved(accumulator);
    }
}
