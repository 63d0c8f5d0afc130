using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>A bubble. It belongs to a square, and stays there while pieces fall through it.</summary>
public sealed class CellModifierView : PieceView
{
    private readonly BlastAnimationsContainer _animationsContainer;
    private readonly Image _picture;

    public CellModifierView(AssetLibrary assets, BlastAnimationsContainer animationsContainer)
        : base(assets, BoardLayers.HighlightedTutorialCellModifiers) =>
        (_animationsContainer, _picture) = (animationsContainer, Body.Add(new Image(default, 1)));

    public CellModifierInfo CellModifierInfo { get; private set; } = null!;

    protected override int DefaultSortingLayer => BoardLayers.CellModifiers;

    public void Init(CellModifierInfo info)
    {
        (CellModifierInfo, _picture.Sprite) = (info, info.Sprite);
        ResetLook();
    }

    /// <summary>Unlike a piece, a bubble bursts also when it counts for a goal.</summary>
    public void TryStartDestroyAnimation(CellModifierToDestroyData cellData, float delay) =>
        _animationsContainer.Show<IDestroyCellModifierAnimation>(CellModifierInfo.DestroyAnimationPrefab, Position, effect =>
        {
            effect.Setup(cellData);
            return delay;
        });
}
