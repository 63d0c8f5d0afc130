namespace TumbleNook.Game.Config.Story;

/// <summary>The story book: a shelf of picture puzzles.</summary>
public sealed class StoriesDic : InitializableAsset
{
    public const string DicName = "StoriesDic";

    private Dictionary<string, StoryInfo> _storiesDict = [];
    private Dictionary<string, AdventureInfo> _adventuresDict = [];

    /// <summary>Paid for each duplicate piece that is exchanged.</summary>
    public MiscReward duplicateReward { get; init; } = new("");

    /// <summary>How many pieces a new player finds open.</summary>
    public int startPuzzles { get; init; } = 3;

    public StoryInfo[] stories { get; init; } = [];

    public AdventureInfo[] adventures { get; init; } = [];

    public bool HasStory(string id) => GetStory(id) != null;

    public bool HasAdventure(string id) => Indexed(ref _adventuresDict).ContainsKey(id);

    public StoryInfo? GetStory(string id) => Indexed(ref _storiesDict).GetValueOrDefault(id);

    public AdventureInfo GetAdventure(string id) =>
        Indexed(ref _adventuresDict).GetOrThrow(id, $"{DicName} Adventures", nameof(AdventureInfo));

    protected override void Init()
    {
        _storiesDict = stories.ToStrictDictionary(story => story.id);
        _adventuresDict = adventures.ToStrictDictionary(adventure => adventure.id);
    }
}
