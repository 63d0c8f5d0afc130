/*
 * Plays the story chapter by chapter and photographs it on the way. `Take` holds a dictionary of
 * pictures still wanted, each with a test of whether its subject is on screen, and adds one for
 * every quest's closing line. `Watch` plays a quest, stopping whenever a test passes, and strikes
 * that picture off. After a chapter's quests the chapter is completed, the camera is moved to its
 * buildings, and the valley is taken.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Landscape;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The whole story: each kind of panel once, each quest's last words, and the valley after each chapter.</summary>
public sealed class ValleyShots : IShotSet
{
    public string Name => "valley";

    public void Take(Studio studio)
    {
        using var game =
            studio.StartGame(prepare: SavedGames.PastTheStorySave(change: save => save.Quests.CurrentChapterId = ""));
        studio.Snap(game, "before");

        var quests = game.Get<QuestsManager>();
        var wanted = Panels(game);
        // `chapter` is captured here because completing it changes the current chapter, while the
        // camera and the picture's name still need the finished one. The final chapter ends the
        // loop unplayed.
        while (quests is { IsCurrentChapterFinal: false, CurrentChapter: var chapter })
        {
            foreach (var quest in game.StartEachQuest(chapter))
            {
                // Relies on each quest having at least one dialog; the last item of its last
                // dialog is the line to wait for.
                var lastLine = quest.ActionsInfo.OfType<DialogActionInfo>().Last().Items[^1].Text;
                wanted[$"{chapter.Id}-{quest.Id}"] = () =>
                    game.Find<DialogActionView>()?.Says(lastLine) == true;
                Watch(studio, game, wanted);
            }

            quests.CompleteCurrentChapter();
            LookAtBuildingsOf(game, chapter);
            studio.Snap(game, $"after-{chapter.Id}");
        }
    }

    private static Dictionary<string, Func<bool>> Panels(TestGame game) => new()
    {
        ["title"] = () => game.Find<TitleScreen>() is { Alpha: 1 },
        ["dialog"] = () => game.Find<DialogActionView>() != null,
        ["text-input"] = () => game.Find<TextInputActionView>() != null,
        ["construction"] = () => game.Find<WorldBuildObjectAnimation>() != null,
        ["long-tap"] = () => game.Find<LongTapActionView>() != null,
        ["night"] = () => game.Find<NightFilter>() is { Weight: > 0.5f },
        ["reward"] = () => game.Find<RewardActionView>() != null,
    };

    private static void Watch(Studio studio, TestGame game, Dictionary<string, Func<bool>> wanted)
    {
        // The name must leave `wanted` in the body, or its panel, still on screen, would stop the
        // play again at once.
        for (game.PlayQuest(stop: () => Shown() != null); Shown() is { } name; game.PlayQuest(stop: () => Shown() != null))
        {
            wanted.Remove(name);
            studio.Snap(game, name, settleSeconds: 0.6f);
        }

        // With no match the default pair comes back, whose key is null, and that ends the loop.
        string? Shown() => wanted.FirstOrDefault(shot => shot.Value()).Key;
    }

    /// <summary>They may not all fit, so the view leans towards the one on the chapter's icon.</summary>
    private static void LookAtBuildingsOf(TestGame game, ChapterInfo chapter)
    {
        var view = game.WaitFor<WorldView>();
        var built = chapter.Quests.SelectMany(quest => quest.ActionsInfo).OfType<WorldObjectSelectVariationInfo>()
            .Select(build => view.GetWorldObject(build.WorldObjectId).Info).ToList();
        // Needs at least one building, as an average of none cannot be formed.
        var middle = built.Select(building => building.Position).Aggregate(Vector3.Add) / built.Count;
        var emblem = built.Find(building => building.Variations.Any(look => look.WorldView == chapter.Icon));
        var widest = game.Get<GameDictionary>().WorldDic.Valley.Camera.MaxSize;
        // Aims halfway between the average and the emblem: 4 and 10 on an axis give 7. Without an
        // emblem the average is used twice and stays as it is.
        game.WaitFor<WorldCameraController>().AnimateCamera((middle + (emblem?.Position ?? middle)) / 2, widest, 0, null);
    }
}
