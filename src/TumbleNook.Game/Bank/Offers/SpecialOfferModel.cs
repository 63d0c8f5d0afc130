using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>Holds the special offer. In a run whose options never load, the save keeps the offer it had.</summary>
public sealed class SpecialOfferModel(
    BankModel bankModel, GameDictionary dictionary, IRestrictionChecker restrictions, IClock clock)
    : ISavable
{
    public event Action? NeedToSaveEvent;

    public bool IsInitialized { get; set; }

    /// <summary>What the save held, until the options arrive and it can be restored.</summary>
    public SavedSpecialOffer? SavedOffer { get; private set; }

    public SpecialOfferData? CurrentSpecialOffer
    {
        get;
        set
        {
            field = value;
            NeedToSaveEvent?.Invoke();
        }
    }

    /// <summary>The current offer, while the player can buy it.</summary>
    public SpecialOfferData? VisibleOffer => CurrentSpecialOffer is { IsVisible: true } offer ? offer : null;

    public bool NeedShowPopupAtBlastExit => NeedShowPopup(dictionary.BankDic.ShowPopupRestrictionsAtBlastExit);

    public bool NeedShowPopupAtBlastRetry => NeedShowPopup(dictionary.BankDic.ShowPopupRestrictionsAtBlastRetry);

    /// <summary>None when the sku has no timing or no loaded option.</summary>
    public SpecialOfferData? CreateSpecialOffer(string sku, long startTs, long boughtTs) =>
        bankModel.GetOptionBySku(sku) is { } option && dictionary.BankDic.TryGetSpecialOfferInfo(sku) is { } info
            ? new SpecialOfferData(option, info)
            {
                Sku = sku,
                StartTs = startTs,
                BoughtTs = boughtTs,
                VisibleBacktimer = info.Duration,
            }
            : null;

    public void OnBoughtCurrentOffer()
    {
        CurrentSpecialOffer?.BoughtTs = clock.UnixSeconds;
        NeedToSaveEvent?.Invoke();
    }

    public void OnShowPopupCurrentOffer()
    {
        CurrentSpecialOffer?.PopupShownTs = clock.UnixSeconds;
        CurrentSpecialOffer?.ShownInCurrentSession = true;
        NeedToSaveEvent?.Invoke();
    }

    public string? GetBiggerSpecialOffer(string? sku) => GetNeighborOfferSku(sku, bigger: true);

    public string? GetLowerSpecialOffer(string? sku) => GetNeighborOfferSku(sku, bigger: false);

    /// <summary>
    /// The unbought offer of the second line that is next in price to <paramref name="sku"/>. The cheapest and the dearest only
    /// mark the ends of the range: where the step would reach one of them, it goes the other way.
    /// </summary>
    public string? GetNeighborOfferSku(string? sku, bool bigger)
    {
        var ladder = dictionary.BankDic.SpecialOffersOptions2
            .Where(info => !bankModel.WasBought(info.Sku))
            .Select(info => bankModel.GetOptionBySku(info.Sku))
            .OfType<BankOptionData>()
            .ToList();
        if (bankModel.GetOptionBySku(sku) is not { } paid)
            return ladder.FirstOrDefault()?.Sku;

        ladder = [.. ladder.Append(paid).OrderBy(option => option.Product.PriceMicros)];
        var index = ladder.IndexOf(paid);
        var above = index < ladder.Count - 2 ? ladder[index + 1] : null;
        var below = index >= 2 ? ladder[index - 1] : null;
        return (bigger ? above ?? below : below ?? above)?.Sku;
    }

    public void Load(SaveModel saveModel) => SavedOffer = saveModel.SpecialOfferSave.CurrentSpecialOffer;

    public void Save(SaveModel saveModel)
    {
        if (IsInitialized)
            saveModel.SpecialOfferSave.CurrentSpecialOffer = CurrentSpecialOffer;
    }

    public void InitWithDefaultValues() => (SavedOffer, CurrentSpecialOffer) = (null, null);

    private bool NeedShowPopup(RestrictionData[] gate) =>
        bankModel.IsOptionsLoadedAndValid && VisibleOffer is { ShownInCurrentSession: false }
        && restrictions.CheckRestrictions(gate);
}
