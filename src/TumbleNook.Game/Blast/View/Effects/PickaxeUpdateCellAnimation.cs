/*
 * Swings a pickaxe rig on the target square, starting 0.633 seconds ahead so that the blow can
 * meet the change.
 */
namespace TumbleNook.Game.Blast.View.Effects;

public sealed class PickaxeUpdateCellAnimation(AssetLibrary assets)
    : SkeletalEffect(new Rig(assets, Rigs.Board.Pickaxe, height: 5.4f)), IUpdateReasonAnimation
{
    public float TimeOffset => -0.633f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;
}
