/*
 * Shows one visiting pet in the pets list, with its sad icon, its name, a countdown and a button
 * that opens the feeding popup. Show must be called before the button can be used, since the click
 * passes on the visit stored there.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>A visitor's row of the pets list, with the time until it leaves.</summary>
public sealed class EventPetListItem : PetRow
{
    private readonly Row _timeLeft;
    private EventPetData? _visit;

    public EventPetListItem(Kit kit, LifecycleManager lifecycle, PopupController popups)
        : base(kit)
    {
        (Card.Sprite, Title.Style) = (Art.Kit.CardGold, Styles.Heading.Sized(52));
        Title.At(Title.Position.X, 46);
        // The visit is read at each call, so the row can be given another one later.
        // EventBacktimer itself moves only when EventPetsController counts the visits down.
        var countdown = new Countdown(lifecycle, Styles.Outlined.Sized(40), () => _visit?.EventBacktimer ?? 0);
        _timeLeft = Card.Add(kit.Chip(Art.Icons.Clock, countdown).Pinned(Anchor.Left, Title.Position.X, -32));
        FeedButton.Clicked += () => popups.ShowPopup<EventPetFeedView, EventPetData>(_visit!);
    }

    public void Show(EventPetData visit)
    {
        // The countdown writes itself anew as it is enabled.
        (_timeLeft.Active, _visit) = (false, visit);
        var pet = visit.EventPetInfo.PetInfo;
        (Icon.Sprite, Title.Content, _timeLeft.Active) = (pet.SadState.ListIcon, pet.NpcInfo.Name, true);
    }
}
