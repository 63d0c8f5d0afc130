using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View.Hud;

public abstract class BaseGoalViewCountered(GameDictionary dictionary, ThemeModel themeModel, float width, float height)
    : BaseGoalView(dictionary, themeModel, width, height)
{
    /// <summary>The amount still to collect, as shown. It trails the tracker's while projectiles fly.</summary>
    public int CounterValue { get; set; }
}
