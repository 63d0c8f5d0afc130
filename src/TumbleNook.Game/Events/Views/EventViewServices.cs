using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.Views;

/// <summary>What the views of every kind of event need, so that each takes one parameter.</summary>
public sealed record EventViewServices(
    Kit Kit,
    Instantiator Instantiator,
    GameEventsManager Events,
    PopupController Popups,
    LifecycleManager Lifecycle,
    LevelEntrance Levels)
{
    /// <summary>
    /// Opens nothing for no template. An open window without options is brought forward in place of the template's.
    /// </summary>
    public IPopup? Open(TemplateId? template) => template is { IsNone: false } id ? Popups.ShowPopup(PopupInfo.Of(id)) : null;

    /// <summary>For a rating event this is the table, once the player has seen a score that enters it.</summary>
    public IPopup? OpenStartPopup(EventSequence line) => Open(line.CurrentEventInfo is BoosterEventInfo rating
        ? rating.GetStartPopup(line.GetModel().Score, line.GetModel().LastShownScore)
        : line.CurrentEventInfo?.StartPopupPrefab);

    public void Play() => Levels.Enter();
}
