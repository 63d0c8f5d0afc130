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

    private IEnumerable<Wait> Fire()
    {
        _skeleton.Scaled(1).Play(EffectRigs.Clip, loop: true);
        var origin = _geometry.CalcCellPosition(_rainbow.Coordinates);
        var lastDelay = 0f;
        foreach (var cell in _cellsToDestroy.Where(cell => cell.Reason == CellUpdateReason.Rainbow && cell.Coordinates != _rainbow.Coordinates))
        {
            var delay = Math.Max(0, (cell.Distance - _rainbow.Distance) * ActionPlayer.CellDestroyDelayStep - ParticlesMoveDuration);
            _particlesPool.Obtain().Move(Vector2.Zero, _geometry.CalcCellPosition(cell.Coordinates) - origin, ParticlesMoveDuration, delay);
            lastDelay = Math.Max(lastDelay, delay);
        }

        yield return Wait.Seconds(lastDelay - ShrinkLeadSeconds);
        _skeleton.ScaleTo(0, ShrinkSeconds, Ease.InBack);
        yield return Wait.Seconds(TailSeconds);
        _particlesPool.FreeAllCreated();
        Complete();
    }
}

/// <summary>One beam: a star with a rainbow for a tail.</summary>
public sealed class RainbowParticles : Node
{
    private const float ArcSizeCoeff = 5;
    private const float TailLength = 2.2f;
    private const int GlitterCount = 5;

    private readonly Node _head;
    private readonly Image _tail;
    private readonly Particles _glitter;
    private Vector2 _lastPosition;
    private float _flown;

    public RainbowParticles()
    {
        _tail = new Image(Art.Board.Effects.RainbowTrail, TailLength, 0.6f) { Pivot = Anchor.Right, Fit = ImageFit.Stretch };
        _head = Add(new Node().With(_tail, new Image(Art.Board.Effects.RainbowBeam, 0.8f)));
        _glitter = Add(new Particles(Debris.Glitter));
    }

    public void Move(Vector2 startPosition, Vector2 endPosition, float duration, float delay)
    {
        (_head.Active, _head.Position, _lastPosition, _flown) = (false, startPosition, startPosition, 0);
        _tail.Scale = Vector2.Zero;
        this.After(delay, () => _head.Active = true);
        _head.MoveAlongArc(startPosition, endPosition, ArcSizeCoeff, duration, Ease.InQuad).After(delay).Then(() =>
        {
            _head.Active = false;
            _glitter.Burst(GlitterCount, endPosition);
        });
    }

    protected override void LateUpdate()
    {
        var step = _head.Position - _lastPosition;
        (_lastPosition, _flown) = (_head.Position, _flown + step.Length());
        _tail.Scale = new Vector2(Math.Min(_flown / TailLength, 1), 1);
        if (step != Vector2.Zero)
            _head.Rotation = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X));
    }
}

internal static class Arcs
{
    /// <summary>Flies between two points of the parent's space, bending to a side drawn at random.</summary>
    public static Tween MoveAlongArc(this Node node, Vector2 from, Vector2 to, float arcSizeCoeff, float seconds, Ease ease)
    {
        var toWorld = node.Parent!.WorldMatrix;
        var bendsLeft = node.Stage.Host.Random.Unit() > 0.5f;
        var path = PathUtils.GetPath(Vector2.Transform(from, toWorld), Vector2.Transform(to, toWorld), bendsLeft, arcSizeCoeff);
        return node.MoveAlong(path, seconds, ease);
    }
}
