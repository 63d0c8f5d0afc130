namespace TumbleNook.Game.Config;

/// <summary>
/// The root of the configuration. A downloaded bundle may replace the three settable members at start-up, so reach them through
/// the root each time instead of keeping them.
/// </summary>
public sealed record GameDictionary
{
    public CellsDic CellsDic { get; init; } = new();

    public LevelsDic LevelsDic { get; set; } = new();

    public WorldDic WorldDic { get; init; } = new();

    public ResourcesDic ResourcesDic { get; init; } = new();

    public MiscDic MiscDic { get; set; } = new();

    public LevelGoalsDic GoalsDic { get; init; } = new();

    public RewardsDic RewardsDic { get; init; } = new();

    public AudioDic AudioDic { get; init; } = new();

    public BankDic BankDic { get; init; } = new();

    public ShopDic ShopDic { get; init; } = new();

    public EventsDic EventsDic { get; init; } = new();

    public ConsumablesDic ConsumablesDic { get; init; } = new();

    public RestrictionsDic RestrictionsDic { get; init; } = new();

    public PetsDic PetsDic { get; init; } = new();

    public PetsFeedingRewardsDic PetsFeedingRewardsDic { get; set; } = new();

    public VideoAdDic VideoAdDic { get; init; } = new();

    public BlastPetsDic BlastPets { get; init; } = new();

    public ExternalLinksDic ExternalLinks { get; init; } = new();

    public AvatarsDic AvatarsDic { get; init; } = new();

    public BotNamesDic BotNamesDic { get; init; } = new();

    public BonusBlastDic BonusBlastDic { get; init; } = new();

    public DailyRewardInfo DailyRewardInfo { get; init; } = new();

    public StoriesDic StoriesDic { get; init; } = new();

    public PuzzleEdgesDic PuzzleEdgesDic { get; init; } = new();

    public BuildConfig BuildConfig { get; init; } = new();

    /// <summary>The speakers that pets and dialogs name.</summary>
    public NpcInfo[] Npcs { get; init; } = [];
}
