using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Two rockets that fly apart along the line they clear.</summary>
public sealed class RocketDestroyAnimation : BaseBlastAnimation, IDestroyAnimation
{
    private const float FlyDistance = 15;
    private const float Duration = 0.4f;
    private const float TailSeconds = 0.4f;
    private const float ExtraScaleCoeff = 0.55f;
    private const float StartOffset = 0.2f;
    private const float RocketLength = 2;
    private const float RocketWidth = 0.85f;
    private const int SparkCount = 6;

    private readonly Particles _sparks;
    private readonly (Node Rocket, RocketTail Tail)[] _halves;

    public RocketDestroyAnimation(SpriteId sprite)
    {
        NeedWaitForEnd = false;
        _halves = [Half(0), Half(180)];
        _sparks = Add(new Particles(Debris.Sparks));

        (Node, RocketTail) Half(float degrees)
        {
            var rocket = new Image(sprite, RocketLength, RocketWidth) { Fit = ImageFit.Stretch };
            var tail = new RocketTail(rocket);
            Add(new Node().Turned(degrees).With(tail, rocket));
            return (rocket, tail);
        }
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        Rotation = RocketCellView.AngleOf(cellData.CellModel.State);

    public override void Play()
    {
        _sparks.Burst(SparkCount);
        foreach (var (rocket, tail) in _halves)
        {
            (rocket.Active, rocket.Scale, rocket.Position) = (true, Vector2.One, new Vector2(StartOffset, 0));
            tail.Play();

            // It crouches, then stretches as it shoots off.
            rocket.ScaleTo(new Vector2(0.8f, 3) * ExtraScaleCoeff, 0.15f);
            rocket.ScaleTo(new Vector2(2, 1) * ExtraScaleCoeff, 0.4f, Ease.OutQuad).After(0.21f);
            rocket.MoveXTo(FlyDistance, Duration, Ease.InCubic).Then(() =>
            {
                rocket.Active = false;
                tail.Stop();
            });
        }

        this.After(Duration + TailSeconds, Complete);
    }
}

/// <summary>Three pairs of rockets side by side.</summary>
public sealed class RocketTripleDestroyAnimation : BaseBlastAnimation, IDestroyAnimation
{
    private readonly RocketDestroyAnimation[] _parts;

    public RocketTripleDestroyAnimation()
    {
        NeedWaitForEnd = false;
        _parts = [.. new[] { -1, 1, 0 }.Select(line => Add(new RocketDestroyAnimation(Art.Board.Effects.RocketHalfTriple)).At(0, line))];
        _parts[^1].CompleteCallback = _ => Complete();
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        Rotation = RocketCellView.AngleOf(cellData.CellModel.State);

    public override void Play() => Array.ForEach(_parts, part => part.Play());
}

/// <summary>The flame behind a sibling that flies to the right, and the smoke that it leaves where it has been.</summary>
public sealed class RocketTail : Node
{
    private const float FlameLength = 3.5f;
    private const float PuffSpacing = 0.6f;

    private readonly Node _rocket;
    private readonly Particles _smoke;
    private readonly Image _flame;
    private float _nextPuff;

    public RocketTail(Node rocket)
    {
        _rocket = rocket;
        _smoke = Add(new Particles(Debris.Smoke));
        _flame = Add(new Image(Art.Board.Effects.RocketTrail, FlameLength, 0.8f) { Pivot = Anchor.Right, Fit = ImageFit.Stretch });
    }

    public void Play() => (_flame.Active, _flame.Scale, _nextPuff) = (true, Vector2.Zero, 0);

    public void Stop() => _flame.Active = false;

    protected override void LateUpdate()
    {
        if (!_flame.Active)
            return;
        var flown = _rocket.Position.X;
        (_flame.Position, _flame.Scale) = (_rocket.Position, new Vector2(Math.Min(flown / FlameLength, 1), 1));
        for (; _nextPuff < flown; _nextPuff += PuffSpacing)
            _smoke.Burst(1, new Vector2(_nextPuff, 0));
    }
}
