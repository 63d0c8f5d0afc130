/*
 * Holds the option picked for a live event together with the sku, event type and interval index it
 * was picked for. SetValidOffer replaces all of it in one go, looks the option up in the bank
 * model and asks for a save. Load brings back only the saved choice, so CurrentOffer and the end
 * time wait for the next SetValidOffer.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>
/// The option on offer during a live event, and the saved choice that keeps it the same throughout one interval.
/// </summary>
public sealed class EventOfferModel(BankModel bankModel, IClock clock) : ISavable
{
    /// <summary>
    /// Not written by Save, so after a restart CurrentOfferBacktimer reads 0 until SetValidOffer is
    /// called.
    /// </summary>
    private long _offerEndTs;

    public event Action? NeedToSaveEvent;

    public BankOptionData? CurrentOffer { get; private set; }

    public long CurrentOfferBacktimer => Math.Max(_offerEndTs - clock.UnixSeconds, 0);

    public int SavedIntervalIndex { get; private set; }

    public string? SavedSku { get; private set; }

    public EventType SavedEventType { get; private set; }

    public void SetValidOffer(string? sku, EventType eventType, int intervalIndex, long offerEndTs)
    {
        (SavedSku, SavedEventType, SavedIntervalIndex, _offerEndTs) = (sku, eventType, intervalIndex, offerEndTs);
        CurrentOffer = bankModel.GetOptionBySku(sku);
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.EventOfferSave;
        (SavedIntervalIndex, SavedSku, SavedEventType) = (save.IntervalIndex, save.Sku, save.SavedEventType);
    }

    public void Save(SaveModel saveModel) => saveModel.EventOfferSave = new EventOfferSave
    {
        IntervalIndex = SavedIntervalIndex,
        SavedEventType = SavedEventType,
        Sku = SavedSku ?? "",
    };

    public void InitWithDefaultValues() => (SavedIntervalIndex, SavedSku, SavedEventType) = (0, null, EventType.Booster);
}
