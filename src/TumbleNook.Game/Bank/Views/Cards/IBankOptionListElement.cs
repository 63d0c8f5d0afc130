namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>What the bank's list needs of a card.</summary>
public interface IBankOptionListElement
{
    /// <summary>The rewards have landed.</summary>
    event Action? BoughtAnimationCompleteEvent;

    void ShowAnimation(float delay);

    void ShowRewardAnimation();
}
