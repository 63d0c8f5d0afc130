/*
 * Advances tweens by the stage's frame time and then drops those that are over or belong to a
 * sequence, which drives its steps itself.
 */
namespace TumbleNook.Engine.Animation;

internal sealed class TweenRunner(Stage stage)
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(Node target, bool complete)
    {
        // The count is taken first because a completion run by Kill may add tweens, and those
        // should survive.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { InSequence: false } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    public void Step()
    {
        // Tweens made by a completion wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                if (!_tweens[i].InSequence)
                    _tweens[i].Advance(stage.DeltaTime);
            }
            catch (Exception exception)
            {
                // Killed without its completion, a tween that throws does so once instead of every
                // frame, and the others still advance.
                _tweens[i].Kill();
                stage.Report(exception);
            }
        }

        _tweens.RemoveAll(static tween => tween.InSequence || !tween.IsAlive);
    }
}
