/*
 * Fills a scrolling list with pooled rows and rebuilds it whenever a pet or a visit changes.
 * Enabling subscribes and rebuilds at once, which catches up on changes missed while the page was
 * hidden; disabling unsubscribes. Each rebuild ends by offering the feeding tutorial to a row that
 * can be fed. A tap on a feed button also raises CloseQuestsWindowEvent, on which QuestsWindow
 * closes.
 */
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>Visiting pets, then those that live in the valley.</summary>
public sealed class PetsListView : Widget
{
    private readonly Instantiator _instantiator;
    private readonly WorldController _worldController;
    private readonly WorldModel _worldModel;
    private readonly EventPetsController _eventPetsController;
    private readonly EventPetsModel _eventPetsModel;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly WorldTutorialController _tutorialController;
    private readonly RowList _list;
    private readonly SceneObjectPool<PetListItem> _petItemPool;
    private readonly SceneObjectPool<EventPetListItem> _eventPetItemPool;
    private readonly List<PetRow> _rows = [];

    public PetsListView(
        Kit kit,
        Instantiator instantiator,
        WorldController worldController,
        WorldModel worldModel,
        EventPetsController eventPetsController,
        EventPetsModel eventPetsModel,
        TutorialPlayer tutorialPlayer,
        WorldTutorialController tutorialController)
        : base(Kit.ContentWidth, QuestsWindow.ListHeight)
    {
        (_instantiator, _worldController, _worldModel) = (instantiator, worldController, worldModel);
        (_tutorialPlayer, _tutorialController) = (tutorialPlayer, tutorialController);
        (_eventPetsController, _eventPetsModel) = (eventPetsController, eventPetsModel);
        _list = Add(new RowList(kit, Size.Y, Terms.QuestsWindow.NoPets));
        _petItemPool = NewPool<PetListItem>();
        _eventPetItemPool = NewPool<EventPetListItem>();
    }

    public event Action? CloseQuestsWindowEvent;

    protected override void OnEnabled()
    {
        _eventPetsController.VisitsChangedEvent += OnVisitsChanged;
        _worldController.PetChangedEvent += OnPetsChanged;
        _worldController.PetAddedEvent += OnPetsChanged;
        _worldController.PetRemovedEvent += OnPetsChanged;
        _tutorialController.TutorialAvailableEvent += OnTutorialAvailable;
        UpdatePets();
    }

    protected override void OnDisabled()
    {
        _eventPetsController.VisitsChangedEvent -= OnVisitsChanged;
        _worldController.PetChangedEvent -= OnPetsChanged;
        _worldController.PetAddedEvent -= OnPetsChanged;
        _worldController.PetRemovedEvent -= OnPetsChanged;
        _tutorialController.TutorialAvailableEvent -= OnTutorialAvailable;
    }

    /// <summary>
    /// The close handler is attached once, when a row is created. Rows are reused, so attaching it
    /// in AddRow would add one more copy with every rebuild.
    /// </summary>
    private SceneObjectPool<TRow> NewPool<TRow>()
        where TRow : PetRow => new(() =>
        {
            var row = _instantiator.Create<TRow>();
            row.FeedButton.Clicked += () => CloseQuestsWindowEvent?.Invoke();
            return row;
        }, _list.Rows);

    private void OnPetsChanged(PetData pet) => UpdatePets();

    private void OnVisitsChanged(EventPetData visit) => UpdatePets();

    private void UpdatePets()
    {
        // Both pools are freed before any row is obtained, so the rows now on show can serve
        // again, and _rows is emptied to stay in step.
        _petItemPool.FreeAllCreated();
        _eventPetItemPool.FreeAllCreated();
        _rows.Clear();

        foreach (var visit in _eventPetsModel.AllEventPetsListSorted.Where(visit => visit.IsActive))
            AddRow(_eventPetItemPool).Show(visit);
        foreach (var pet in _worldModel.Pets)
            AddRow(_petItemPool).Show(pet);
        _list.IsEmpty = _rows.Count == 0;
        TryShowTutorial();
    }

    private TRow AddRow<TRow>(SceneObjectPool<TRow> pool)
        where TRow : PetRow
    {
        var row = pool.Obtain();
        // Both pools share one column, where a reused row may still stand at its old place. Moving
        // each to the end makes the display follow the order of the calls: two visits and three
        // pets become rows one to five.
        row.BringToFront();
        _rows.Add(row);
        return row;
    }

    private void OnTutorialAvailable(WorldTutorialType type)
    {
        // The tutorial can become available after the list was filled, so it is tried again here
        // without a rebuild.
        if (type == WorldTutorialType.FeedPet)
            TryShowTutorial();
    }

    private void TryShowTutorial()
    {
        // _rows is in display order, so this finds the topmost row with an active feed button; if
        // there is none, no tutorial is tried.
        if (_rows.Find(row => row.FeedButton.Active) is { } hungry)
            _tutorialPlayer.TryShowTutorial<FeedPetTutorial, PetRow>(hungry, WorldTutorialType.FeedPet);
    }
}
