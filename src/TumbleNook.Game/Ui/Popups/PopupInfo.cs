using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Ui.Popups;

/// <summary>How one kind of window is made, and whether it is kept after closing.</summary>
public sealed record PopupInfo<T>(Func<Instantiator, T> Prefab, bool Cache)
    where T : class, IBasePopup;

public static class PopupInfo
{
    /// <summary>Every window class is registered just by existing.</summary>
    public static PopupInfo<T> Of<T>()
        where T : BasePopup =>
        new(instantiator => instantiator.Create<T>(), typeof(T).IsDefined(typeof(CachedPopupAttribute), true));

    /// <summary>A window that configuration names.</summary>
    public static PopupInfo<IPopup> Of(TemplateId template) =>
        new(instantiator => instantiator.Create<IPopup>(template), Cache: false);
}

/// <summary>Marks a window that is made once and then only deactivated when it closes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CachedPopupAttribute : Attribute;
