/*
 * Builds the world's buildings at construction and a view for each pet once the scene starts, then
 * follows the controller's events to keep them current. A building's onShowModel leads to
 * OnBuildingUpdate, which creates or hides its decorations as their conditions now stand. Pets
 * added, changed or removed in the model reach _views through the three pet handlers. Visual order
 * among pets is worked out afresh whenever a view is added or removed.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Conditions;
using TumbleNook.Game.World.Decorations;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Game.World;

/// <summary>The scene's registry of buildings, their decorations and the pets' spots.</summary>
public sealed class WorldView : Node
{
    private const float HungryPetCameraSize = 500;
    private const float HungryPetCameraSeconds = 1;

    private readonly WorldDic _worldDic;
    private readonly WorldController _worldController;
    private readonly WorldModel _worldModel;
    private readonly WorldCameraController _worldCameraController;
    private readonly Instantiator _instantiator;
    private readonly SceneObjectPool<WorldBuildObjectAnimation> _buildAnimationsPool;
    /// <summary>
    /// Keyed by pet id. A fed visitor has no entry, so lookups for changes must tolerate a miss.
    /// </summary>
    private readonly Dictionary<string, PetView> _views = [];
    private readonly Dictionary<string, Building> _worldObjects = [];
    /// <summary>
    /// Holds only the decorations now shown: an entry here is what stops a second copy from being
    /// created.
    /// </summary>
    private readonly Dictionary<WorldAnimationInfo, WorldAnimation> _worldAnimations = [];

    public WorldView(
        GameDictionary dictionary,
        WorldController worldController,
        WorldModel worldModel,
        WorldCameraController worldCameraController,
        AutoPlayQuestsManager autoPlay,
        Instantiator instantiator)
    {
        (_worldDic, _worldController, _worldModel) = (dictionary.WorldDic, worldController, worldModel);
        (_worldCameraController, _instantiator) = (worldCameraController, instantiator);
        _buildAnimationsPool = new(() => instantiator.Create<WorldBuildObjectAnimation>(), this);
        foreach (var info in _worldDic.Valley.Buildings)
            RegisterWorldObject(instantiator.Create<Building>(info, this));

        // The controller runs on during levels and so outlives this scene; without the
        // unsubscription it would keep calling a destroyed view.
        UntilDestroyed(SubscribeToPets, UnsubscribeFromPets);

        // Auto-play begins by forgetting every model, which no event of the world reports.
        UntilDestroyed(
            () => autoPlay.AutoPlayStartedEvent += ShowAllModels, () => autoPlay.AutoPlayStartedEvent -= ShowAllModels);
    }

    /// <summary>
    /// Throws for an unregistered id, so ask HasWorldObject first when in doubt.
    /// </summary>
    public Building GetWorldObject(string id) => _worldObjects[id];

    public bool HasWorldObject(string id) => _worldObjects.ContainsKey(id);

    public PetView GetPetView(string id) => _views[id];

    public void RegisterWorldObject(Building building)
    {
        // The entry must exist before onShowModel can fire, because the handler looks the building
        // up by id and would throw. Registering the same id again replaces the entry.
        _worldObjects[building.Info.Id] = building;
        building.onShowModel += ShowBuildingAnimation;
        Add(building);
    }

    /// <summary>
    /// Play is handed the pool's Free, by which the animation goes back for reuse.
    /// </summary>
    public void ShowBuildAnimation(Vector3 position, float scale = 1) =>
        _buildAnimationsPool.Obtain().StandAt(position, WorldLayers.Overhead).Scaled(scale).Play(_buildAnimationsPool.Free);

    /// <summary>Brings the object's decorations in line with their conditions.</summary>
    public void ShowBuildingAnimation(string id) => OnBuildingUpdate(id, closeAll: false);

    /// <summary>Hides all of the object's decorations.</summary>
    public void CloseBuildingAnimation(string id) => OnBuildingUpdate(id, closeAll: true);

    protected override void OnStarted()
    {
        // Pets loaded before this scene existed raised their added event unheard, so they are
        // shown from the model here.
        _worldModel.Pets.ForEach(ShowPet);
        // The list is kept with hungry pets first and then by name, so the camera goes to the
        // first hungry name. With none hungry it stays put.
        if (_worldModel.Pets.Find(pet => pet.IsHungry) is { } hungry)
            _worldCameraController.AnimateCamera(hungry.Info.PositionNew, HungryPetCameraSize, HungryPetCameraSeconds, null);
    }

    private void OnBuildingUpdate(string id, bool closeAll)
    {
        var building = GetWorldObject(id);
        foreach (var info in _worldDic.GetAnimations(id) ?? [])
        {
            if (!closeAll && info.GetCondition(new ConditionSubject(id, _worldModel, building.Info)))
            {
                // Repeated updates are harmless: a condition that holds twice running creates the
                // decoration once and then leaves it alone.
                if (!_worldAnimations.ContainsKey(info))
                    (_worldAnimations[info] = building.AnimationsPivot.Add(_instantiator.Create<WorldAnimation>(info))).Show();
            }
            else if (_worldAnimations.Remove(info, out var shown))
            {
                // The entry is already gone, so a condition that holds again later creates a fresh
                // decoration.
                shown.Hide();
            }
        }
    }

    private void ShowAllModels()
    {
        foreach (var building in _worldObjects.Values)
            building.ShowModel();
    }

    private void SubscribeToPets()
    {
        _worldController.PetAddedEvent += ShowPet;
        _worldController.PetChangedEvent += OnPetChanged;
        _worldController.PetRemovedEvent += OnPetRemoved;
    }

    private void UnsubscribeFromPets()
    {
        _worldController.PetAddedEvent -= ShowPet;
        _worldController.PetChangedEvent -= OnPetChanged;
        _worldController.PetRemovedEvent -= OnPetRemoved;
    }

    private void ShowPet(PetData pet)
    {
        // A pet can arrive both by its event and from OnStarted; the second time finds the view
        // and only renews its data.
        if (!_views.TryGetValue(pet.Id, out var view))
            view = _views[pet.Id] = Add(_instantiator.Create<PetView>(pet));
        view.PetData = pet;
        SortViews();
    }

    // A visitor is fed too, but has no spot.
    private void OnPetChanged(PetData pet) => _views.GetValueOrDefault(pet.Id)?.PetData = pet;

    private void OnPetRemoved(PetData pet)
    {
        if (_views.Remove(pet.Id, out var view))
            view.Destroy();
        SortViews();
    }

    private void SortViews()
    {
        // Layer decides first, then Y. Pets at (layer 1, Y 50), (1, 20) and (2, 10) get the orders
        // 1, 0 and 2.
        IEnumerable<IWorldObject> views = _views.Values;
        foreach (var (index, view) in views.OrderBy(view => (view.Layer, view.WorldPosition.Y)).Index())
            view.SortOrder = index;
    }
}
