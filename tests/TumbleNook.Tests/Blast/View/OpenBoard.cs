using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Blast.View;

/// <summary>The real game with a test level on its board, played by someone who has been taught every piece.</summary>
public sealed class OpenBoard : IDisposable
{
    private const int PastThePiecesLessons = 10;

    public OpenBoard(TestLevel? level = null)
    {
        if (level != null)
            Start(level);
    }

    public TestGame Game { get; } = SavedGames.PastTheStory(PastThePiecesLessons);

    public BlastView View => Game.Board;

    public BlastController Controller => Game.Get<BlastController>();

    public BlastModel Model => Game.Get<BlastModel>();

    public CellsDic Cells => Game.Get<GameDictionary>().CellsDic;

    public BaseCellView this[int x, int y] => View.Pieces.Cells[new CellCoordinates(x, y)];

    /// <summary>The pictures that are drawn under the node, back to front, without their folders.</summary>
    public static string[] Pictures(Node node) =>
    [
        .. node.Subtree()
            .Where(part => part.ActiveInHierarchy)
            .SelectMany(part => part is Image image ? [image.Sprite] : (part as Mosaic)?.Tiles ?? [])
            .Where(sprite => !sprite.IsNone)
            .Select(sprite => Path.GetFileName(sprite.Name)),
    ];

    public void Start(TestLevel level) => Game.StartLevel(level.ToLevelInfo(Cells));

    /// <summary>Taps without waiting for the board.</summary>
    public void Click(int x, int y) => Game.Host.Click(Game.ScreenPointOf(new CellCoordinates(x, y)));

    public int Counter(LevelGoalType goal) =>
        ((BaseGoalViewCountered)Game.WaitFor<BlastHud>().Goals.GetGoalView(goal)!).CounterValue;

    public void Dispose() => Game.Dispose();
}
