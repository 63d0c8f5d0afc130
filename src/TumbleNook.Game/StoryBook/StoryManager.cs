using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.StoryBook;

/// <param name="spent">The pieces were shown and left the queue of new ones; otherwise they have just entered it.</param>
public delegate void ChangedUnusedPuzzles(string storyId, IReadOnlyList<NewPuzzle> puzzles, bool spent);

/// <param name="puzzleIndex">Always 0.</param>
public delegate void DuplicateExchange(string storyId, int puzzleIndex, int duplicatesCount, IReadOnlyList<RewardData> rewards);

/// <summary>
/// The player's story book. A drawn piece counts at once, and waits among the new ones until a window has shown it; a duplicate
/// then waits again, to be exchanged. Stories count levels from the one at which the player got the book.
/// </summary>
public sealed partial class StoryManager : ISavable, IRewardFilter
{
    /// <summary>How often the game lets a piece come again.</summary>
    public const int MaximumDuplicates = 1;

    private readonly GameDictionary _dictionary;
    private readonly LevelsManager _levelsManager;
    private readonly UserManager _userManager;
    private readonly GamePopupsHelper _popupsHelper;
    private readonly Lazy<LevelEntrance> _levelEntrance;
    private readonly VideoPlacement _video;
    private readonly IRandom _random;
    private OrderedDictionary<string, StoryProgress> _storiesProgress = [];
    private OrderedDictionary<string, AdventureProgress> _adventuresProgress = [];
    private List<NewPuzzle> _newPuzzles = [];
    private List<NewPuzzle> _duplicatePuzzles = [];

    public StoryManager(
        GameDictionary dictionary,
        LevelsManager levelsManager,
        UserManager userManager,
        VideoAdCommonController videos,
        GamePopupsHelper popupsHelper,
        Lazy<LevelEntrance> levelEntrance,
        CloudSaveManager cloudSave,
        IRandom random)
    {
        (_dictionary, _levelsManager, _userManager, _random) = (dictionary, levelsManager, userManager, random);
        (_popupsHelper, _levelEntrance) = (popupsHelper, levelEntrance);
        _video = new VideoPlacement(videos, dictionary.VideoAdDic.StoryVideoPlacementName);
        userManager.AddRewardResolver(new PuzzleRewardResolver(this));
        PuzzleComplitedEvent += storyId => cloudSave.Save($"puzzle_complited: {storyId}");
    }

    public event Action? NeedToSaveEvent;

    /// <summary>A draw brought the story's last missing piece.</summary>
    public event Action<string>? PuzzleComplitedEvent;

    /// <summary>The story's counts or queues changed.</summary>
    public event Action<string>? UpdateProgressEvent;

    public event ChangedUnusedPuzzles? ChangedUnusedPuzzlesEvent;

    public event DuplicateExchange? DuplicateExchangeEvent;

    public event Action<BasePopup>? WindowOpenedEvent;

    public int StartLevel { get; private set; }

    /// <summary>Added to a story's level, it gives the player's.</summary>
    public int LevelDelta => StartLevel - 1;

    public bool LoadedOrInited { get; private set; }

    /// <summary>Always on the main ladder: the number of a bonus level is no place in the book.</summary>
    public int CurrentLevelId => _levelsManager.CurrentLevelId;

    public StoryInfo? CurrentStory => GetStoryForLevel(CurrentLevelId);

    public string CurrentStoryId => CurrentStory?.id ?? "";

    public bool HasAvailableStory => !StoryIsCompleteForLevel(CurrentLevelId);

    /// <summary>Of the stories that were ever looked at, in that order.</summary>
    public IReadOnlyList<StoryProgress> StoriesProgress => _storiesProgress.Values;

    public IReadOnlyList<AdventureProgress> AdventuresProgress => _adventuresProgress.Values;

    /// <summary>Obtained and not yet shown, oldest first.</summary>
    public IReadOnlyList<NewPuzzle> NewPuzzles => _newPuzzles;

    private StoriesDic Book => _dictionary.StoriesDic;

    public bool HasStory(string id) => Book.HasStory(id);

    public bool HasAdventure(string id) => Book.HasAdventure(id);

    public StoryInfo? GetStory(string id) => Book.GetStory(id);

    public StoryInfo? GetStoryForLevel(int level) =>
        Array.Find(Book.stories, story => story.LevelStart <= level - LevelDelta && level - LevelDelta <= story.LevelEnd);

    /// <summary>A level that no story covers has nothing left to complete.</summary>
    public bool StoryIsCompleteForLevel(int level) => GetStoryForLevel(level) is not { } story || StoryIsComplete(story.id);

    public bool StoryIsComplete(string storyId) => GetStoryProgress(storyId).Complited;

    public StoryProgress GetStoryProgress(string storyId) =>
        _storiesProgress.GetValueOrDefault(storyId)
        ?? (_storiesProgress[storyId] = new(storyId, RequireStory(storyId).PuzzleConfiguration.GetSize));

    public AdventureProgress GetAdventureProgress(string storyId) =>
        _adventuresProgress.GetValueOrDefault(storyId)
        ?? (_adventuresProgress[storyId] = HasAdventure(storyId) ? new() { Id = storyId } : throw Unknown(storyId));

    public NewPuzzle[] GetNewPuzzles(string storyId) => [.. _newPuzzles.Where(piece => piece.StoryId == storyId)];

    public int GetUnusedPuzzles() => _newPuzzles.Count;

    /// <summary>Shown and not yet exchanged.</summary>
    public IReadOnlyList<NewPuzzle> GetDuplicates() => _duplicatePuzzles;

    public NewPuzzle[] GetDuplicates(string storyId) => [.. _duplicatePuzzles.Where(piece => piece.StoryId == storyId)];

