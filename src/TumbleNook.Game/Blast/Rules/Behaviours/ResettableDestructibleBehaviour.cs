/*
 * Keeps lives and a countdown in the cell's state and restores the lives when hits stop.
 * DecreaseState takes a life and rewinds the countdown. OnHandleTurnComplete then lowers that
 * countdown or, once it is below its start value, heals.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A blocker that heals after a turn without a hit. Its state holds its lives and a countdown, a byte each.</summary>
public sealed class ResettableDestructibleBehaviour(BoardServices board) : DestructibleBehaviour(board)
{
    public const int StartState = 3;

    private const int StartCountdown = 2;

    public static int GetDestructibleState(CellModel cell) => cell.State.GetFirstByte();

    public static int GetResetCountdown(CellModel cell) => cell.State.GetSecondByte();

    public override int GetLives(CellModel cell) => GetDestructibleState(cell);

    protected override CellModel DecreaseState(CellModel cell) =>
        SetResettableCountdown(SetDestructibleState(cell, GetDestructibleState(cell) - 1), StartCountdown);

    /// <summary>
    /// A hit on a full piece leaves lives 2 and countdown 2. The first turn end lowers the
    /// countdown to 1; the next, if no hit has rewound it, finds 1 below 2 and sets lives back to
    /// 3.
    /// </summary>
    protected override void OnHandleTurnComplete(TurnContext turn, CellCoordinates position, CellChanges changes) =>
        changes.UpdateCell(position, 0, cell => GetResetCountdown(cell) < StartCountdown
            ? SetDestructibleState(cell, StartState)
            : SetResettableCountdown(cell, GetResetCountdown(cell) - 1));

    private static CellModel SetDestructibleState(CellModel cell, int lives) =>
        cell with { State = cell.State.SetFirstByte(lives) };

    private static CellModel SetResettableCountdown(CellModel cell, int turns) =>
        cell with { State = cell.State.SetSecondByte(turns) };
}
