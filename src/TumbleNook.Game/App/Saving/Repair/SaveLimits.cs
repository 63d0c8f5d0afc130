using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.RateGame;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>The largest number that the game itself writes into a field of the save, where its content or rules set it.</summary>
internal sealed class SaveLimits(GameDictionary dictionary, SaveModel save)
{
    /// <param name="record">The record that holds the field, whose other fields may matter.</param>
    public int? Largest(object record, string key) => (record, key) switch
    {
        // The player moves past the last level when winning it, and no further.
        (LevelsSave, nameof(LevelsSave.CurrentLevel)) => dictionary.LevelsDic.LevelsInfo.Length + 1,

        // Every gain of a resource, lives included, stops at its cap.
        (ResourceData { Resource: var kind }, nameof(ResourceData.Amount)) => Cap(kind),
        (RateGameSave, nameof(RateGameSave.Stars)) => RateGameWindow.MostStars,

        // The book starts at the player's level then, which can only have risen since.
        (StoriesProgressSave, nameof(StoriesProgressSave.startLevel)) => Math.Max(save.Levels.CurrentLevel, 1),
        _ => null,
    };

    /// <summary>A cap of 0 is none.</summary>
    private int? Cap(ResourceType kind)
    {
        var cap = dictionary.ResourcesDic.Resources.FirstOrDefault(info => info.Type == kind)?.MaxValue ?? 0;
        return cap > 0 ? cap : null;
    }
}
