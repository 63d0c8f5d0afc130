namespace TumbleNook.Game.Blast.View;

/// <summary>The sorting layers of the board's camera, back to front. The board's tiles lie behind them all.</summary>
public static class BoardLayers
{
    public const int StaticCells = 1;
    public const int AnimatingCells = 2;
    public const int CellModifiers = 3;
    public const int Effects = 4;
    public const int TutorialDimmer = 5;
    public const int HighlightedTutorialCells = 6;
    public const int HighlightedTutorialCellModifiers = 7;
    public const int TutorialPointer = 8;
}
