using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.World;

public delegate void PetFeedCallback(PetData pet, bool videoWatched);

/// <summary>
/// The one service that changes the world's buildings and pets. It runs on during levels, so pets get hungry then too.
/// </summary>
public sealed class WorldController : ISavable
{
    private readonly WorldModel _worldModel;
    private readonly GameDictionary _gameDictionary;
    private readonly UserManager _userManager;
    private readonly CharactersController _charactersController;
    private readonly PetFeedVideoController _feedVideo;
    private readonly IClock _clock;
    private readonly Comparison<PetData> _displayOrder;

    public WorldController(
        WorldModel worldModel,
        GameDictionary gameDictionary,
        UserManager userManager,
        CharactersController charactersController,
        LifecycleManager lifecycleManager,
        QuestsManager questsManager,
        PetFeedVideoController feedVideo,
        IClock clock,
        Localizer localizer)
    {
        _worldModel = worldModel;
        _gameDictionary = gameDictionary;
        _userManager = userManager;
        _charactersController = charactersController;
        _feedVideo = feedVideo;
        _clock = clock;
        _displayOrder = (a, b) => a.IsHungry != b.IsHungry
            ? b.IsHungry.CompareTo(a.IsHungry)
            : StringComparer.CurrentCulture.Compare(localizer.Get(a.Info.NpcInfo.Name), localizer.Get(b.Info.NpcInfo.Name));

        lifecycleManager.OneSecondEvent += UpdateHunger;
        questsManager.QuestCompletedEvent += (_, _) => SendPetsHome();
    }

    public event Action<WorldObjectModel>? ObjectChangedEvent;

    public event Action<WorldObjectModel>? ObjectBuiltEvent;

    /// <summary>Carries the old variation and the change of the wallet, which is the price negated.</summary>
    public event Action<WorldObjectModel, int, ResourceData>? ObjectRebuiltEvent;

    public event Action<PetData>? PetAddedEvent;

    public event Action<PetData>? PetChangedEvent;

    public event Action<PetData>? PetRemovedEvent;

    /// <summary>The set of hungry pets may have changed.</summary>
    public event Action? HasHungryPetsChanged;

    /// <summary>Carries the mood that was fed and whether a video paid for it.</summary>
    public event Action<PetData, PetStateData, bool>? PetFedEvent;

    public event Action<PetData, PetState>? WatchVideoStartEvent;

    public event Action<PetData, PetState, RewardData[]>? WatchVideoSuccessEvent;

    public event Action? NeedToSaveEvent;

    /// <summary>Carries whether cancelling is allowed and what to call when the window is done.</summary>
    public event Action<PetData, bool, Action?>? ShowFeedPetWindowEvent;

    public WorldObjectModel? GetWorldObjectModel(string id) => _worldModel.WorldObjects.GetValueOrDefault(id);

    public void SetState(string id, int state)
    {
        var model = _worldModel.GetOrCreateWorldObjectModel(id);
        model.State = state;
        ObjectChangedEvent?.Invoke(model);
        NeedToSaveEvent?.Invoke();
    }

    /// <summary>The price is asked only for changing a built object into another variation.</summary>
    public void ChooseVariation(string id, int variation, ResourceData price)
    {
        var model = _worldModel.GetOrCreateWorldObjectModel(id);
        if (!model.IsVariationSelected)
        {
            (model.State, model.Variation) = (WorldObjectModel.StateVariationSelected, variation);
            ObjectChangedEvent?.Invoke(model);
            ObjectBuiltEvent?.Invoke(model);
        }
        else if (model.Variation != variation)
        {
            if (!_userManager.HasResources(price, animateCounters: true))
                return;
            _userManager.SubtractResource(price);
            var oldVariation = model.Variation;
            model.Variation = variation;
            ObjectChangedEvent?.Invoke(model);
            ObjectRebuiltEvent?.Invoke(model, oldVariation, -price);
        }

        NeedToSaveEvent?.Invoke();
    }

    public PetData AddPet(PetInfo info)
    {
        if (_worldModel.GetPetByInfo(info) is { } present)
            return present;

        // The character comes first: the spot that the event builds shows the pet's mood on it.
        if (!_charactersController.IsCharacterAdded(info.CharacterId))
            PutAtHome(info);
        var pet = new PetData(info, PetState.Sad, _clock);
        _worldModel.Pets.Add(pet);
        Announce(PetAddedEvent, pet);
        SortPets();
        return pet;
    }

    /// <summary>The pet's character stays in the world.</summary>
    public void RemovePet(PetInfo info)
    {
        if (_worldModel.GetPetByInfo(info) is { } pet)
        {
            _worldModel.Pets.Remove(pet);
            Announce(PetRemovedEvent, pet);
        }

        SortPets();
    }

