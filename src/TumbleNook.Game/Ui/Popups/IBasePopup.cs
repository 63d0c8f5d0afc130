namespace TumbleNook.Game.Ui.Popups;

/// <summary>What the <see cref="PopupController"/> needs of any window.</summary>
public interface IBasePopup
{
    event Action<IBasePopup>? PopupClosedEvent;

    Node Node { get; }

    /// <summary>Whether it adds its <see cref="BgColor"/> to the dimmer.</summary>
    bool ShowBg { get; }

    /// <summary>Whether the resource bar stands in front of the popups while it is open.</summary>
    bool ShowResourceBar { get; }

    Color BgColor { get; }

    string? AnalyticsName { get; }

    void Close();
}

/// <summary>A window without options. <c>Show</c> is called again when an open window is asked for once more.</summary>
public interface IPopup : IBasePopup
{
    void Show();
}

public interface IPopup<in TOptions> : IBasePopup
{
    void Show(TOptions options);
}
