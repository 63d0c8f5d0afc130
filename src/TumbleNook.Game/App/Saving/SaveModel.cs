using TumbleNook.Game.StoryBook;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// The player's whole state. Every settable property here and in the records below it is a key of the file, in this order, so
/// renaming one loses players' data. All times are Unix seconds of the device clock. See <see cref="SaveJson"/> for the rules.
/// </summary>
public sealed class SaveModel
{
    public LevelsSave Levels { get; set; } = new();

    public UserSave User { get; set; } = new();

    public WorldSave World { get; set; } = new();

    public QuestsSave Quests { get; set; } = new();

    public LocalizationSave Localization { get; set; } = new();

    public UserPropertySave UserProperties { get; set; } = new();

    public WorldTutorialSave WorldTutorial { get; set; } = new();

    public AudioSave AudioSave { get; set; } = new();

    public GameEventsSave GameEventsSave { get; set; } = new();

    public BankSave BankSave { get; set; } = new();

    public SpecialOfferSave SpecialOfferSave { get; set; } = new();

    public ShopSave ShopSave { get; set; } = new();

    public FeedProgressSave FeedProgressSave { get; set; } = new();

    public EventPetsSave EventPetsSave { get; set; } = new();

    public VideoAdSave VideoAdSave { get; set; } = new();

    public GameVersionSave GameVersionSave { get; set; } = new();

    public RateGameSave RateGameSave { get; set; } = new();

    public DailyRewardSave DailyRewardSave { get; set; } = new();

    public EventOfferSave EventOfferSave { get; set; } = new();

    public GroupOfferSave GroupOfferSave { get; set; } = new();

    public StoriesProgressSave StoriesProgress { get; set; } = new();

    public CloudInfoSave CloudInfoSave { get; set; } = new();
}
