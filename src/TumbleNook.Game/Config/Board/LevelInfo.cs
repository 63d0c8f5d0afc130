using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Config.Board;

/// <summary>One level. Its six grids run row by row from the bottom: see <see cref="IndexOf"/>.</summary>
public sealed class LevelInfo
{
    public string AnalyticsName { get; init; } = "";

    public string Comment { get; init; } = "";

    /// <summary>A player who has no <see cref="GiveConsumableType"/> gets one when the level starts.</summary>
    public bool GiveConsumable { get; init; }

    public ConsumableType GiveConsumableType { get; init; } = ConsumableType.Pickaxe;

    /// <summary>The board uses the last list whose restrictions pass, or else the first.</summary>
    public LevelSpawnableCellsData[] SpawnableCellsData { get; init; } = [];

    public BlastTutorialStep[] TutorialSteps { get; init; } = [];

    public bool IsHard { get; init; }

    public int TurnLimit { get; init; }

    public LevelGoalData[] Goals { get; init; } = [];

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>True where the board has a position.</summary>
    public bool[] Geometry { get; set; } = [];

    public CellType[] Cells { get; set; } = [];

    public int[] States { get; set; } = [];

    public ModifierType[] Modifiers { get; set; } = [];

    public int[] ModifierStates { get; set; } = [];

    public CellModifierType[] CellModifiers { get; set; } = [];

    public PortalInfo[] PortalsInfo { get; init; } = [];

    public int IndexOf(int x, int y) => x + y * Width;

    public bool IsInside(CellCoordinates coordinates) => coordinates.IsInside(Width, Height);

    /// <summary>Replaces the grids with empty ones; <see cref="Width"/> and <see cref="Height"/> stay as they are.</summary>
    public void CreateArrays(int width, int height)
    {
        var count = width * height;
        Geometry = new bool[count];
        Cells = new CellType[count];
        States = new int[count];
        Modifiers = new ModifierType[count];
        ModifierStates = new int[count];
        CellModifiers = new CellModifierType[count];
    }
}

public readonly record struct LevelGoalData(LevelGoalType GoalType, int Amount);

public readonly record struct PortalInfo(CellCoordinates TopEnter, CellCoordinates BottomExit);
