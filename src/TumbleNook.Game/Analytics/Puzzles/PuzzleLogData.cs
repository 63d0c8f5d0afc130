/*
 * Describes a story's puzzle as pairs of key and value for analytics events. The base record reads
 * the shared pairs from the story's progress, and each derived record puts the pairs of its own
 * change in front of them.
 */
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Game.Analytics.Puzzles;

/// <summary>Spelled as it is reported.</summary>
public enum StoryState
{
    not_started = 0,
    in_process = 1,
    assembled = 2,
}

/// <summary>One story after a change: the keys of the change, then the six that describe any story.</summary>
public abstract record BasePuzzleLogData(StoryProgress Story)
{
    /// <summary>
    /// Complited is checked first, so such a story is assembled whatever its piece count. Otherwise
    /// a single open piece is enough for in_process.
    /// </summary>
    public static StoryState StateOf(StoryProgress story) =>
        story.Complited ? StoryState.assembled
        : story.PuzzleProgress.GetCompleteSize() > 0 ? StoryState.in_process
        : StoryState.not_started;

    /// <summary>
    /// Duplicates are the openings of a piece beyond its first: pieces opened 0, 1 and 3 times give
    /// 0 + 0 + 2 = 2. Math.Max keeps an unopened piece from counting as -1.
    /// </summary>
    public virtual (string Key, object? Value)[] ToProperties()
    {
        var pieces = Story.PuzzleProgress;
        return
        [
            ("puzzle_name", Story.Id),
            ("puzzle_status", StateOf(Story)),
            ("puzzle_limit", pieces.GetSize()),
            ("puzzle_open", pieces.GetCompleteSize()),
            ("puzzle_closed", pieces.GetSize() - pieces.GetCompleteSize()),
            ("puzzle_duplicate", pieces.puzzlesOpened.Sum(times => Math.Max(times - 1, 0))),
        ];
    }
}

public sealed record PuzzlesAnyBoughtLogData(StoryProgress Story, int Change, BankSource Source) : BasePuzzleLogData(Story)
{
    public override (string Key, object? Value)[] ToProperties() =>
        [("puzzle_change", Change), ("puzzle_change_source", Source), .. base.ToProperties()];
}

public sealed record PuzzleAssemblingLogData(StoryProgress Story, int Change, int DuplicatesChange) : BasePuzzleLogData(Story)
{
    public override (string Key, object? Value)[] ToProperties() =>
        [("puzzle_change", Change), ("puzzle_change_duplicate", DuplicatesChange), .. base.ToProperties()];
}

public sealed record PuzzleDuplicateExchangeLogData(StoryProgress Story, int Exchanged) : BasePuzzleLogData(Story)
{
    /// <summary>
    /// Exchanged is a count without a sign and is negated only here: 3 exchanged duplicates are
    /// reported as -3.
    /// </summary>
    public override (string Key, object? Value)[] ToProperties() =>
        [("puzzle_change_duplicate", -Exchanged), .. base.ToProperties()];
}
