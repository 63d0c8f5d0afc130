using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.Ui.Sheets;
using TumbleNook.Platform;
using TumbleNook.Platform.Billing;
using TumbleNook.Tests.Analytics;
using TumbleNook.Tests.App;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Bank;

/// <summary>What the test store keeps between payment and payout, and what becomes of purchases that the disk refuses.</summary>
public sealed class ReceiptTests : BankGame
{
    private const string ReceiptsFolder = "test-store";

    public static TheoryData<byte[]> ReceiptsThatNameNothing => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0, 0, 0, 0 },
        " \n"u8.ToArray(),
        new byte[] { 0xC3, 0x28 },
    };

    public static TheoryData<Exception, Term> Refusals => new()
    {
        { new IOException("No space left on device", 28), Terms.Sheets.ReceiptNotKept.DiskFull },
        { new IOException("Read-only file system", 30), Terms.Sheets.ReceiptNotKept.NotWritable },
        { new UnauthorizedAccessException("Access to the path is denied."), Terms.Sheets.ReceiptNotKept.NotWritable },
        { new IOException("Input/output error", 5), Terms.Sheets.ReceiptNotKept.Other },
    };

    private string Folder => Path.Combine(Game.Host.DataFolder, ReceiptsFolder);

    private string[] Receipts => Directory.GetFiles(Folder);

    private IEnumerable<string> BankWarnings => Game.Host.Warnings.Where(warning => warning.StartsWith("BankController"));

    private static string NewTransaction() => Guid.CreateVersion7().ToString("N");

    /// <summary>When the disk takes saves again: before the game is closed, just as it is closed, or only after.</summary>
    public enum SavesComeBack
    {
        WhileItRuns,
        AsItCloses,
        AfterItClosed,
    }

    [Theory]
    [InlineData(SavesComeBack.WhileItRuns)]
    [InlineData(SavesComeBack.AsItCloses)]
    [InlineData(SavesComeBack.AfterItClosed)]
    public void APurchaseThatCannotBeSavedIsToldKeptByTheStoreAndPaidAndReportedOnce(SavesComeBack savesComeBack)
    {
        Start();
        Game.OpenBank();

        // Where the save's new content would be written first, folders stand in the way.
        var blocker = new FoldersInTheWay(Path.Combine(Game.Host.DataFolder, AppConstants.SaveFileName));
        Game.Buy("basket");

        Game.WaitFor<ErrorWindowPopup>();
        Assert.Contains(Game.Stage.Localizer.Get(Terms.Bank.NotSaved.Desc), Game.Texts());

        // One window tells it: the purchase's own words say that the game cannot save.
        Game.Step(2);
        Assert.Null(Game.Find<SaveTroubleWindow>());
        Assert.Equal((CoinsIn("basket"), 1), (Coins, Receipts.Length));
        Assert.Empty(Game.Reported("[bank] buy success"));
        switch (savesComeBack)
        {
            case SavesComeBack.WhileItRuns:
                blocker.Remove();
                Set(UserProperty.PetsFed, 1);

                // While saves fail, the change is written on the writer's thread, whose outcome a frame brings.
                Game.Get<SaveFile>().Finish();
                Game.Step();
                Assert.Empty(Receipts);
                Assert.Single(Game.Reported("[bank] buy success"));
                Game.Restart();
                break;

            // No frame runs in between, so the save that lands is the one made as the game closes.
            case SavesComeBack.AsItCloses:
                blocker.Remove();
                Game.Restart();
                break;
            default:
                Game.Restart(whileClosed: blocker.Remove);
                break;
        }

        Game.WaitForPrices();
        Game.Step(2);

        Assert.Null(Game.Find<ErrorWindowPopup>());
        Assert.Equal(CoinsIn("basket"), Coins);
        Assert.Empty(Receipts);
        Assert.Single(Game.Reported("[bank] buy success"));
        Assert.Single(Game.Reported("[bank] revenue info"));
    }

    [Fact]
    public void AReceiptThatCannotBeWrittenIsAFailedPurchaseThatTheStoreSaysOnItsSheet()
    {
        Start();
        Game.OpenBank();

        // The receipts' folder cannot be made where a file stands.
        File.WriteAllText(Folder, "");
        Game.PayFor("pouch");

        Game.WaitFor<SheetView>();
        Assert.Contains(Game.Stage.Localizer.Get(Terms.Sheets.ReceiptNotKept.Other), Game.Texts());
        Assert.Empty(Game.Reported("[bank] buy option error"));
        Game.Click(Terms.Common.Ok);
        Game.WaitUntilGone<SheetView>();
        Game.Step();

        Assert.Equal("pouch", Assert.Single(Game.Reported("[bank] buy option error"))["sku"].GetString());
        Assert.Equal(0, Coins);
        Assert.True(Game.Find<BankOptionView>(card => card.BankOptionData!.Sku == "pouch")!.BuyButton.Interactable);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AReceiptThatTheDiskRefusesIsToldWithTheReasonThatTheMachineGave(Exception refusal, Term told)
    {
        Start();
        var disk = new RefusingDisk { Refusal = refusal };
        var store = new TestStore(Game.Stage, Game.Get<ISheetPresenter>(), StoreCatalogue.Load(Repository.Content), disk);

        store.StartPayment("pouch", ProductRequest.Consumable);
        Game.Click(Terms.Common.Buy);
        Game.WaitFor<SheetView>();

        Assert.Equal(1, disk.Refused);
        Assert.Contains(Game.Stage.Localizer.Get(told), Game.Texts());
        Assert.Empty(Receipts);
    }

    [Fact]
    public void ACancelledPurchaseIsNotToldAsAFailure()
    {
        Start();
        Game.OpenBank();

        Game.Click<BonusOptionView>(card => card.BankOptionData!.Sku == "pouch");
        Game.Click(Terms.Common.Cancel);
        Game.WaitUntilGone<SheetView>();
        Game.Run(1);

        Assert.Null(Game.Find<SheetView>());
        Assert.Null(Game.Find<ErrorWindowPopup>());
        Assert.Single(Game.Reported("[bank] buy option error"));
    }

    [Theory]
    [MemberData(nameof(ReceiptsThatNameNothing))]
    public void AReceiptThatNamesNothingIsDroppedWithOneWarningAndALeftoverOfAWriteSilently(byte[] content)
    {
        Start();
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, NewTransaction()), content);

        // What a write that never ended leaves: its purchase was never delivered, so it was never paid.
        File.WriteAllText(Path.Combine(Folder, NewTransaction() + ".tmp"), "basket");

        Restart();
        Assert.Contains("names no product", Assert.Single(BankWarnings));
        Assert.Empty(Game.Host.Errors);
        Assert.Empty(Receipts);
        Restart();

        Assert.Empty(BankWarnings);
        Assert.Equal(0, Coins);
    }

    /// <param name="sku">The store sells it, but the disk is full; or the store has never heard of it.</param>
    [Theory]
    [InlineData("pouch", "Purchase ReceiptNotKept")]
    [InlineData("withdrawn", "PurchaseFailed")]
    public void APurchaseThatTheStoreCannotCompleteIsFailedAfterItsSheetSaysSoAndLeavesNoFile(string sku, string sheetsShown)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(Repository.Content, folder.Path);
        var sheets = new AnsweringSheets(host.Stage);
        var listener = new RecordingListener();
        var store = new TestStore(host.Stage, sheets, StoreCatalogue.Load(Repository.Content), new FullDisk());
        store.SetListener(listener);

        store.StartPayment(sku, ProductRequest.Consumable);
        host.Step(2);
        Assert.False(Directory.Exists(folder[ReceiptsFolder]) && Directory.EnumerateFiles(folder[ReceiptsFolder]).Any());
        store.RestorePurchases();
        host.Step();

        Assert.Equal(sheetsShown, string.Join(' ', sheets.Shown));
        Assert.Equal([$"failed {sku}"], listener.Calls);
    }

    /// <summary>Takes a file's content and then finds no room for it, as a full disk does.</summary>
    private sealed class FullDisk : Disk
    {
        public override void Flush(FileStream file) => throw new IOException("No space left on device");
    }

    /// <summary>Says yes to every question, on the next frame.</summary>
    private sealed class AnsweringSheets(Stage stage) : ISheetPresenter
    {
        public List<SheetKind> Shown { get; } = [];

        public void Show(Sheet sheet, Action<bool> onAnswer)
        {
            Shown.Add(sheet.Kind);
            stage.Post(() => onAnswer(sheet.Kind == SheetKind.Purchase));
        }
    }

    private sealed class RecordingListener : BillingListener
    {
        public List<string> Calls { get; } = [];

        public void onBankProductsInfoLoaded(IReadOnlyList<StoreProduct>? products) => Calls.Add("products");

        public void onBankPurchaseSuccess(StoreProduct product) => Calls.Add($"paid {product.Sku}");

        public void onBankPurchasePending(StoreProduct product) => Calls.Add($"pending {product.Sku}");

        public void onBankPurchaseFailed(StoreProduct product, string description) => Calls.Add($"failed {product.Sku}");
    }
}
