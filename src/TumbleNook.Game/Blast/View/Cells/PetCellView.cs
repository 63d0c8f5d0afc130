/*
 * Runs one routine that startles the pet and then leads it through its recovery. Landing and
 * updates in place restart it, while the start of a move stops it and holds the surprised face. A
 * freshly set kind shows picture 0, the sad one.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>Sad while it is stuck. A fall or a blast startles it, and cheers it up for a while.</summary>
public sealed class PetCellView(CellViewServices services) : MoodCellView(services)
{
    private const int SpriteIndexSad = 0;
    private const int SpriteIndexSurprised = 1;
    private const int SpriteIndexHappy = 2;
    private const int SpriteIndexNormal = 3;

    /// <summary>
    /// The waits add up: happy 1 s after the surprise, normal at 2.5 s, sad at 6.5 s.
    /// </summary>
    private static readonly (float AfterSeconds, int Sprite)[] Recovery =
        [(1, SpriteIndexHappy), (1.5f, SpriteIndexNormal), (4, SpriteIndexSad)];

    private Routine? _changeSpriteCoroutine;

    protected override void OnMoveStarted()
    {
        // Otherwise an earlier recovery would change the face in mid-fall.
        _changeSpriteCoroutine?.Stop();
        ShowAtOnce(SpriteIndexSurprised);
    }

    protected override void OnMoveCompleted()
    {
        base.OnMoveCompleted();
        Startle(delay: 0);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        completeCallback();
        Startle(delay);
    }

    private void Startle(float delay)
    {
        // Two recoveries at once would fight over the picture.
        _changeSpriteCoroutine?.Stop();
        _changeSpriteCoroutine = StartRoutine(Moods());

        IEnumerable<Wait> Moods()
        {
            yield return Wait.Seconds(delay);
            ShowAtOnce(SpriteIndexSurprised);
            foreach (var (seconds, sprite) in Recovery)
            {
                yield return Wait.Seconds(seconds);
                AnimateSpriteChange(sprite);
            }
        }
    }
}
