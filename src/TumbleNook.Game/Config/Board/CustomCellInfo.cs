using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

/// <summary>Settings that only some cell types have.</summary>
public abstract class CustomCellInfo
{
    [MustBeWritten]
    public CellType CellType { get; init; }
}

public sealed class ParrotCustomCellInfo : CustomCellInfo
{
    /// <summary>The colour the parrot paints cells in.</summary>
    [MustBeWritten]
    public CellType TargetType { get; init; }

    public int CellsToChangeCount { get; init; } = 2;

    /// <summary>Added to the distance of the repaint records, so the paint lands after the squawk.</summary>
    public int UpdateCellsDistance { get; init; } = 20;

    public RigId SkeletalAnimationData { get; init; }

    public string SkinName { get; init; } = "";

    public int IdleAnimationIndex { get; init; } = 1;

    public int BarkAnimationIndex { get; init; }
}
