using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Landscape;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The first chapter with each of its panels, and the whole valley restored.</summary>
public sealed class ValleyShots : IShotSet
{
    public string Name => "valley";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(change: save => save.Quests.CurrentChapterId = ""));
        studio.Snap(game, "before");
        PlayFirstChapter(studio, game);

        var camera = game.WaitFor<WorldCameraController>();
        var valley = game.Get<GameDictionary>().WorldDic.Valley;
        camera.AnimateCamera(valley.Camera.StartPoint, valley.Camera.StartSize, 0, null);
        studio.Snap(game, "after");

        game.BuildEverything();
        foreach (var id in (string[])["Lodge", "Baths", "Hall"])
        {
            camera.AnimateCamera(game.WaitFor<WorldView>().GetWorldObject(id).Info.Position, valley.Camera.MaxSize, 0, null);
            studio.Snap(game, id.ToLowerInvariant());
        }
    }

    private static void PlayFirstChapter(Studio studio, TestGame game)
    {
        Dictionary<string, Func<bool>> wanted = new()
        {
            ["title"] = () => game.Find<TitleScreen>() is { Alpha: 1 },
            ["dialog"] = () => game.Find<DialogActionView>() != null,
            ["dialog-of-two"] = () =>
                game.Find<DialogActionView>()?.Subtree().OfType<DialogNpcView>().All(npc => npc.Portrait.Active) == true,
            ["text-input"] = () => game.Find<TextInputActionView>() != null,
            ["construction"] = () => game.Find<WorldBuildObjectAnimation>() != null,
            ["long-tap"] = () => game.Find<LongTapActionView>() != null,
            ["night"] = () => game.Find<NightFilter>() is { Weight: > 0.7f },
            ["reward"] = () => game.Find<RewardActionView>() != null,
        };

        foreach (var _ in game.StartEachQuest(game.Get<QuestsManager>().CurrentChapter))
        {
            for (game.PlayQuest(stop: () => Shown() != null); Shown() is { } name; game.PlayQuest(stop: () => Shown() != null))
            {
                wanted.Remove(name);
                studio.Snap(game, name, settleSeconds: 0.6f);
            }
        }

        string? Shown() => wanted.FirstOrDefault(shot => shot.Value()).Key;
    }
}
