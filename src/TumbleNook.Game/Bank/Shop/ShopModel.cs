/*
 * Keeps the current set and the start time of the last set the player saw, and asks for a save
 * when either is stored. Load only parks the saved set; ShopController turns it into the current
 * one.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>The shop's rotating set. Until the rotation is started, the save keeps whatever it held.</summary>
public sealed class ShopModel(IClock clock) : ISavable
{
    private long _lastSeenShopSetTs;

    public event Action? NeedToSaveEvent;

    public bool IsInitialized { get; set; }

    /// <summary>Only skus and times, until the controller makes a set of them.</summary>
    public ShopSetData? LoadedFromSaveData { get; set; }

    public ShopSetData? CurrentSetData
    {
        get;
        set
        {
            field = value;
            NeedToSaveEvent?.Invoke();
        }
    }

    public long LastSeenShopSetTs
    {
        get => _lastSeenShopSetTs;
        set
        {
            _lastSeenShopSetTs = value;
            NeedToSaveEvent?.Invoke();
        }
    }

    /// <summary>
    /// Without a set the comparison is with null and gives false. Last seen 1000 against a start of
    /// 1600 is new; 1600 against 1600 is not.
    /// </summary>
    public bool HasNewShopSet => LastSeenShopSetTs < CurrentSetData?.StartTs;

    public void OnOptionObtained(ShopOptionInfo option)
    {
        if (CurrentSetData is not { } set)
            return;
        // Only the first slot with a matching sku is stamped; an option from outside the set
        // changes nothing and asks for no save.
        if (option.Sku == set.Sku1)
            set.ObtainedTs1 = clock.UnixSeconds;
        else if (option.Sku == set.Sku2)
            set.ObtainedTs2 = clock.UnixSeconds;
        else if (option.Sku == set.Sku3)
            set.ObtainedTs3 = clock.UnixSeconds;
        else
            return;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        LoadedFromSaveData = saveModel.ShopSave.CurrentShopSet;
        LastSeenShopSetTs = saveModel.ShopSave.LastSeenShopSetTs;
    }

    public void Save(SaveModel saveModel)
    {
        // Before that, CurrentSetData is null, and writing it would erase the saved set.
        if (IsInitialized)
            saveModel.ShopSave = new ShopSave { LastSeenShopSetTs = LastSeenShopSetTs, CurrentShopSet = CurrentSetData };
    }

    public void InitWithDefaultValues() => CurrentSetData = null;
}
