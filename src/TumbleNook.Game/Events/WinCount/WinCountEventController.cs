/*
 * Each won level of the default type adds one to the score, and a score that has a reward pays it
 * at once.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Events.WinCount;

/// <summary>Counts won main levels and pays at the configured counts.</summary>
public sealed class WinCountEventController(GameManager gameManager, UserManager userManager)
    : BaseGameEventController<WinCountEventInfo>(gameManager)
{
    protected override void OnBlastLevelWon(LevelWon won)
    {
        // The last reward is the cap: with rewards at 5 and 10, the tenth win pays and an eleventh
        // changes nothing.
        if (won.BlastType != BlastType.Default || Model.Score >= Info.Rewards[^1].WinCount)
            return;

        Model.Score++;
        if (Info.FindReward(Model.Score) is { } milestone)
        {
            userManager.GiveRewards(milestone.Rewards);
            ReportRewardGiven(milestone.Rewards);
        }

        SetModelDirty();
    }
}
