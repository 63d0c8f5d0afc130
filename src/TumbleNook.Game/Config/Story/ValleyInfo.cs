using TumbleNook.Engine.Terrain;

namespace TumbleNook.Game.Config.Story;

/// <summary>What the world scene is made of.</summary>
public sealed class ValleyInfo
{
    public WorldCameraInfo Camera { get; init; } = new();

    /// <summary>Drawn in this order under everything else.</summary>
    public SceneryInfo[] Ground { get; init; } = [];

    public BuildingInfo[] Buildings { get; init; } = [];

    public SceneryInfo[] Props { get; init; } = [];

    public Vector3[] WalkableOutline { get; init; } = [];

    public Vector3[][] WalkableHoles { get; init; } = [];

    /// <summary>Made by the first thread to ask for it; one that asks meanwhile makes its own, then takes the first.</summary>
    public WalkableArea Walkable =>
        LazyInitializer.EnsureInitialized(ref field, () => new WalkableArea(WalkableOutline, WalkableHoles));
}

/// <summary>A size is half the visible height, in world units.</summary>
public sealed class WorldCameraInfo
{
    public Vector3 StartPoint { get; init; }

    public float StartSize { get; init; }

    /// <summary>The size at which pictures are drawn pixel for pixel.</summary>
    public float ArtSize { get; init; }

    public float MinSize { get; init; }

    public float MaxSize { get; init; }

    /// <summary>The width of the band along the bounds that the camera eases out of when it is let go.</summary>
    public float DampingEdgeSize { get; init; }
}

/// <summary>A picture, a looping rig or a glow whose origin stands on a point of the world.</summary>
public sealed class SceneryInfo
{
    public SpriteId Sprite { get; init; }

    public RigId Rig { get; init; }

    public LanternInfo? Lantern { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>It lies on the ground, under whatever stands.</summary>
    public bool Flat { get; init; }

    /// <summary>The degrees by which the wind rocks it.</summary>
    public float Sway { get; init; }
}

/// <summary>A light that runs through its colours and back, taking <see cref="Duration"/> seconds each way.</summary>
public sealed class LanternInfo
{
    public Vector2 Offset { get; init; }

    public float Size { get; init; } = 120;

    public Color[] Gradient { get; init; } = [Color.Rgb(0xffd257).WithAlpha(0.6f), Color.Rgb(0xfff0b0).WithAlpha(0.9f)];

    public float Duration { get; init; } = 1.6f;
}
