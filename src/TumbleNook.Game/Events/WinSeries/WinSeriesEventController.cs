/*
 * The score is the running streak: a won default level adds one up to the last reward's count, and
 * a lost one sets it to zero. The streak decides which step's boosters a default level starts
 * with, and both overlays are asked for only while it is above zero.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Events.WinSeries;

/// <summary>
/// Counts a streak of won main levels, and starts each main level with the boosters of the step it has reached.
/// </summary>
public sealed class WinSeriesEventController(GameManager gameManager) : BaseGameEventController<WinSeriesEventInfo>(gameManager)
{
    /// <summary>
    /// Steps are counted from one and the array from zero. With no step reached the index is -1,
    /// for which ElementAtOrDefault gives null instead of throwing.
    /// </summary>
    public WinSeriesEventRewardInfo? GetCurrentReward() => Info.Rewards.ElementAtOrDefault(Info.StepsReached(Model.Score) - 1);

    public override IEnumerable<CellType> GetStartLevelBoosters() =>
        GameManager.BlastType == BlastType.Default && GetCurrentReward() is { } step ? step.Boosters : [];

    public override bool ShowNoMoreTurnsOverlay() => Model.Score > 0;

    public override bool ShowExitBlastOverlay() => Model.Score > 0;

    protected override void OnBlastLevelWon(LevelWon won)
    {
        if (won.BlastType == BlastType.Default && Model.Score < Info.Rewards[^1].WinCount)
            SetStreak(Model.Score + 1);
    }

    protected override void OnBlastLevelLost(LevelLost lost)
    {
        // A streak that is already zero does not mark the model dirty.
        if (lost.BlastType == BlastType.Default && Model.Score != 0)
            SetStreak(0);
    }

    private void SetStreak(int streak)
    {
        Model.Score = streak;
        SetModelDirty();
    }
}
