/*
 * Builds cell models, drawing the state from the type's configured start states unless the caller
 * gives one.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules;

public sealed class CellGenerator(GameDictionary dictionary, IRandom random)
{
    /// <summary>In place of a state: draw one of the type's start states.</summary>
    public const int RandomState = -1;

    public CellModel CreateCell(
        CellType type, ModifierType modifier = ModifierType.None, int state = RandomState, int modifierState = 0) =>
        new(type, state == RandomState ? GetStartCellState(type) : state, modifier, modifierState);

    /// <summary>
    /// Missing is tested first, so it is not looked up in the dictionary; null or empty start
    /// states give 0.
    /// </summary>
    public int GetStartCellState(CellType type) =>
        type != CellType.Missing && dictionary.CellsDic.GetCellInfo(type).StartStates is { Length: > 0 } states
            ? states.GetRandom(random)
            : 0;
}
