/*
 * Refills the goal row through LevelWatcher and shrinks it when it is too wide for the plate.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The plate with the running level's goals.</summary>
public sealed class CurrentGoalsList : Widget
{
    private const float Rim = 36;

    public CurrentGoalsList(GoalsContainer<CollectCellGoalView> goals, BlastController controller, BlastModel model, Kit kit)
        : base(470, BlastHud.PlateHeight)
    {
        Goals = goals;
        Add(kit.Plate(Size.X, Size.Y), goals.At(0, 2), new LevelWatcher(controller, Show));

        void Show()
        {
            goals.ShowGoals(model.LevelInfo.Goals);
            EnsureLayout();
            // The width is read only after EnsureLayout has measured the new views. The room is
            // 470 - 2 * 36 = 398, so a row 460 wide is scaled to about 0.87.
            goals.Scaled(Math.Min(1, (Size.X - 2 * Rim) / goals.Size.X));
        }
    }

    public GoalsContainer Goals { get; }
}
