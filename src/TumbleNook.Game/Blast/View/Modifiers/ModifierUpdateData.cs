using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>What a moving overlay tells the overlays around it.</summary>
public abstract record ModifierUpdateData;

public sealed record JellyModifierUpdateData(IReadOnlyList<CellCoordinates> source, MoveStage moveStage) : ModifierUpdateData;

public enum MoveStage
{
    Begin = 0,
    End = 1,
}
