/*
 * Sends one pooled beam from a spinning rainbow to each piece that goes because of it, then
 * shrinks the rainbow and completes. Setup stores the record that the routine reads, so it must
 * run before Play. Launch times follow from each piece's Distance and the step in ActionPlayer.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A spinning rainbow that sends a beam to every piece it clears, timed to arrive as the piece goes.</summary>
public sealed class RainbowDestroyAnimation : BaseBlastAnimation, IDestroyAnimation
{
    private const float ParticlesMoveDuration = 0.5f;
    private const float ShrinkLeadSeconds = 0.15f;
    private const float ShrinkSeconds = 0.5f;
    private const float TailSeconds = 1.2f;
    private const float SkeletonSize = 1.35f;

    private readonly BoardGeometry _geometry;
    private readonly SceneObjectPool<RainbowParticles> _particlesPool;
    private readonly Rig _skeleton;
    private CellToDestroyData _rainbow;
    private IReadOnlyList<CellToDestroyData> _cellsToDestroy = [];

    public RainbowDestroyAnimation(AssetLibrary assets, BoardGeometry geometry)
    {
        (_geometry, NeedWaitForEnd) = (geometry, false);
        _particlesPool = new SceneObjectPool<RainbowParticles>(() => new RainbowParticles(), Add(new Node()));
        _skeleton = Add(new Rig(assets, Rigs.Board.Rainbow, SkeletonSize));
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        (_rainbow, _cellsToDestroy) = (cellData, cellsToDestroy);

    public override void Play() => StartRoutine(Fire());

    /// <summary>
    /// Leaves out pieces that go for another reason, and the rainbow itself, whose beam would have
    /// nowhere to fly.
    /// </summary>
    private bool IsTarget(CellToDestroyData cell) =>
        cell.Reason == CellUpdateReason.Rainbow && cell.Coordinates != _rainbow.Coordinates;

    private IEnumerable<Wait> Fire()
    {
        // Undoes the shrinking to 0 with which the previous run ended.
        _skeleton.Scaled(1).Play(EffectRigs.Clip, loop: true);
        var origin = _geometry.CalcCellPosition(_rainbow.Coordinates);
        var lastDelay = 0f;
        foreach (var cell in _cellsToDestroy.Where(IsTarget))
        {
            var arrival = (cell.Distance - _rainbow.Distance) * ActionPlayer.CellDestroyDelayStep;
            // A piece due at 0.8 seconds gets its beam at 0.3. One due at 0.2 would need a launch
            // at -0.3, so its beam leaves at once and lands after the piece has gone.
            var delay = Math.Max(0, arrival - ParticlesMoveDuration);
            // Relative to the rainbow, because the beams start from zero in this node's space.
            var target = _geometry.CalcCellPosition(cell.Coordinates) - origin;
            _particlesPool.Obtain().Move(Vector2.Zero, target, ParticlesMoveDuration, delay);
            lastDelay = Math.Max(lastDelay, delay);
        }

        yield return Wait.Seconds(lastDelay - ShrinkLeadSeconds);
        _skeleton.ScaleTo(0, ShrinkSeconds, Ease.InBack);
        // Once the last delay reaches 0.15, this ends 1.05 seconds after the last launch: 0.5 for
        // the flight and 0.55 for the longest-lived glitter.
        yield return Wait.Seconds(TailSeconds);
        _particlesPool.FreeAllCreated();
        Complete();
    }
}
