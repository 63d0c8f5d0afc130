using TumbleNook.Game.App;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Driving;

public static class SavedGames
{
    private const long Never = int.MaxValue;

    /// <summary>
    /// A game in which no quest, tutorial, event or window will start by itself: the player is in the story's last chapter, at
    /// the given level, with five lives and nothing else. <paramref name="change"/> may edit the save before it is loaded.
    /// </summary>
    public static TestGame PastTheStory(int level = 1, Action<SaveModel>? change = null) =>
        TestGame.Start(prepare: PastTheStorySave(level, change));

    /// <summary>Writes that game's save, for a game that is started some other way.</summary>
    public static Action<HeadlessHost> PastTheStorySave(int level = 1, Action<SaveModel>? change = null) => host =>
    {
        var config = ConfigLoader.Load(host.ContentFolder);
        var save = new SaveModel
        {
            Levels = { CurrentLevel = level, LastBlastWon = true },
            User = { Resources = [new(ResourceType.Life, 5)], LastSaveTs = host.Clock.UnixSeconds },
            Quests = { CurrentChapterId = config.WorldDic.Chapters[^1].Id },
            UserProperties = { Properties = [new(UserProperty.BlastWonTotal, level - 1)] },
            GameEventsSave = { Events = [new() { NextEventStartTs = Never }, new() { NextEventStartTs = Never }] },
            DailyRewardSave = { NextRewardTs = Never },
            RateGameSave = { Stars = 5 },
            GameVersionSave = { PrevSessionGameVersionCode = config.BuildConfig.ClientBundlesConfig.GameVersionCode },
            WorldTutorial = { CompletedTutorials = [.. Enum.GetValues<WorldTutorialType>()] },
        };
        change?.Invoke(save);
        Holding(SaveJson.Write(save))(host);
    };

    /// <summary>Puts this file where the game looks for its save.</summary>
    public static Action<HeadlessHost> Holding(byte[] save) =>
        host => File.WriteAllBytes(Path.Combine(host.DataFolder, AppConstants.SaveFileName), save);

    /// <summary>A save with that share of the story and of the levels done, and something to spend.</summary>
    public static byte[] PartWay(float share)
    {
        using var game = TestGame.Start();
        var config = game.Get<GameDictionary>();
        var story = config.WorldDic.Chapters.SelectMany(chapter => chapter.Quests.Select(quest => (chapter, quest))).ToList();
        var stop = story[Math.Clamp((int)(share * story.Count), 1, story.Count - 1)];
        var autoPlay = game.Get<AutoPlayQuestsManager>();
        autoPlay.CheatSetChapterAndQuest(stop.chapter.Id, stop.quest.Id);
        game.WaitUntil(() => !autoPlay.IsPlayAuto, "auto-play to end");

        var save = SaveJson.Read(game.Get<SaveFile>().ReadBytes());
        var won = (int)(share * config.LevelsDic.LevelsInfo.Length);
        save.Levels = new() { CurrentLevel = won + 1, LastBlastWon = true };
        save.UserProperties.Properties.Add(new(UserProperty.BlastWonTotal, won));
        save.User.Resources =
            [new(ResourceType.Life, 5), new(ResourceType.Stars, 30), new(ResourceType.Coins, 2000), new(ResourceType.Food, 200)];
        save.WorldTutorial.CompletedTutorials = [.. Enum.GetValues<WorldTutorialType>()];
        if (share >= 1)
            save.Quests = new() { CurrentChapterId = config.WorldDic.Chapters[^1].Id };
        return SaveJson.Write(save);
    }
}
