/*
 * Uses the state as the index of the mood picture, with the kind's icon on top.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>Its picture counts the turns for which it has been left alone.</summary>
public sealed class MonkeyCellView : MoodCellView
{
    private readonly Image _icon;

    public MonkeyCellView(CellViewServices services)
        : base(services) => _icon = Look.Add(new Image(default, 1));

    protected override void SetCellModel(CellModel cellModel)
    {
        _icon.Sprite = CellInfo.Icon;
        ShowAtOnce(cellModel.State);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        completeCallback();
        // Starts without waiting for the delay, which this view ignores.
        AnimateSpriteChange(update.CellModel.State);
        // A falling state means that it was disturbed; a rising one only cross-fades.
        if (update.CellModel.State < update.OldModel.State)
            SetTrigger("HitTrigger");
    }
}
