/*
 * Does its work on selection, without waiting for a tap: it clears the selected consumable,
 * requests a shuffle and completes the turn.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Re-rolls the board at once.</summary>
public sealed class FanConsumableBehaviour(BoardServices board) : BaseConsumableBehaviour(board)
{
    public override void StartUsing(TurnContext turn)
    {
        turn.SelectedConsumable = null;
        turn.NeedShuffle = true;
        turn.TurnCompleted = true;
    }
}
