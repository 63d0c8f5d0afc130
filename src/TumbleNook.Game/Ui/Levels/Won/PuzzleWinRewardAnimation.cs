/*
 * Plays a reward as a routine: a book grows from nothing, pieces fly to it at short intervals, and
 * it shrinks away before the animation is reported as ended. The base class supplies the reward
 * data and the start sprite and position, while the flying objects controller moves the pieces and
 * calls back for each.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>The story book opens in the window, swallows the won pieces one by one, and goes again.</summary>
public sealed class PuzzleWinRewardAnimation : BaseCustomRewardAnimation
{
    private const float BookSeconds = 0.1f;
    private const float SecondsBetweenPieces = 0.1f;
    private const float PieceEndScale = 0.5f;

    private readonly FlyingObjectsController _flyingObjects;
    private readonly Widget _puzzleBook;

    public PuzzleWinRewardAnimation(Kit kit, FlyingObjectsController flyingObjects)
    {
        _flyingObjects = flyingObjects;
        _puzzleBook = Add(kit.Spotlight(kit.Picture(Art.Pictures.StoryBook, 480), raysSize: 760));
    }

    protected override void OnInit() => _puzzleBook.Scale = Vector2.Zero;

    protected override void OnStartAnimation() => StartRoutine(CloseUp());

    private IEnumerable<Wait> CloseUp()
    {
        yield return Wait.For(_puzzleBook.ScaleTo(1, BookSeconds, Ease.OutQuad));

        // Counts landings, not launches, because flights overlap: three pieces leave at 0, 0.1 and
        // 0.2 s after the book has opened.
        var arrived = 0;
        for (var i = 0; i < RewardData.Value; i++)
        {
            _flyingObjects.Show(
                StartSprite, StartPosition, _puzzleBook.WorldPosition, startScale: 1, PieceEndScale,
                delay: 0, arcDirection: false, () => arrived++);
            yield return Wait.Seconds(SecondsBetweenPieces);
        }

        // Keeps the book open until the last piece has called back. A reward of zero skips the
        // loop and passes here at once.
        yield return Wait.Until(() => arrived >= RewardData.Value);
        yield return Wait.For(_puzzleBook.ScaleTo(0, BookSeconds, Ease.OutQuad));
        EndAnimation();
    }
}