    /// <param name="backtimer">The seconds that the mood lasts.</param>
    public void SetPetState(PetInfo info, PetState state, int backtimer)
    {
        if (_worldModel.GetPetByInfo(info) is { } pet)
            SetMood(pet, state, backtimer);
    }

    /// <summary>
    /// Feeds any pet, also a visitor that is not in the world, at the price of the mood that the food leads to.
    /// </summary>
    public void FeedPet(
        PetData pet, PetState state, bool watchVideo, PetFeedCallback? onSuccess = null, PetFeedCallback? onFailure = null)
    {
        var food = pet.Info.GetStateDataByType(state) ?? throw new ArgumentOutOfRangeException(nameof(state));
        var rewards = _gameDictionary.MiscDic.GetMiscRewards(food.RewardId)
            ?? throw new GameDictionaryException(food.RewardId, nameof(MiscDic), "Reward list");
        if (watchVideo)
        {
            WatchVideoStartEvent?.Invoke(pet, state);
            _feedVideo.WatchVideo(OnVideoWatched, Fail);
        }
        else if (_userManager.HasResources(food.FeedPrice, animateCounters: false))
        {
            _userManager.SubtractResource(food.FeedPrice);
            Succeed();
        }
        else
        {
            Fail();
        }

        void OnVideoWatched()
        {
            WatchVideoSuccessEvent?.Invoke(pet, state, rewards);
            Succeed();
        }

        void Succeed()
        {
            _userManager.GiveRewards(rewards);
            SetMood(pet, state, food.Duration);
            PetFedEvent?.Invoke(pet, food, watchVideo);
            onSuccess?.Invoke(pet, watchVideo);
        }

        void Fail() => onFailure?.Invoke(pet, watchVideo);
    }

    public void ShowFeedPetWindow(PetData pet, bool cancelEnabled, Action? completeCallback) =>
        ShowFeedPetWindowEvent?.Invoke(pet, cancelEnabled, completeCallback);

    public void Load(SaveModel saveModel)
    {
        _worldModel.WorldObjects.Clear();
        foreach (var (id, state, variation) in saveModel.World.WorldObjects)
            _worldModel.WorldObjects[id] = new WorldObjectModel(id) { State = state, Variation = variation };
        foreach (var saved in saveModel.World.Pets.ToArray())
            AddPet(_gameDictionary.WorldDic.GetPetInfoById(saved.Id)).SetState(saved.CurrentState, saved.StateEndTs);

        // The scene looks for the first hungry pet before any tick has sorted them by their saved moods.
        SortPets();
    }

    public void Save(SaveModel saveModel)
    {
        // A loop, where a query over the records would be compiled at the first save, in the middle of a story.
        var objects = new List<WorldObjectSaveData>(_worldModel.WorldObjects.Count);
        foreach (var model in _worldModel.WorldObjects.Values)
            objects.Add(new WorldObjectSaveData(model.Id, model.State, model.Variation));
        saveModel.World.WorldObjects = objects;
        saveModel.World.Pets = [.. _worldModel.Pets];
    }

    public void InitWithDefaultValues()
    {
        _worldModel.WorldObjects.Clear();
        while (_worldModel.Pets is [var first, ..])
            RemovePet(first.Info);
    }

    private void SetMood(PetData pet, PetState state, int seconds)
    {
        pet.SetState(state, _clock.UnixSeconds + seconds);
        Announce(PetChangedEvent, pet);
    }

    private void Announce(Action<PetData>? change, PetData pet)
    {
        change?.Invoke(pet);
        HasHungryPetsChanged?.Invoke();
        NeedToSaveEvent?.Invoke();
    }

    // Asks for no save: a stored mood whose time has passed loads as hungry anyway.
    private void UpdateHunger()
    {
        for (var i = 0; i < _worldModel.Pets.Count; i++)
        {
            if (_worldModel.Pets[i] is not { IsHungry: true, CurrentState: not PetState.Hungry } pet)
                continue;
            pet.SetState(PetState.Hungry, 0);
            PetChangedEvent?.Invoke(pet);
            HasHungryPetsChanged?.Invoke();
        }

        SortPets();
    }

    private void SendPetsHome()
    {
        foreach (var pet in _worldModel.Pets)
            PutAtHome(pet.Info);
        _charactersController.HandleModelsUpdated();
    }

    private void PutAtHome(PetInfo info) => _charactersController.AddCharacter(info.CharacterId, info.PositionNew, info.Rotation);

    private void SortPets() => _worldModel.Pets.Sort(_displayOrder);
}
