using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

public sealed class CellInfo
{
    [MustBeWritten]
    public CellType CellType { get; init; }

    /// <summary>The view picks one by the cell's state.</summary>
    public SkinnableSpriteInfo[] SkinnableSprites { get; init; } = [];

    public SpriteId Icon { get; init; }

    public CellBehaviourType BehaviourType { get; init; }

    public GravityType GravityType { get; init; }

    /// <summary>Also the key of the view's pool.</summary>
    public TemplateId CellViewPrefab { get; init; }

    public TemplateId DestroyAnimationPrefab { get; init; }

    public float CameraShakeStrength { get; init; }

    /// <summary>A new cell starts in one of these, drawn at random; in 0 when there are none.</summary>
    public int[] StartStates { get; init; } = [];

    public Color ParticlesColor { get; init; } = Color.White;

    public bool ShowDestroyAnimationWhenGoal { get; init; }

    public int Width { get; init; } = 1;

    public int Height { get; init; } = 1;
}
