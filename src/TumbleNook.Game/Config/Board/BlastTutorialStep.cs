/*
 * Describes one step of a board tutorial as data: how it completes, what it highlights, where the
 * pointer goes and what message appears. The highlight lists default to empty, so a step names
 * only the kinds it uses.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Config.Board;

public sealed class BlastTutorialStep
{
    public BlastTutorialStepType StepType { get; init; }

    /// <summary>
    /// Several flags can be joined: TurnsCounter | GoalsList is 2 + 4 = 6, and 0 selects none.
    /// </summary>
    public BlastTutorialElementType HighlightElements { get; init; }

    public bool ShowPointer { get; init; }

    public CellCoordinates PointerCoordinates { get; init; }

    public bool ClickOnlyAtPointer { get; init; }

    public TutorialMessageType MessageType { get; init; }

    public Term MessageText { get; init; }

    public SpriteId MessageImage { get; init; }

    public HighlightCellsByCoordinates[] HighlightCellsByCoordinates { get; init; } = [];

    public CellType[] HighlightCellsByType { get; init; } = [];

    public ModifierType[] HighlightCellsByModifier { get; init; } = [];

    public CellModifierType[] HighlightCellsByCellModifier { get; init; } = [];
}

/// <summary>A position to highlight; with <paramref name="Neighbours"/>, the whole group that holds it.</summary>
public readonly record struct HighlightCellsByCoordinates(CellCoordinates Coordinates, bool Neighbours = false);

/// <summary>
/// Text and image have defaults, so a caller passes only what the message type needs.
/// </summary>
public readonly record struct TutorialMessageInfo(
    TutorialMessageType MessageType, Term MessageText = default, SpriteId MessageImage = default);
