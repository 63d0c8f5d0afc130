namespace TumbleNook.Game.Events.Views;

/// <summary>Shows a change of a line's score once, in whichever view meets it first.</summary>
public sealed class ScoreAnimation(GameEventModel model) : Node
{
    private const float DelaySeconds = 0.5f;
    private const float Seconds = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Returns false, and shows the score at once, when the player has seen it already.</summary>
    /// <param name="show">Gets the score last shown, the present one, and how far the way between them is gone.</param>
    public bool Play(Action<int, int, float> show, Action? onComplete = null)
    {
        var (from, to) = (model.LastShownScore, model.Score);
        (model.LastShownScore, IsPlaying) = (to, from != to);
        show(from, to, 0);
        if (IsPlaying)
        {
            this.Animate(Seconds, t => show(from, to, t), Ease.OutQuad)
                .After(DelaySeconds).Then(() => IsPlaying = false).Then(onComplete);
        }
        return IsPlaying;
    }
}
