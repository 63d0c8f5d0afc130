namespace TumbleNook.Game.Events.BonusBlast;

/// <summary>The bonus run being played. It is never saved: a restart ends it.</summary>
public sealed class BonusBlastModel
{
    public IReadOnlyList<LevelInfo> CurrentLevels { get; private set; } = [];

    /// <summary>Null when no run is active.</summary>
    public string? CurrentBonusBlastId { get; private set; }

    public bool IsEndless { get; private set; }

    /// <summary>
    /// The run's levels: one for each bonus set, but for the sets that have no level open to the player yet.
    /// </summary>
    public int BonusLevelsLength => CurrentLevels.Count;

    /// <summary>The levels won in this run, and so the index of the next one.</summary>
    public int CurrentLevelIndex { get; set; }

    public bool IsComplete => CurrentLevelIndex == BonusLevelsLength;

    public void SetBlastInfo(IReadOnlyList<LevelInfo> levels, string? bonusBlastId, bool isEndless)
    {
        CurrentLevels = levels;
        CurrentBonusBlastId = bonusBlastId;
        IsEndless = isEndless;
    }
}
