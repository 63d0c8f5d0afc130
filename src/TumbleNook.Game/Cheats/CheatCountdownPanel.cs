/*
 * Keeps a panel's title current by writing Status() into it when the panel is enabled, on each
 * one-second tick and on each property change. Both subscriptions last only while the panel is
 * enabled.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;

namespace TumbleNook.Game.Cheats;

/// <summary>A panel whose title follows a timer and a list of restrictions for as long as it is shown.</summary>
public abstract class CheatCountdownPanel : CheatPanel
{
    private readonly UserPropertiesManager _properties;

    protected CheatCountdownPanel(UserPropertiesManager properties, LifecycleManager lifecycle)
    {
        _properties = properties;
        WhileEnabled(() => lifecycle.OneSecondEvent += RefreshTitle, () => lifecycle.OneSecondEvent -= RefreshTitle);
        WhileEnabled(
            () => properties.PropertiesChangedEvent += RefreshTitle, () => properties.PropertiesChangedEvent -= RefreshTitle);
    }

    protected abstract string Status();

    protected override void OnEnabled() => RefreshTitle();

    protected bool Passes(RestrictionData[] restrictions) => _properties.CheckRestrictions(restrictions);

    /// <summary>
    /// Delegates joined with + run in order, so the title is rebuilt after the action; if the
    /// action throws, the title stays as it was.
    /// </summary>
    protected Action ThenRefresh(Action action) => action + RefreshTitle;

    protected void RefreshTitle() => Title.Content = Status();
}
