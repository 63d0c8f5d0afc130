/*
 * Handles two flows over the state in ShopModel. A purchase checks the price, takes it, gives the
 * rewards, marks the option in the model and then reports it. The rotation begins in Init, which
 * rebuilds the set the model loaded or draws a new one; after that the one-second tick counts the
 * set down and replaces it once it has run out. The model must therefore have been loaded before
 * Init runs.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>
/// Sells boosters for coins. It can also rotate a set of three options, but the game leaves that switched off by never
/// calling <see cref="Init"/>.
/// </summary>
public sealed class ShopController(
    ShopModel model,
    UserPropertiesManager properties,
    GameDictionary dictionary,
    LifecycleManager lifecycleManager,
    UserManager userManager,
    GamePopupsHelper popupsHelper,
    IClock clock,
    IRandom random,
    ZuvLogger logger)
{
    public event Action<ShopOptionInfo>? ShopOptionObtainedEvent;

    public event Action? CurrentSetChangedEvent;

    /// <summary>A set was drawn; not raised for one that came back from the save.</summary>
    public event Action<ShopSetData>? NewSetEvent;

    public event Action<BuyBoosterWindowOptions>? OnBuyWindowOpenedEvent;

    public event Action? OnShopOpenedEvent;

    /// <summary>Carries the price of the refill.</summary>
    public event Action<ResourceData>? OnBuyLivesEvent;

    public event Action? HasNewSetChangedEvent;

    private ShopDic Shop => dictionary.ShopDic;

    private bool IsRotationUnlocked => properties.CheckRestrictions(Shop.ChargeBoosterRestrictions);

    /// <summary>False, with the bank opened, when the player cannot afford it.</summary>
    public bool BuyOption(ShopOptionInfo option)
    {
        if (!userManager.HasResources(option.Price, animateCounters: false))
        {
            popupsHelper.OpenBankForNotEnoughResources("Shop");
            return false;
        }

        // The event comes last, so its listeners see the price taken, the rewards given and the
        // set's bought time recorded.
        userManager.SubtractResource(option.Price);
        userManager.GiveRewards(GetRewards(option));
        model.OnOptionObtained(option);
        ShopOptionObtainedEvent?.Invoke(option);
        return true;
    }

    /// <summary>
    /// A reward id without a list gives an empty list, so callers can count and loop without a null
    /// check.
    /// </summary>
    public IReadOnlyList<RewardData> GetRewards(ShopOptionInfo option) =>
        dictionary.MiscDic.GetMiscRewards(option.RewardId) ?? [];

    public void OnBuyWindowOpened(BuyBoosterWindowOptions options) => OnBuyWindowOpenedEvent?.Invoke(options);

    /// <summary>Only reports the sale: the lives window has taken the price and refilled the lives.</summary>
    public void OnBuyLives() => OnBuyLivesEvent?.Invoke(dictionary.MiscDic.RestoreLivesPrice);

    public void OnShopOpened()
    {
        // Raised before the seen time moves, so listeners can still read HasNewShopSet as it was.
        // Afterwards the seen time equals the set's start, and the set no longer counts as new.
        OnShopOpenedEvent?.Invoke();
        model.LastSeenShopSetTs = model.CurrentSetData?.StartTs ?? 0;
        HasNewSetChangedEvent?.Invoke();
    }

    /// <summary>Starts the rotation.</summary>
    public void Init()
    {
        if (model.IsInitialized)
            return;
        // Must be true before a set is applied below: applying one asks for a save, and the model
        // writes nothing while this is false.
        model.IsInitialized = true;
        // Listening is needed only while the rotation is locked; the handler removes itself once
        // it is unlocked.
        if (!IsRotationUnlocked)
            properties.PropertiesChangedEvent += OnPropertiesChanged;
        lifecycleManager.OneSecondEvent += OnOneSecond;

        if (model.LoadedFromSaveData is { } saved && IsStillSold(saved))
            RestoreShopSet(saved);
        else
            ValidateCurrentShopSet();
        model.LoadedFromSaveData = null;
    }

    // Also false for the blank skus that stand for "no set" in the save.
    private bool IsStillSold(ShopSetData saved) =>
        Shop.HasShopOption(saved.Sku1) && Shop.HasShopOption(saved.Sku2) && Shop.HasShopOption(saved.Sku3);

    private void RestoreShopSet(ShopSetData saved)
    {
        logger.LogInfo("ShopController: ApplyShopSet from Save with ids: {0} - {1} - {2}", saved.Sku1, saved.Sku2, saved.Sku3);
        var options = Array.ConvertAll([saved.Sku1, saved.Sku2, saved.Sku3], Shop.GetShopOptionInfo);
        // The loaded object has no options and no end time, so a full set is built. Its end comes
        // from the saved start and the current delay: a start of 1000 and a delay of 600 give
        // 1600.
        var set = CreateSet(options[0], options[1], options[2], saved.StartTs);
        (set.ObtainedTs1, set.ObtainedTs2, set.ObtainedTs3) = (saved.ObtainedTs1, saved.ObtainedTs2, saved.ObtainedTs3);
        MakeCurrent(set);
        // Fills the countdown at once, or replaces a set that ran out while the game was closed.
        OnOneSecond();
    }

    private void ValidateCurrentShopSet()
    {
        // An existing set is replaced only when it has been marked invalid, without asking the
        // restrictions again. With no set, one is drawn only if the rotation is unlocked.
        if (model.CurrentSetData is { } set ? !set.IsValid : IsRotationUnlocked)
            ApplyShopSet(Shop.ShopSets1.GetRandom(random), Shop.ShopSets2.GetRandom(random), Shop.ShopSets3.GetRandom(random));
    }

    private void ApplyShopSet(ShopOptionInfo option1, ShopOptionInfo option2, ShopOptionInfo option3)
    {
        logger.LogInfo("ShopController: ApplyShopSet with ids: {0} - {1} - {2}", option1.Sku, option2.Sku, option3.Sku);
        var set = CreateSet(option1, option2, option3, clock.UnixSeconds);
        MakeCurrent(set);
        NewSetEvent?.Invoke(set);
        // This ends after one pass because the new set ends at now plus the delay. The delay must
        // not be negative, or the set would expire here and be redrawn endlessly.
        OnOneSecond();
    }

    private ShopSetData CreateSet(ShopOptionInfo option1, ShopOptionInfo option2, ShopOptionInfo option3, long startTs) =>
        new(option1, option2, option3, startTs, startTs + Shop.ShopRefreshDelay);

    private void MakeCurrent(ShopSetData set)
    {
        model.CurrentSetData = set;
        CurrentSetChangedEvent?.Invoke();
        HasNewSetChangedEvent?.Invoke();
    }

    private void OnOneSecond()
    {
        if (model.CurrentSetData is not { } set)
            return;
        // The end second still belongs to the set: with an end of 1600, the countdown is 0 at 1600
        // and the set is replaced at 1601.
        if (set.EndTs >= clock.UnixSeconds)
        {
            set.CurrentBacktimer = (int)(set.EndTs - clock.UnixSeconds);
            return;
        }

        set.IsValid = false;
        ValidateCurrentShopSet();
    }

    private void OnPropertiesChanged()
    {
        // Runs before the handler is removed, so the change that unlocks the rotation also draws
        // its first set.
        ValidateCurrentShopSet();
        if (IsRotationUnlocked)
            properties.PropertiesChangedEvent -= OnPropertiesChanged;
    }
}
