namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>A hand that keeps tapping at the node's position from below.</summary>
public sealed class TutorialHand : Node
{
    private const float TapSeconds = 0.45f;

    private static readonly Vector2 Fingertip = new(0.39f, 0.97f);

    public TutorialHand(float size) =>
        Add(new Image(Art.Icons.Hand, size) { Pivot = Fingertip }).MoveYTo(-size / 4, TapSeconds, Ease.InOutSine)
            .Loop(yoyo: true);
}
