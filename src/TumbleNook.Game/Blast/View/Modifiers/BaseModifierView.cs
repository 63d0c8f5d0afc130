using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>An overlay on a piece. As the piece's child it shares its tint, scale and sorting, and it is not pooled.</summary>
public abstract class BaseModifierView(CellViewServices services) : Node
{
    protected const float AppearSeconds = 0.25f;

    /// <summary>The piece as this overlay shows it.</summary>
    public CellModel CellModel { get; private set; }

    public abstract bool CanReactOnMiss { get; }

    public abstract bool CanReactOnMoveEnd { get; }

    protected CellViewServices Services => services;

    protected CustomModifierInfo CustomInfo => services.CellsDic.GetModifierInfo(CellModel.ModifierType).customInfo;

    /// <returns>Notices for the overlays that must redraw because this one has come.</returns>
    public IReadOnlyList<CellToUpdateData> Init(CellCoordinates coordinates, CellInfo cellInfo, CellModel cellModel)
    {
        OnInit(cellInfo);
        UpdateView(coordinates, cellModel);
        return NoticesAround(coordinates);
    }

    public void UpdateView(CellCoordinates coordinates, CellModel cellModel)
    {
        CellModel = cellModel;
        Redraw(coordinates);
    }

    /// <returns>Notices for the overlays that must redraw because this one has gone.</returns>
    public IReadOnlyList<CellToUpdateData> Remove(CellCoordinates coordinates)
    {
        Destroy();
        return NoticesAround(coordinates);
    }

    /// <summary>An overlay that loses a layer or goes shows its effect, unless it flies to a goal instead.</summary>
    public void TryStartUpdateAnimation(CellToUpdateData cellData, float delay, Vector2 position)
    {
        var (before, after) = (cellData.OldModel, cellData.CellModel);
        var isUnchanged = (before.ModifierType, before.ModifierState) == (after.ModifierType, after.ModifierState);
        if (!before.HasModifier || isUnchanged || cellData.ReachedGoalType != LevelGoalType.NoGoal)
            return;

        var template = services.CellsDic.GetModifierInfo(before.ModifierType).StateChangeAnimationPrefab;
        services.AnimationsContainer.Show<IUpdateAnimation>(template, position, effect =>
        {
            effect.Setup(cellData);
            return delay;
        });
    }

    public abstract void Redraw(CellCoordinates coordinates);

    public virtual void AnimateAppear()
    {
        Alpha = 0;
        this.FadeTo(1, AppearSeconds);
    }

    public virtual void UpdateSpecial(CellCoordinates coordinates, ModifierUpdateData data)
    {
    }

    /// <returns>The squares whose overlays must hear of the move, each with the squares that it concerns.</returns>
    public virtual IEnumerable<(CellCoordinates, CellCoordinates[])> UpdateBeforeAnimateMove(IReadOnlyList<CellMoveData> legs) =>
        [];

    /// <inheritdoc cref="UpdateBeforeAnimateMove"/>
    public virtual IEnumerable<(CellCoordinates, CellCoordinates[])> UpdateAfterAnimateMove(IReadOnlyList<CellMoveData> legs) =>
        [];

    protected abstract void OnInit(CellInfo cellInfo);

    protected virtual IReadOnlyList<CellToUpdateData> NoticesAround(CellCoordinates coordinates) => [];
}
