using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>A level as its author writes it: a picture of the board and a legend in place of the six grids.</summary>
public sealed class LevelFile
{
    /// <summary>The file's name when it is not written.</summary>
    public string? AnalyticsName { get; init; }

    public string Comment { get; init; } = "";

    public bool IsHard { get; init; }

    public required int TurnLimit { get; init; }

    public required LevelGoalData[] Goals { get; init; }

    public required SpawnableCellData[] Spawn { get; init; }

    /// <summary>Lists that replace <see cref="Spawn"/> for the players who pass their restrictions.</summary>
    public LevelSpawnableCellsData[] SpawnWhen { get; init; } = [];

    public ConsumableType? GiveConsumable { get; init; }

    public required ContentNode Board { get; init; }

    public ContentNode? Legend { get; init; }

    public PortalInfo[] PortalsInfo { get; init; } = [];

    public BlastTutorialStep[] TutorialSteps { get; init; } = [];

    public LevelInfo ToLevel(CellsDic cells)
    {
        var level = new LevelInfo
        {
            AnalyticsName = AnalyticsName ?? Path.GetFileNameWithoutExtension(Board.File),
            Comment = Comment,
            IsHard = IsHard,
            TurnLimit = TurnLimit,
            Goals = Goals,
            SpawnableCellsData = [new() { SpawnableCells = Spawn }, .. SpawnWhen],
            GiveConsumable = GiveConsumable != null,
            GiveConsumableType = GiveConsumable ?? ConsumableType.Pickaxe,
            PortalsInfo = PortalsInfo,
            TutorialSteps = TutorialSteps,
        };
        new LevelGrid(Board, new LevelLegend(Legend, cells), cells).WriteTo(level);
        return level;
    }
}
