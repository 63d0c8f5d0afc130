namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>How cards, and the buttons among them, come and go.</summary>
public static class CardMotion
{
    public const float Seconds = 0.8f;

    /// <summary>From one card of a list to the next.</summary>
    public const float StaggerSeconds = 0.1f;

    private const float Strength = 1.1f;

    private static readonly Ease Spring = Ease.Elastic(Strength, period: 0.8f);
    private static readonly Ease WindUp = new(t => t * t * ((Strength + 1) * t - Strength));

    public static void Appear(Node card, float delay) => card.PopIn(Seconds, Spring).After(delay);

    public static void Vanish(Node card, float delay) => card.ScaleTo(0, Seconds, WindUp).After(delay);
}
