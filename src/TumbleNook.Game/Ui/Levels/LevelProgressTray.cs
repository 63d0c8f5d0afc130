using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Hud;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>How far the level on the board has come.</summary>
public sealed class LevelProgressTray : GoalsTray
{
    /// <summary>At the top of a dialog it has to clear the close button.</summary>
    private const float Width = 740;

    public LevelProgressTray(GoalsContainer<GoalProgressView> goals, BlastModel blastModel)
        : base(goals, Width, scale: 1) =>
        goals.ShowGoals(blastModel.LevelInfo.Goals);
}
