/*
 * Picks the blocker's picture from its lives, and compares lives before and after an update to
 * choose the reaction. Subclasses change only how lives are read from the state.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A blocker whose picture follows its lives. A hit that it survives shakes it and knocks bits off.</summary>
public class DestructibleCellView(CellViewServices services) : BaseCellWithBackSprite(services)
{
    protected virtual int LivesIn(int state) => state;

    protected override void SetCellModel(CellModel cellModel) => Back.Sprite = GetSpriteForState(cellModel.State);

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        SetCellModel(update.CellModel);
        var lost = LivesIn(update.OldModel.State) - LivesIn(update.CellModel.State);
        // Regained lives shake it too, but only lost ones throw debris.
        if (lost != 0)
            SetTrigger("HitTrigger");
        if (lost > 0)
            ShowDestroyEffect(new CellToDestroyData(update.Coordinates, update.OldModel), delay: 0, []);
        completeCallback();
    }

    /// <summary>
    /// One life shows picture 0, three show picture 2; SpriteAt clamps what lies beyond the list.
    /// </summary>
    private SpriteId GetSpriteForState(int state) => SpriteAt(LivesIn(state) - 1);
}

public sealed class ResettableDestructibleCellView(CellViewServices services) : DestructibleCellView(services)
{
    /// <summary>
    /// Only this byte counts as lives, so a change elsewhere in the state causes no shake.
    /// </summary>
    protected override int LivesIn(int state) => state.GetFirstByte();
}
