using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Every main and bonus level as it stands when the player takes over.</summary>
public sealed class LevelShots : IShotSet
{
    public string Name => "levels";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave());
        var levels = game.Get<GameDictionary>().LevelsDic;
        var all = levels.LevelsInfo.Concat(levels.BonusLevelSets.SelectMany(set => set.BonusLevelsInfo));
        var wins = game.Get<UserPropertiesManager>();
        foreach (var (index, level) in all.Index().Where(level => studio.Wants(level.Item.AnalyticsName)))
        {
            // The board shows what a player who has come this far has been taught; a bonus level, what every level has taught.
            wins.SetProperty(UserProperty.BlastWonTotal, Math.Min(index, levels.LevelsInfo.Length));
            game.StartLevel(level);
            game.Get<BlastTutorialController>().FinishTutorial();
            studio.Snap(game, level.AnalyticsName);
        }
    }
}
