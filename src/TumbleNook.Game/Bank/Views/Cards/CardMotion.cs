namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>How cards, and the buttons among them, come and go.</summary>
public static class CardMotion
{
    public const float Seconds = 0.8f;

    /// <summary>From one card of a list to the next.</summary>
    public const float StaggerSeconds = 0.1f;

    private const float WindUpStrength = 1.1f;

    private static readonly Ease WindUp = new(t => t * t * ((WindUpStrength + 1) * t - WindUpStrength));

    public static void Appear(Node card, float delay) => card.PopIn(Seconds, Ease.OutSpring).After(delay);

    public static void Vanish(Node card, float delay) => card.ScaleTo(0, Seconds, WindUp).After(delay);
}
