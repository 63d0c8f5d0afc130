using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Resources;

/// <summary>Lives, coins, food and stars along the top. The popup controller decides where and when it shows.</summary>
public sealed class ResourceBar : Row
{
    private readonly Lazy<PopupController> _popupController;
    private readonly OrderedDictionary<ResourceType, ResourceCounter> _counters;
    private readonly List<Widget> _coveredPlaces = [];
    private bool _onPopup;

    public ResourceBar(
        Lazy<PopupController> popupController, UserManager userManager, GameDictionary dictionary, AssetLibrary assets)
        : base(spacing: 14)
    {
        _popupController = popupController;
        this.Pinned(Anchor.Top, 0, -36);
        _counters = new()
        {
            [ResourceType.Life] = Add(new LifeCounter(290, ShowBuyLivesWindow, userManager, dictionary, assets)),
            [ResourceType.Coins] = Add(new ResourceCounter(ResourceType.Coins, 270, ShowBank, userManager, dictionary, assets)),
            [ResourceType.Food] = Add(new ResourceCounter(ResourceType.Food, 236, ShowBank, userManager, dictionary, assets)),
            [ResourceType.Stars] = Add(new ResourceCounter(ResourceType.Stars, 204, null, userManager, dictionary, assets)),
        };
    }

    /// <summary>In front of the popups the bar only informs: its buttons do not answer.</summary>
    public bool IsOnPopup
    {
        set
        {
            _onPopup = value;
            foreach (var counter in _counters.Values)
                counter.SetOnlyInforms(value);
            foreach (var place in _coveredPlaces)
                place.Active = !value;
        }
    }

    /// <summary>
    /// A screen without the bar may put its own widget in the bar's place. The widget makes way while the bar stands in
    /// front of the popups, since the dimmed widget would show between the counters.
    /// </summary>
    public void Covers(Widget place)
    {
        _coveredPlaces.Add(place);
        place.Destroyed += () => _coveredPlaces.Remove(place);
        place.Active = !_onPopup;
    }

    public ResourceCounter? GetResourceCounter(ResourceType type) => _counters.GetValueOrDefault(type);

    /// <summary>None shows all four.</summary>
    public void SetVisibleResources(IReadOnlyCollection<ResourceType>? types)
    {
        foreach (var (type, counter) in _counters)
            counter.Active = types?.Contains(type) ?? true;
    }

    public void ShowBank() => _popupController.Value.ShowBank();

    public void ShowBuyLivesWindow() => _popupController.Value.ShowPopup<BuyLivesWindow>();
}
