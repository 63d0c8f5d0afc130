using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Game.StoryBook;

/// <summary>The story book's part of the save file.</summary>
public sealed class StoriesProgressSave
{
    public List<StoryProgress> storiesProgress { get; set; } = [];

    public List<AdventureProgress> adventureProgress { get; set; } = [];

    /// <summary>Pieces obtained but not yet shown, oldest first.</summary>
    public List<NewPuzzle> newPuzzles { get; set; } = [];

    /// <summary>Duplicates shown but not yet exchanged.</summary>
    public List<NewPuzzle> duplicatePuzzles { get; set; } = [];

    /// <summary>The player's level when the book first started; 0 or less until then.</summary>
    [Count(UpTo = SaveBound.PlayerLevel)]
    public int startLevel { get; set; }
}

public abstract class StoryBaseProgress
{
    public string Id { get; set; } = "";

    public abstract bool Complited { get; }
}

public sealed class StoryProgress() : StoryBaseProgress
{
    public StoryProgress(string storyId, int puzzlesCount)
        : this() => (Id, PuzzleProgress) = (storyId, new(puzzlesCount));

    public PuzzleProgress PuzzleProgress { get; set; } = new();

    public bool RewardsCollected { get; set; }

    public override bool Complited => PuzzleProgress.GetCompleteSize() >= PuzzleProgress.GetSize();
}

public sealed class AdventureProgress : StoryBaseProgress
{
    public bool Payed { get; set; }

    public override bool Complited => Payed;
}

/// <summary>One obtained piece. Two of them are distinct even when they say the same.</summary>
public sealed class NewPuzzle(string storyId, int puzzleIndex, bool isDuplicate)
{
    public string StoryId { get; init; } = storyId;

    public int PuzzleIndex { get; init; } = puzzleIndex;

    public bool IsDuplicate { get; init; } = isDuplicate;
}
