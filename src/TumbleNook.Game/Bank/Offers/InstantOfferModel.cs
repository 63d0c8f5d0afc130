namespace TumbleNook.Game.Bank.Offers;

/// <summary>The offer that is due after a win. Nothing of it outlives the run.</summary>
public sealed class InstantOfferModel
{
    public BankOptionData? CurrentInstantOffer { get; set; }

    /// <summary>Which of the restriction lists brought it about.</summary>
    public int RestrictionSetIndex { get; set; }

    public bool OfferWasShown { get; set; }
}
