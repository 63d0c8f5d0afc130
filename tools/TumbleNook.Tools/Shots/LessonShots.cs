/*
 * Starts a fresh game for each level that has tutorial steps and photographs each step as
 * FollowTutorial reports it.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Every step of every level's tutorial.</summary>
public sealed class LessonShots : IShotSet
{
    public string Name => "lessons";

    public void Take(Studio studio)
    {
        var levels = ConfigLoader.Load(Repository.Content).LevelsDic.LevelsInfo;
        // Index() comes before Where, so index is the place in the whole list: the level at index
        // 4 is started as level 5.
        foreach (var (index, level) in levels.Index().Where(level => level.Item.TutorialSteps.Length > 0))
        {
            using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: index + 1));
            game.StartLevel(level);
            game.FollowTutorial(step => studio.Snap(game, $"{level.AnalyticsName}-{level.TutorialSteps.IndexOf(step) + 1}"));
        }
    }
}
