using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The number of the level being played, on the ladder or in a bonus run. It stays when the level is won.</summary>
public sealed class BlastLevelNumTextField : Text
{
    public BlastLevelNumTextField(GameManager gameManager, BlastController controller, TextStyle style)
        : base("", style) => Add(new LevelWatcher(controller, () => Content = gameManager.CurrentLevelsManager.CurrentLevel));
}
