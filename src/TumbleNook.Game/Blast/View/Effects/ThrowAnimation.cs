namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Something that a creature throws at a piece.</summary>
public abstract class ThrowAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float Duration = 0.5f;
    private const float TailSeconds = 0.7f;
    private const float SpinDegrees = 540;
    private const int GlitterCount = 8;

    private readonly Image _missile;
    private readonly Particles _glitter;
    private Vector2 _targetPosition;

    protected ThrowAnimation() => (_missile, _glitter) = (Add(new Image(default, 0.8f)), Add(new Particles(Debris.Glitter)));

    public float TimeOffset => -Duration;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) =>
        (Position, _targetPosition, _missile.Sprite) = (startPosition, targetPosition, MissileFor(targetType));

    public override void Play()
    {
        (_missile.Active, _missile.Rotation) = (true, 0);
        _missile.RotateTo(SpinDegrees, Duration, Ease.Linear);
        this.MoveTo(_targetPosition, Duration, Ease.InQuad).Then(() =>
        {
            _missile.Active = false;
            _glitter.Burst(GlitterCount);
        });
        this.After(Duration + TailSeconds, Complete);
    }

    protected abstract SpriteId MissileFor(CellType targetType);
}

/// <summary>A banana at a piece that the monkey knocks out, a link at one that it chains.</summary>
public sealed class MonkeyUpdateCellAnimation : ThrowAnimation
{
    // Chains are thrown before the tapped group goes, and the answer to the tap must not wait for them.
    public MonkeyUpdateCellAnimation() => NeedWaitForEnd = false;

    protected override SpriteId MissileFor(CellType targetType) =>
        targetType == CellType.Missing ? Art.Board.Effects.Banana : Art.Board.Effects.ChainLink;
}

/// <summary>A feather in the colour that the piece is painted.</summary>
public sealed class ParrotUpdateCellAnimation : ThrowAnimation
{
    protected override SpriteId MissileFor(CellType targetType) => targetType switch
    {
        CellType.Green => Art.Board.Effects.FeatherGreen,
        CellType.Blue => Art.Board.Effects.FeatherBlue,
        CellType.Yellow => Art.Board.Effects.FeatherYellow,
        CellType.Purple => Art.Board.Effects.FeatherPurple,
        CellType.Orange => Art.Board.Effects.FeatherOrange,
        _ => Art.Board.Effects.FeatherRed,
    };
}
