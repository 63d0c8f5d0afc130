using TumbleNook.Game.App;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Driving;

public static class SavedGames
{
    private const long Never = int.MaxValue;

    /// <summary>
    /// A game in which no quest, tutorial, event or window will start by itself: the player is in the story's last chapter, at the given level,
    /// with five lives and nothing else. <paramref name="change"/> may edit the save before it is loaded.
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
        File.WriteAllBytes(Path.Combine(host.DataFolder, AppConstants.SaveFileName), SaveJson.Write(save));
    };
}
