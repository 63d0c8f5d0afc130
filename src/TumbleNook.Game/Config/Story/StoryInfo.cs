namespace TumbleNook.Game.Config.Story;

public abstract class StoryBaseInfo
{
    public string id { get; init; } = "";

    public Term Title { get; init; }

    public StoryImageInfo Images { get; init; } = new();

    /// <summary>Paid once, when the picture is complete.</summary>
    public MiscReward[] rewards { get; init; } = [];

    /// <summary>The speech bubbles over the finished picture.</summary>
    public StoryDialogInfo Dialogs { get; init; } = new([]);

    /// <summary>The tilt of its card in the book, in degrees.</summary>
    public float Rotation { get; init; }
}

public sealed class StoryInfo : StoryBaseInfo
{
    /// <summary>The first level it covers, counted from the level at which the player got the book.</summary>
    public int LevelStart { get; init; }

    public int LevelEnd { get; init; }

    public PuzzleConfiguration PuzzleConfiguration { get; init; } = new();

    public StoryPrice[] Prices { get; init; } = [];
}

public sealed class AdventureInfo : StoryBaseInfo
{
    public MiscPrice[] Prices { get; init; } = [];
}

/// <summary>An offer of pieces in a story's shop.</summary>
public sealed class StoryPrice
{
    /// <summary>Paid by watching a rewarded video.</summary>
    public bool isYoutube { get; init; }

    public MiscPrice price { get; init; } = new("");

    public int puzzlesRewardCount { get; init; }
}

public sealed class StoryImageInfo
{
    public SpriteId StoryImage { get; init; }

    public SpriteId StoryUnavailablePreview { get; init; }

    public SpriteId StoryAvailablePreview { get; init; }

    public SpriteId StoryComplitedPreview { get; init; }
}

public sealed record StoryDialogInfo(StoryDialogTextInfo[] Dialogs);

/// <summary>A bubble that fades in over <paramref name="Duration"/> seconds, after which the next one starts.</summary>
public sealed record StoryDialogTextInfo(Term Text, Vector2 Position, CornerPos CornerPosition, float Duration);

/// <summary>Where a bubble's tail sits.</summary>
public enum CornerPos
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
