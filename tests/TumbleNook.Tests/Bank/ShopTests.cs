/*
 * Buys shop options with just enough coins and with one too few, then runs the timed rotation of
 * three-option sets. The game itself leaves the rotation off, so the rotation tests build their
 * own ShopController through Rotating and call Init on it. That controller works on the game's
 * ShopModel, which is where the tests read the current set.
 */
using Autofac;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Bank;

public sealed class ShopTests
{
    private const int RefreshSeconds = 10;

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(0, 0, true)]
    [InlineData(100, 99, false)]
    public void AnOptionIsSoldForExactlyItsPriceOrLeadsToTheBank(int price, int coins, bool sold)
    {
        using var game = SavedGames.PastTheStory(change: save => save.User.Resources.Add(new(ResourceType.Coins, coins)));
        var (shop, user) = (game.Get<ShopController>(), game.Get<UserManager>());
        List<string> heard = [];
        shop.ShopOptionObtainedEvent += option => heard.Add(option.Sku);
        game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += heard.Add;

        Assert.Equal(sold, shop.BuyOption(Option("a", price)));

        // Both events write to one list, so exactly one of them was raised: the sale, or the bank
        // opened by "Shop".
        Assert.Equal([sold ? "a" : "Shop"], heard);
        Assert.Equal(sold ? 0 : coins, user.GetResourceAmount(ResourceType.Coins));
        Assert.Equal(sold ? 3 : 0, user.GetBoosterAmount(BoosterType.Rainbow));
    }

    [Fact]
    public void TheGameNeverStartsTheRotationAndKeepsItsPartOfTheSave()
    {
        using var game = SavedGames.PastTheStory(change: save => save.ShopSave.CurrentShopSet = new() { Sku1 = "kept" });

        game.Get<ShopController>().BuyOption(Option("a"));

        Assert.Null(game.Get<ShopModel>().CurrentSetData);
        // A purchase must not wipe the stored set, even though no set is running.
        Assert.Equal("kept", game.Get<SaveFile>().Read()!.ShopSave.CurrentShopSet?.Sku1);
    }

    [Fact]
    public void OnceStartedASetWaitsForItsGateLastsItsTimeAndIsSaved()
    {
        using var game = SavedGames.PastTheStory();
        var (shop, model) = (Rotating(game), game.Get<ShopModel>());
        shop.Init();
        Assert.False(model.HasNewShopSet);

        // The gate is QuestsCompleted equal to 1; until then Init brings no new set.
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.QuestsCompleted, 1);
        var first = model.CurrentSetData!;
        Assert.True(model.HasNewShopSet);
        shop.OnShopOpened();
        shop.BuyOption(Option("b"));
        Assert.False(model.HasNewShopSet);
        var saved = game.Get<SaveFile>().Read()!.ShopSave.CurrentShopSet!;
        // Option "b" fills the second slot, and no time has passed since the set started, so its
        // time is StartTs.
        Assert.Equal((0, first.StartTs, 0), (saved.ObtainedTs1, saved.ObtainedTs2, saved.ObtainedTs3));

        // Closing the gate again does not stop the rotation. With RefreshSeconds at 10 the set
        // lasts through its tenth second and the next starts at StartTs + 11.
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.QuestsCompleted, 0);
        game.WaitUntil(() => model.CurrentSetData != first, "the next set");
        Assert.Equal((0, first.StartTs + RefreshSeconds + 1), (first.CurrentBacktimer, model.CurrentSetData!.StartTs));
        Assert.True(model.HasNewShopSet);
    }

    [Theory]
    [InlineData("c", 3, false)]
    [InlineData("c", RefreshSeconds + 1, true)]
    [InlineData("withdrawn", 3, true)]
    public void ASavedSetComesBackUnlessItHasExpiredOrIsNoLongerSold(string lastSku, int ageSeconds, bool replaced)
    {
        using var game = SavedGames.PastTheStory();
        var (shop, model) = (Rotating(game), game.Get<ShopModel>());
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.QuestsCompleted, 1);
        // Has to be set before Init, which decides whether to keep it. ObtainedTs1 = 7 marks the
        // saved set, as a newly drawn one has 0.
        model.LoadedFromSaveData =
            new() { Sku1 = "a", Sku2 = "b", Sku3 = lastSku, StartTs = game.Host.Clock.UnixSeconds - ageSeconds, ObtainedTs1 = 7 };
        var drawn = 0;
        shop.NewSetEvent += _ => drawn++;

        shop.Init();

        Assert.Equal(replaced ? (1, 0) : (0, 7), (drawn, model.CurrentSetData!.ObtainedTs1));
    }

    private static ShopOptionInfo Option(string sku, int price = 0) =>
        new() { Sku = sku, RewardId = "shop_rainbow", Price = new(ResourceType.Coins, price) };

    /// <summary>
    /// A child scope replaces only the controller and the dictionary, so the rest comes from the
    /// running game. Each slot has a single option, which makes the draw predictable.
    /// </summary>
    private static ShopController Rotating(TestGame game) => game.App.Services.BeginLifetimeScope(builder =>
    {
        builder.RegisterType<ShopController>();
        builder.RegisterInstance(game.Get<GameDictionary>() with
        {
            ShopDic = new()
            {
                ChargeBoosterRestrictions = [new(UserProperty.QuestsCompleted, RestrictionComparatorType.Equal, 1)],
                ShopRefreshDelay = RefreshSeconds,
                ShopSets1 = [Option("a")],
                ShopSets2 = [Option("b")],
                ShopSets3 = [Option("c")],
            },
        });
    }).Resolve<ShopController>();
}
