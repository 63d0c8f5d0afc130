namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A fan over the board, so that a re-roll does not come out of nowhere.</summary>
public sealed class ShuffleAnimation : SkeletalEffect
{
    public ShuffleAnimation(AssetLibrary assets)
        : base(new Rig(assets, Rigs.Board.Fan, height: 4.5f)) => NeedWaitForEnd = false;
}
