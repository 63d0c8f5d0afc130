/*
 * Puts the bank page and the shop page behind two tab buttons in one popup. Show stores the
 * options and hands a tab to ShowTab, which the two buttons also call. ShowTab makes the page on
 * first use and then sets Active on both, so that one page is seen at a time. A new BankView is
 * given the stored options, so Show has to store them before it picks the tab.
 */
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Resources;

namespace TumbleNook.Game.Bank.Views;

public enum BankAndShopTabs
{
    None = 0,
    Shop = 1,
    Bank = 2,
}

public readonly record struct BankAndShopWindowOptions(BankAndShopTabs Tab, bool ShowAllBankOptions = false);

/// <summary>The bank and the shop, a tab each. A tab's page is made when it is first shown, and kept.</summary>
public sealed class BankAndShopWindow : BasePopup, IPopup<BankAndShopWindowOptions>
{
    public static readonly Vector2 PageSize = new(884, 1340);

    private const float TabWidth = 360;
    private const float ResourceBarRoom = 108;

    private readonly Instantiator _instantiator;
    private readonly TabButtonView _bankTabButton;
    private readonly TabButtonView _shopTabButton;
    private readonly Widget _contentContainer;
    private BankAndShopWindowOptions _windowOptions;
    private BankView? _bankView;
    private ShopView? _shopView;

    public BankAndShopWindow(Kit kit, Instantiator instantiator, ResourceBar resourceBar)
    {
        (_instantiator, ShowResourceBar) = (instantiator, true);
        var dialog = Add(kit.Dialog(Terms.Bank.Title, onClose: Close,
            kit.Row(
                _bankTabButton = new TabButtonView(Terms.Bank.BankTab, () => ShowTab(BankAndShopTabs.Bank), TabWidth),
                _shopTabButton = new TabButtonView(Terms.Bank.ShopTab, () => ShowTab(BankAndShopTabs.Shop), TabWidth)),
            _contentContainer = new Widget(PageSize.X, PageSize.Y)).At(0, -ResourceBarRoom));
        (dialog.Spacing, dialog.Padding) = (new Vector2(10), new Insets(0, 116, 0, 62));
        // The second call undoes the first when the window is destroyed, so the bar is not left
        // showing coins and food alone.
        UntilDestroyed(
            () => resourceBar.SetVisibleResources([ResourceType.Coins, ResourceType.Food]),
            () => resourceBar.SetVisibleResources(null));
    }

    public void Show(BankAndShopWindowOptions options)
    {
        _windowOptions = options;
        // None is what a default options value holds, and it opens the bank.
        ShowTab(options.Tab == BankAndShopTabs.None ? BankAndShopTabs.Bank : options.Tab);
        AnimateIn();
    }

    public void ShowTab(BankAndShopTabs tab)
    {
        if (tab == BankAndShopTabs.Shop)
            _shopView ??= _contentContainer.Add(_instantiator.Create<ShopView>());
        else if (tab == BankAndShopTabs.Bank)
            _bankView ??= CreateBankView();
        else
            return;

        (_shopTabButton.Selected, _bankTabButton.Selected) = (tab == BankAndShopTabs.Shop, tab == BankAndShopTabs.Bank);
        // A page whose tab has not been opened yet is still null and is skipped, not made.
        _shopView?.Active = _shopTabButton.Selected;
        _bankView?.Active = _bankTabButton.Selected;
    }

    private BankView CreateBankView()
    {
        var view = _contentContainer.Add(_instantiator.Create<BankView>());
        // The handler goes on before Show, so the view can already close the window from then on.
        // The stored options reach the view here, as it is made; switching tabs later does not
        // show it anew.
        view.CloseWindowEvent += Close;
        view.Show(_windowOptions);
        return view;
    }
}
