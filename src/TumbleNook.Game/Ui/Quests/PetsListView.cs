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
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly WorldTutorialController _tutorialController;
    private readonly RowList _list;
    private readonly SceneObjectPool<PetListItem> _petItemPool;
    private readonly List<PetRow> _rows = [];

    public PetsListView(
        Kit kit,
        Instantiator instantiator,
        WorldController worldController,
        WorldModel worldModel,
        TutorialPlayer tutorialPlayer,
        WorldTutorialController tutorialController)
        : base(Kit.ContentWidth, QuestsWindow.ListHeight)
    {
        (_instantiator, _worldController, _worldModel) = (instantiator, worldController, worldModel);
        (_tutorialPlayer, _tutorialController) = (tutorialPlayer, tutorialController);
        _list = Add(new RowList(kit, Size.Y, Terms.QuestsWindow.NoPets));
        _petItemPool = NewPool<PetListItem>();
    }

    public event Action? CloseQuestsWindowEvent;

    protected override void OnEnabled()
    {
        // TODO: also update when a visiting pet's event starts, is fed, ends or is removed.
        _worldController.PetChangedEvent += OnPetsChanged;
        _worldController.PetAddedEvent += OnPetsChanged;
        _worldController.PetRemovedEvent += OnPetsChanged;
        _tutorialController.TutorialAvailableEvent += OnTutorialAvailable;
        UpdatePets();
    }

    protected override void OnDisabled()
    {
        _worldController.PetChangedEvent -= OnPetsChanged;
        _worldController.PetAddedEvent -= OnPetsChanged;
        _worldController.PetRemovedEvent -= OnPetsChanged;
        _tutorialController.TutorialAvailableEvent -= OnTutorialAvailable;
    }

    private SceneObjectPool<TRow> NewPool<TRow>()
        where TRow : PetRow => new(() =>
        {
            var row = _instantiator.Create<TRow>();
            row.FeedButton.Clicked += () => CloseQuestsWindowEvent?.Invoke();
            return row;
        }, _list.Rows);

    private void OnPetsChanged(PetData pet) => UpdatePets();

    private void UpdatePets()
    {
        _petItemPool.FreeAllCreated();
        _rows.Clear();

        // TODO: first a row (a PetRow, from a pool of its own) for each visiting pet whose time has not run out.
        foreach (var pet in _worldModel.Pets)
            AddRow(_petItemPool).Show(pet);
        _list.IsEmpty = _rows.Count == 0;
        TryShowTutorial();
    }

    private TRow AddRow<TRow>(SceneObjectPool<TRow> pool)
        where TRow : PetRow
    {
        var row = pool.Obtain();
        row.BringToFront();
        _rows.Add(row);
        return row;
    }

    private void OnTutorialAvailable(WorldTutorialType type)
    {
        if (type == WorldTutorialType.FeedPet)
            TryShowTutorial();
    }

    private void TryShowTutorial()
    {
        if (_rows.Find(row => row.FeedButton.Active) is { } hungry)
            _tutorialPlayer.TryShowTutorial<FeedPetTutorial, PetRow>(hungry, WorldTutorialType.FeedPet);
    }
}
