using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Rewards;

public sealed class ResourcesDic : InitializableAsset
{
    public const string DicName = "ResourcesDic";

    private Dictionary<ResourceType, ResourceInfo> _resourcesByType = [];

    public ResourceInfo[] Resources { get; init; } = [];

    public int LifeRecoveryTimeSec { get; init; } = 60;

    public ResourceInfo GetResourceInfo(ResourceType type) =>
        Indexed(ref _resourcesByType).GetOrThrow(type, DicName, nameof(ResourceInfo));

    protected override void Init() => _resourcesByType = Resources.ToStrictDictionary(info => info.Type);
}

public sealed class ResourceInfo
{
    [MustBeWritten]
    public ResourceType Type { get; init; }

    public Term Title { get; init; }

    /// <summary>Pictures are sharp at any size, so one serves for the three below.</summary>
    public SpriteId Icon { get; init; }

    public SpriteId IconSmall => Icon;

    public SpriteId IconMedium => Icon;

    public SpriteId IconBig => Icon;

    /// <summary>The cap, when above 0. For lives it is also what regeneration and a refill reach.</summary>
    public int MaxValue { get; init; }

    public Color LabelColor { get; init; } = Color.White;
}
