/*
 * Reads CurrentLevel whenever the text is enabled, and with autoUpdate also follows
 * CurrentLevelChangedEvent while enabled. Without autoUpdate, a change shows only at the next
 * enabling.
 */
using TumbleNook.Game.App.Levels;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The number of the next level of the ladder.</summary>
public sealed class LevelNumTextField : Text
{
    public LevelNumTextField(LevelsManager levelsManager, TextStyle style, bool autoUpdate = true)
        : base("", style)
    {
        WhileEnabled(() => Show(levelsManager.CurrentLevel), () => { });
        if (autoUpdate)
            WhileEnabled(
                () => levelsManager.CurrentLevelChangedEvent += Show, () => levelsManager.CurrentLevelChangedEvent -= Show);
    }

    private void Show(int level) => Content = level;
}
