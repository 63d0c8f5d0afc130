/*
 * Photographs the boosters lesson twice, with one booster owned and with three, and then the
 * lesson on buying turns. Each picture set has its own game, because a lesson comes up only while
 * the save does not list it as completed. Unseen builds that save, and the caller brings up the
 * window.
 */
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The lessons of the windows around a level, the first time each is met.</summary>
public sealed class LevelLessonShots : IShotSet
{
    public string Name => "level-lessons";

    public void Take(Studio studio)
    {
        BoostersLesson(studio, "boosters-one", level: 8, [BoosterType.TwoBombs]);
        BoostersLesson(studio, "boosters-three", level: 45,
            [BoosterType.TwoBombs, BoosterType.Rainbow, BoosterType.TripleRocketAndRainbow]);

        using var game = studio.StartGame(prepare: Unseen(level: 4, WorldTutorialType.BuyTurns, []));
        game.EnterLevel();
        game.RunOutOfTurns();
        studio.Snap(game, "buy-turns");
    }

    private static void BoostersLesson(Studio studio, string name, int level, BoosterType[] owned)
    {
        using var game = studio.StartGame(prepare: Unseen(level, WorldTutorialType.Boosters, owned));
        game.OpenStartWindow();
        studio.Snap(game, name);
        // Four frames 0.15 s apart show movement that the still picture cannot.
        studio.Strip(game, $"{name}-bobbing", frames: 4, secondsApart: 0.15f);
    }

    /// <summary>
    /// Takes just the one lesson off the completed list, so the others stay out of the way. One of
    /// each owned booster is added; an empty array adds none.
    /// </summary>
    private static Action<HeadlessHost> Unseen(int level, WorldTutorialType lesson, BoosterType[] owned) =>
        SavedGames.PastTheStorySave(level, save =>
        {
            save.WorldTutorial.CompletedTutorials.Remove(lesson);
            save.User.Resources.Add(new(ResourceType.Coins, 400));
            save.User.Boosters.AddRange(owned.Select(type => new BoosterData(type, 1)));
        });
}
