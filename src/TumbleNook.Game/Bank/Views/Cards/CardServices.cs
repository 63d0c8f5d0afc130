using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>What every option card needs, so that a kind of card takes one parameter.</summary>
public sealed record CardServices(Instantiator Instantiator, BankController BankController, GameDictionary Dictionary);