    public NewPuzzle[] GetDuplicates(string storyId, int puzzleIndex) =>
        [.. GetDuplicates(storyId).Where(piece => piece.PuzzleIndex == puzzleIndex)];

    public RewardData[] GetRewards(StoryBaseInfo story) =>
        [.. story.rewards.SelectMany(name => _dictionary.MiscDic.GetMiscRewards(name) ?? [])];

    public RewardData[] Obtainable(IEnumerable<RewardData> rewards) =>
        [.. rewards.Where(reward => reward.RewardType != RewardType.Puzzle || HasAvailableStory)];

    /// <summary>Draws up to <paramref name="count"/> pieces: fewer when the open zone has no more to give.</summary>
    /// <param name="groped">Draws from the first zone that still lacks a piece.</param>
    public IReadOnlyList<NewPuzzle> OpenRandomPuzzles(
        string? storyId, int count, int maximumDuplicates = MaximumDuplicates, bool groped = true)
    {
        if (string.IsNullOrEmpty(storyId))
            return [];
        var story = GetStoryProgress(storyId);
        var wasComplete = story.Complited;
        var zones = groped ? RequireStory(storyId).PuzzleConfiguration.Zones : [];
        var drawn = PuzzleDraw.From(story, zones, count, maximumDuplicates, _random);

        _newPuzzles.AddRange(drawn);
        if (drawn.Length > 0)
            ChangedUnusedPuzzlesEvent?.Invoke(storyId, drawn, spent: false);
        foreach (var piece in drawn)
            story.PuzzleProgress[piece.PuzzleIndex]++;

        NeedToSaveEvent?.Invoke();
        UpdateProgressEvent?.Invoke(storyId);
        if (!wasComplete && story.Complited)
            PuzzleComplitedEvent?.Invoke(storyId);
        return drawn;
    }

    public IReadOnlyList<NewPuzzle> OpenRandomPuzzlesForLevel(int level, int count, int maximumDuplicates = MaximumDuplicates) =>
        OpenRandomPuzzles(GetStoryForLevel(level)?.id, count, maximumDuplicates);

    /// <summary>The pieces were shown. Those that are duplicates can be exchanged from now on.</summary>
    public void RemoveNewPuzzles(IEnumerable<NewPuzzle> puzzles)
    {
        NewPuzzle[] shown = [.. puzzles];
        _newPuzzles.RemoveAll(shown.Contains);
        _duplicatePuzzles.AddRange(shown.Where(piece => piece.IsDuplicate));
        NeedToSaveEvent?.Invoke();
        foreach (var story in shown.GroupBy(piece => piece.StoryId))
        {
            ChangedUnusedPuzzlesEvent?.Invoke(story.Key, [.. story], spent: true);
            UpdateProgressEvent?.Invoke(story.Key);
        }
    }

    /// <summary>Pays for all the shown duplicates of one piece, and returns what it paid.</summary>
    public IReadOnlyList<RewardData> ExchangeDuplicate(string storyId, int puzzleIndex)
    {
        var forEach = _dictionary.MiscDic.GetMiscRewards(Book.duplicateReward)
            ?? throw new InvalidOperationException($"There is no reward list \"{Book.duplicateReward.miscRewardName}\"");
        var count = _duplicatePuzzles.RemoveAll(piece => piece.StoryId == storyId && piece.PuzzleIndex == puzzleIndex);
        RewardData[] rewards = [.. forEach.Select(reward => reward with { Value = reward.Value * count })];
        _userManager.GiveRewards(rewards);
        DuplicateExchangeEvent?.Invoke(storyId, 0, count, rewards);
        UpdateProgressEvent?.Invoke(storyId);
        NeedToSaveEvent?.Invoke();
        return rewards;
    }

    /// <summary>The story's rewards the first time, and none after that. Giving them is what saves the fact.</summary>
    public IReadOnlyList<RewardData> StoryMakeComplete(string storyId)
    {
        var story = GetStoryProgress(storyId);
        if (story.RewardsCollected)
            return [];
        story.RewardsCollected = true;
        return GetRewards(RequireStory(storyId));
    }

    public void OnWindowOpened(BasePopup popup) => WindowOpenedEvent?.Invoke(popup);

    public void Load(SaveModel saveModel)
    {
        if (saveModel.StoriesProgress is { startLevel: > 0 } save)
            Restore(save);
        else
            InitWithDefaultValues();
    }

    public void InitWithDefaultValues()
    {
        Restore(new StoriesProgressSave { startLevel = CurrentLevelId });
        OpenRandomPuzzlesForLevel(CurrentLevelId, Book.startPuzzles);
    }

    public void Save(SaveModel saveModel)
    {
        var save = saveModel.StoriesProgress ??= new();
        save.storiesProgress = [.. StoriesProgress];
        save.newPuzzles = [.. _newPuzzles];
        save.duplicatePuzzles = [.. _duplicatePuzzles];
        save.startLevel = StartLevel;
    }

    private static InvalidOperationException Unknown(string storyId) => new($"Has not contains this story {storyId}");

    private StoryInfo RequireStory(string storyId) => GetStory(storyId) ?? throw Unknown(storyId);

    private void Restore(StoriesProgressSave save)
    {
        _storiesProgress = new(save.storiesProgress.Select(story => KeyValuePair.Create(story.Id, story)));
        _adventuresProgress = new(save.adventureProgress.Select(adventure => KeyValuePair.Create(adventure.Id, adventure)));
        _newPuzzles = [.. save.newPuzzles.Where(piece => HasStory(piece.StoryId) && !StoryIsComplete(piece.StoryId))];
        _duplicatePuzzles = [.. save.duplicatePuzzles.Where(piece => HasStory(piece.StoryId))];
        (StartLevel, LoadedOrInited) = (save.startLevel, true);
    }
}
