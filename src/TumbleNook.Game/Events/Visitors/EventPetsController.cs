/*
 * Keeps the visits of event pets in the model in step with the clock, the user's properties and
 * feedings. Init restores the saved visits, then starts new ones, and from then on
 * ValidateAllEventPets runs each second. Every start, restore and repeat goes through RunPetEvent,
 * which puts a fresh EventPetData into the model. Events are raised after the model has changed,
 * so handlers can read the new state from it.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>
/// Pets that come for a while. A visit starts when its restrictions pass, ends on the clock or with a feeding, and comes again
/// after its cooldown. One that has used up its repeats is dropped, and so starts afresh unless its restrictions now fail.
/// </summary>
public sealed class EventPetsController(
    GameDictionary dictionary,
    EventPetsModel model,
    LifecycleManager lifecycleManager,
    WorldController worldController,
    UserPropertiesManager userPropertiesManager,
    IClock clock,
    ZuvLogger logger)
{
    private bool _isInitialized;

    /// <summary>Also raised for a visit that is restored or repeated.</summary>
    public event Action<EventPetData>? PetEventStartedEvent;

    /// <summary>
    /// Raised when a count down takes a visit from active to over, not when it is removed.
    /// </summary>
    public event Action<EventPetData>? PetEventEndEvent;

    public event Action<EventPetData>? PetEventFedEvent;

    /// <summary>
    /// Raised only when a visit is dropped; a repeat replaces the old visit and raises
    /// PetEventStartedEvent instead.
    /// </summary>
    public event Action<EventPetData>? PetEventRemovedEvent;

    /// <summary>All four of them, for a view that only needs to refresh.</summary>
    public event Action<EventPetData>? VisitsChangedEvent
    {
        add
        {
            PetEventStartedEvent += value;
            PetEventEndEvent += value;
            PetEventFedEvent += value;
            PetEventRemovedEvent += value;
        }

        remove
        {
            PetEventStartedEvent -= value;
            PetEventEndEvent -= value;
            PetEventFedEvent -= value;
            PetEventRemovedEvent -= value;
        }
    }

    private int Now => (int)clock.UnixSeconds;

    /// <summary>Restores the saved visits and starts the clock. Only the first call does anything.</summary>
    public void Init()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        worldController.PetFedEvent += WorldControllerOnPetFedEvent;
        // This comes before CheckNewEvents, which would otherwise find no visit for a saved pet
        // and start it again from now.
        model.DataFromSave?.ForEach(Restore);
        model.OnRestored();
        lifecycleManager.OneSecondEvent += ValidateAllEventPets;
        userPropertiesManager.PropertiesChangedEvent += CheckNewEvents;
        CheckNewEvents();
        // Restored visits have a timer of 0, which counts as active, until this first count down.
        // One that ran out while the game was closed therefore raises PetEventEndEvent here.
        ValidateAllEventPets();
    }

    /// <summary>Replaces any visit of the same id.</summary>
    public void RunPetEvent(string id, int startTs, int feedTs, int currentRepeatCount)
    {
        var visit = new EventPetData(dictionary.PetsDic.GetEventPetById(id))
        {
            StartTs = startTs,
            FeedTs = feedTs,
            CurrentRepeatCount = currentRepeatCount,
        };
        logger.LogInfo(
            "App pet event with id: {0} @{1} feedTs: {2} current repeat count {3}", id, startTs, feedTs, currentRepeatCount);
        model.OnPetEventStarted(visit);
        PetEventStartedEvent?.Invoke(visit);
    }

    /// <summary>
    /// Starts the visit at once, without checking restrictions or whether the pet is already
    /// visiting.
    /// </summary>
    public void TestRunEvent(string inputText) => RunPetEvent(inputText, Now, 0, 0);

    public void RemovePetEvent(string id)
    {
        logger.LogInfo("Remove pet event with id: {0}", id);
        var visit = model.AllEventPets[id];
        model.OnPetRemoved(visit);
        PetEventRemovedEvent?.Invoke(visit);
    }

    public void CheckNewEvents()
    {
        foreach (var pet in dictionary.PetsDic.EventPets)
        {
            // A visit stays in the model through its cooldown, so a pet that has left is not
            // started again here before that has passed.
            if (!model.AllEventPets.ContainsKey(pet.Id) && userPropertiesManager.CheckRestrictions(pet.EventRestrictions))
                RunPetEvent(pet.Id, Now, 0, 0);
        }
    }

    public void ValidateAllEventPets()
    {
        var now = Now;
        List<EventPetData>? cooledDown = null;
        foreach (var (_, visit) in model.AllEventPets)
        {
            var wasActive = visit.IsActive;
            visit.CountDown(now);
            // Handlers run while the visits are being enumerated, so they must not start one.
            if (wasActive && !visit.IsActive)
                PetEventEndEvent?.Invoke(visit);
            // The timer goes on below zero after the end. With a duration of 3600 and a cooldown
            // of 600, an unfed visit gives -600 + 600 = 0 at 4200 seconds and stays; at 4201 the
            // sum is -1 and it is collected.
            if (visit.EventBacktimer + visit.EventPetInfo.EventCooldown < 0)
                (cooledDown ??= []).Add(visit);
        }

        // Removing and rerunning change the collection enumerated above, so they wait until the
        // loop is done.
        if (cooledDown != null)
            RemoveOrRerun(cooledDown, now);
    }

    /// <summary>
    /// A RepeatCount of 0 or less means no limit. With 2, visits numbered 0 and 1 come again and
    /// number 2 does not, which makes three in all.
    /// </summary>
    private static bool ComesAgain(EventPetData visit) =>
        visit.EventPetInfo.RepeatCount <= 0 || visit.CurrentRepeatCount < visit.EventPetInfo.RepeatCount;

    private void RemoveOrRerun(List<EventPetData> visits, int now)
    {
        foreach (var visit in visits.Where(visit => !ComesAgain(visit)))
        {
            logger.LogInfo("Remove event pet with id {0} because of count. Count: {1}", visit.Id, visit.CurrentRepeatCount);
            RemovePetEvent(visit.Id);
        }

        foreach (var visit in visits.Where(ComesAgain))
        {
            logger.LogInfo("Rerun event pet with id {0}. Count: {1}", visit.Id, visit.CurrentRepeatCount);
            // The new visit starts now, not when the cooldown ended, so a long absence uses up
            // just one repeat.
            RunPetEvent(visit.Id, now, 0, visit.CurrentRepeatCount + 1);
        }
    }

    /// <summary>
    /// A saved record carries no EventPetInfo, so the visit is rebuilt from its id. The check comes
    /// first because the pet may be gone from the dictionary.
    /// </summary>
    private void Restore(EventPetData saved)
    {
        if (Array.Exists(dictionary.PetsDic.EventPets, pet => pet.Id == saved.Id))
            RunPetEvent(saved.Id, saved.StartTs, saved.FeedTs, saved.CurrentRepeatCount);
        else
            logger.LogWarning("EventPetsController @Init: the pet {0} no longer visits, its saved visit is skipped", saved.Id);
    }

    private void WorldControllerOnPetFedEvent(PetData petData, PetStateData stateData, bool videoWatched)
    {
        // Matched by the pet's id, not the visit's, so feeding a pet without a visit does nothing.
        // The copy is needed because the validation inside the loop can add or remove visits.
        foreach (var visit in model.AllEventPets.Values.Where(visit => visit.EventPetInfo.PetInfo.Id == petData.Info.Id).ToList())
        {
            model.OnPetFed(visit, Now);
            // Brings the timers up to date first, so that handlers of PetEventFedEvent see the
            // time as shortened by the feeding.
            ValidateAllEventPets();
            PetEventFedEvent?.Invoke(visit);
        }
    }
}
