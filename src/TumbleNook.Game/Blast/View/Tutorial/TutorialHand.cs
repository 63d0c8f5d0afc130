namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>A hand that keeps tapping at the node's position from below.</summary>
public sealed class TutorialHand : Node
{
    private const float TapSeconds = 0.45f;

    private static readonly Vector2 Fingertip = new(0.39f, 0.97f);

    public TutorialHand(float size) =>
        Add(Picture(size)).MoveYTo(-size / 4, TapSeconds, Ease.InOutSine).Loop(yoyo: true);

    /// <summary>The hand at rest, with its fingertip on its position.</summary>
    public static Image Picture(float size) => new(Art.Icons.Hand, size) { Pivot = Fingertip };
}
