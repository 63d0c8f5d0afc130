/*
 * Describes a pet: where it lives, what each of its four moods costs and pays when it is fed, and
 * how its collection card looks. Code that knows a mood only as a PetState gets its data through
 * GetStateDataByType. The base class supplies the id and a flat position, while the pet's home is
 * held separately in PositionNew.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Story;

public abstract class BaseWorldObjectInfo : ISharedInfo
{
    [MustBeWritten]
    public string Id { get; init; } = "";

    public Vector2 Position { get; init; }

    public int Layer { get; init; }

    /// <summary>
    /// Flips Y and puts the object at depth 0, so a Position of (3, 5) becomes (3, -5, 0).
    /// </summary>
    public Vector3 WorldPosition => new(Position.X, -Position.Y, 0);
}

public sealed class PetInfo : BaseWorldObjectInfo
{
    public NpcInfo NpcInfo { get; init; } = new();

    /// <summary>
    /// An object assigned here replaces the default whole, State included, so it has to set State
    /// itself. The same holds for the three moods below.
    /// </summary>
    public PetStateData HungryState { get; init; } = new() { State = PetState.Hungry };

    public PetStateData SadState { get; init; } = new() { State = PetState.Sad };

    public PetStateData NormalState { get; init; } = new() { State = PetState.Normal };

    public PetStateData HappyState { get; init; } = new() { State = PetState.Happy };

    /// <summary>The pet's home in the world.</summary>
    public Vector3 PositionNew { get; init; }

    /// <summary>Its facing at home, in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>The world character that shows it.</summary>
    public string CharacterId { get; init; } = "";

    public float CloudFoodScale { get; init; } = 1;

    public Vector2 CloudFoodPosition { get; init; } = new(0, 100);

    /// <summary>The radius of its tap area.</summary>
    public float CircleColliderRadius { get; init; } = 100;

    public PetCollectionInfo CollectionInfo { get; init; } = new();

    /// <summary>
    /// The property is chosen by the argument, and the State inside the returned data is not
    /// compared with it. A value outside the four moods gives null.
    /// </summary>
    public PetStateData? GetStateDataByType(PetState state) => state switch
    {
        PetState.Hungry => HungryState,
        PetState.Sad => SadState,
        PetState.Normal => NormalState,
        PetState.Happy => HappyState,
        _ => null,
    };
}

public sealed class PetStateData
{
    public PetState State { get; init; }

    /// <summary>How many seconds the mood lasts.</summary>
    public int Duration { get; init; }

    /// <summary>
    /// Names the resource as well as the amount; when left out it is 0 Stars, the zero value of
    /// both.
    /// </summary>
    public ResourceData FeedPrice { get; init; }

    [RewardName]
    [MustBeWritten]
    public string RewardId { get; init; } = "";

    public SpriteId FeedIcon { get; init; }

    public SpriteId ListIcon { get; init; }
}

/// <summary>A pet's card in the collection. The thresholds count all the food it was ever fed.</summary>
public sealed class PetCollectionInfo
{
    /// <summary>
    /// Each threshold counts from zero, not from the star before: with 5, 15 and 30, the third star
    /// needs 30 food in all, not 50.
    /// </summary>
    public int OneStarFeedRequired { get; init; }

    public int TwoStarsFeedRequired { get; init; }

    public int ThreeStarsFeedRequired { get; init; }

    public SpriteId IconUnknown { get; init; }

    public SpriteId IconZeroStars { get; init; }

    public SpriteId IconOneStar { get; init; }

    public SpriteId IconTwoStars { get; init; }

    public SpriteId IconThreeStars { get; init; }

    public float Rotation { get; init; }
}
