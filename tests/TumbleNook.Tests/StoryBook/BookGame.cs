using TumbleNook.Game;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Tests.StoryBook;

/// <summary>
/// The real game with a small book: "first" covers the book's levels 1 to 4 and "second" 5 to 12, each with two by two pieces,
/// and there is no adventure. The offers are a video, one without a price, coins and stars, each for one piece.
/// </summary>
public abstract class BookGame : GameTest
{
    protected const string First = "first";
    protected const string Second = "second";
    protected const int StoryCoins = 200;
    protected const int DuplicateCoins = 10;
    protected const int PieceCoins = 60;
    protected const int VideoOffer = 0;
    protected const int CoinOffer = 1;
    protected const int StarOffer = 2;

    protected StoryManager Book => Game.Get<StoryManager>();

    /// <summary>At that level of a book that began at level 1, having seen these pieces of the first story.</summary>
    protected void Start(int[] counts, int level = 1) => Start(level, save => save.StoriesProgress = new()
    {
        startLevel = 1,
        storiesProgress = [new() { Id = First, PuzzleProgress = new() { puzzlesOpened = counts } }],
    });

    protected void Start(int level, Action<SaveModel>? change = null)
    {
        Game = TestGame.StartAmended(WithSmallBook, SavedGames.PastTheStorySave(level, change));
        Game.SilenceStore();
    }

    protected int[] Counts(string storyId = First) => Book.GetStoryProgress(storyId).PuzzleProgress.puzzlesOpened;

    private static GameDictionary WithSmallBook(GameDictionary config) => config with
    {
        StoriesDic = new() { duplicateReward = new("puzzle_duplicate"), stories = [Story(First, 1, 4), Story(Second, 5, 12)] },
    };

    private static StoryInfo Story(string id, int from, int to) => new()
    {
        id = id,
        LevelStart = from,
        LevelEnd = to,
        rewards = [new("story_orchard_picnic"), new("unknown")],
        Dialogs = new([new(Terms.Stories.Picnic1, Vector2.Zero, CornerPos.TopLeft, Duration: 1)]),
        PuzzleConfiguration = new() { size = new(2, 2), Edges = [new(), new(), new(), new()] },
        Prices =
        [
            new() { isYoutube = true, price = new("one_piece"), puzzlesRewardCount = 1 },
            new() { price = new("unknown"), puzzlesRewardCount = 1 },
            new() { price = new("one_piece"), puzzlesRewardCount = 1 },
            new() { price = new("treasure_cove"), puzzlesRewardCount = 1 },
        ],
    };
}
