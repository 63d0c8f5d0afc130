using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

/// <summary>A special cell that a large enough group leaves behind.</summary>
public sealed class SpecialCellInfo
{
    [MustBeWritten]
    public CellType CellType { get; init; }

    [MustBeWritten]
    public int CellsRequired { get; init; }

    /// <summary>Shown on the cells of a group that would leave it.</summary>
    public SpriteId SimpleCellIcon { get; init; }

    /// <summary>Added to the rainbow's charge when it goes off.</summary>
    public int RainbowCharge { get; init; }
}

public sealed class BoosterInfo
{
    [MustBeWritten]
    public BoosterType BoosterType { get; init; }

    public SpriteId Icon { get; init; }

    public SpriteId IconWithStroke { get; init; }

    /// <summary>The special cells it puts on the board when the level starts.</summary>
    public CellType[] SpawnCellIs { get; init; } = [];
}

/// <summary>A special cell that pays coins when a level is won.</summary>
public sealed class EndGameBoosterInfo
{
    [MustBeWritten]
    public CellType CellType { get; init; }

    /// <summary>Its relative chance of being what a spare turn becomes.</summary>
    [MustBeWritten]
    public float Weight { get; init; }

    [MustBeWritten]
    public int CoinsReward { get; init; }

    public int[] SpawnStates { get; init; } = [];
}

public readonly record struct UpdateReasonAnimation(CellUpdateReason Reason, TemplateId AnimationPrefab);
