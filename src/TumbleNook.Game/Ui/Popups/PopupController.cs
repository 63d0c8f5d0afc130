using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Popups;

/// <summary>Opens, reuses, stacks and closes every window, over one shared dimmer.</summary>
public sealed class PopupController : Widget
{
    private readonly Instantiator _instantiator;
    private readonly SceneLoader _sceneLoader;
    private readonly ResourceBar _resourceBar;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly Box _bgImage;
    private readonly List<IBasePopup> _openedPopups = [];
    private readonly Dictionary<Type, IBasePopup> _cachedPopups = [];

    public PopupController(
        Instantiator instantiator, SceneLoader sceneLoader, ResourceBar resourceBar, FlyingObjectsController flyingObjects)
    {
        (_instantiator, _sceneLoader, _resourceBar, _flyingObjects) = (instantiator, sceneLoader, resourceBar, flyingObjects);
        sceneLoader.SceneLoadedEvent += _ => ValidateResourceBar();
        Stretch = 0;
        _bgImage = Add(new Box(Color.Clear).Stretched().Blocking().Hidden());
    }

    /// <summary>Raised after every show, also of a window that was already open, but not for one that refused to show.</summary>
    public event Action<IBasePopup>? PopupOpenedEvent;

    /// <summary>Raised when the stack, the dimmer and the resource bar are up to date, so a handler may open the next.</summary>
    public event Action<IBasePopup>? PopupClosedEvent;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<IBasePopup> OpenedPopups => _openedPopups;

    public T ShowPopup<T>()
        where T : BasePopup, IPopup => ShowPopup(PopupInfo.Of<T>());

    public T ShowPopup<T, TOptions>(TOptions options)
        where T : BasePopup, IPopup<TOptions> => Show(PopupInfo.Of<T>(), popup => popup.Show(options));

    /// <summary>Any open <typeparamref name="T"/> comes to the front and is shown in place of a new one.</summary>
    public T ShowPopup<T>(PopupInfo<T> info)
        where T : class, IPopup => Show(info, popup => popup.Show());

    public void ClosePopup<T>()
        where T : IBasePopup => _openedPopups.OfType<T>().FirstOrDefault()?.Close();

    public void CloseAllPopups()
    {
        foreach (var popup in _openedPopups.AsEnumerable().Reverse().ToList().Where(_openedPopups.Contains))
            popup.Close();
    }

    /// <summary>Puts the resource bar in front of the popups, or back behind everything, whatever the open popups ask.</summary>
    public void SetActiveResourceBar(bool active)
    {
        if (!active)
            _resourceBar.SendToBack();
        else if (_resourceBar.SiblingIndex < SiblingIndex)
            _resourceBar.SiblingIndex = SiblingIndex;
        _resourceBar.Active = active || _sceneLoader.AllOpenedScenes().Contains(SceneNames.World);
        _resourceBar.IsOnPopup = active;
        _flyingObjects.BringToFront();
    }

    protected override void OnStarted() => ValidateResourceBar();

    private static Color Blend(Color bottom, Color top)
    {
        var through = (1 - top.A) * bottom.A;
        var alpha = through + top.A;
        return alpha == 0 ? Color.Clear : Color.Lerp(bottom, top, top.A / alpha).WithAlpha(Math.Min(alpha, 1));
    }

    private T Show<T>(PopupInfo<T> info, Action<T> show)
        where T : class, IBasePopup
    {
        var popup = _openedPopups.OfType<T>().FirstOrDefault();
        if (popup != null)
        {
            _openedPopups.Remove(popup);
            _openedPopups.Add(popup);
            popup.Node.BringToFront();
        }
        else
        {
            popup = (T?)_cachedPopups.GetValueOrDefault(typeof(T)) ?? Instantiate(info);
            _openedPopups.Add(popup);
            Add(popup.Node).Active = true;
            UpdateBackground(under: popup);
        }

        show(popup);

        // A window with nothing to show closes inside its show, and then it has not been opened at all.
        if (!_openedPopups.Contains(popup))
            return popup;
        ValidateResourceBar();
        PopupOpenedEvent?.Invoke(popup);
        return popup;
    }

    private T Instantiate<T>(PopupInfo<T> info)
        where T : class, IBasePopup
    {
        var popup = info.Prefab(_instantiator);
        popup.PopupClosedEvent += OnPopupClosed;
        if (info.Cache)
            _cachedPopups[typeof(T)] = popup;
        return popup;
    }

    private void OnPopupClosed(IBasePopup popup)
    {
        var index = _openedPopups.IndexOf(popup);
        if (index < 0)
            return;
        _openedPopups.RemoveAt(index);
        if (_cachedPopups.ContainsKey(popup.GetType()))
            popup.Node.Active = false;
        else
            popup.Node.Destroy();

        UpdateBackground(under: index == _openedPopups.Count ? _openedPopups.LastOrDefault() : null);
        ValidateResourceBar();
        PopupClosedEvent?.Invoke(popup);
    }

    private void UpdateBackground(IBasePopup? under)
    {
        _bgImage.Active = _openedPopups.Count > 0;
        _bgImage.Color = _openedPopups.Where(popup => popup.ShowBg).Select(popup => popup.BgColor).Aggregate(Color.Clear, Blend);
        Stage.BackdropVeil = _bgImage.Active ? _bgImage.Color : Color.Clear;
        if (under == null)
            return;
        _bgImage.BringToFront();
        _bgImage.SiblingIndex = under.Node.SiblingIndex;
    }

    private void ValidateResourceBar() => SetActiveResourceBar(_openedPopups.Exists(popup => popup.ShowResourceBar));
}
