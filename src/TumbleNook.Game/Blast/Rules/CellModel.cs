namespace TumbleNook.Game.Blast.Rules;

/// <summary>What stands on one square. The meaning of each state belongs to the behaviour of the piece or overlay.</summary>
public readonly record struct CellModel(
    CellType CellType, int State = 0, ModifierType ModifierType = ModifierType.None, int ModifierState = 0)
{
    public static CellModel Missing => default;

    public bool IsMissing => CellType == CellType.Missing;

    /// <summary>False for an empty square and for the squares that a large piece covers besides its anchor.</summary>
    public bool IsPiece => CellType is not (CellType.Missing or CellType.MultiBlockPart);

    public bool HasModifier => ModifierType != ModifierType.None;

    public override string ToString() =>
        HasModifier ? $"{CellType} {State} under {ModifierType} {ModifierState}" : $"{CellType} {State}";
}
