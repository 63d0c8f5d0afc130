/*
 * Keeps two sets, the tutorials completed and those now available, and works out the second from
 * player, quest and pet state. Load fills the completed set without announcing anything;
 * ActivateAfterLoad must follow it to compute what is due and to start listening for changes.
 * After that, each change or completion runs UpdateAvailableTutorials, which announces tutorials
 * as they become due. Only the completed set is saved.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using static TumbleNook.Game.Config.Story.WorldTutorialType;

namespace TumbleNook.Game.World.Tutorials;

/// <summary>Decides from the player's progress which tutorials are due, and remembers those that are done.</summary>
public sealed class WorldTutorialController(
    QuestsManager questsManager,
    UserManager userManager,
    WorldController worldController,
    WorldModel worldModel,
    UserPropertiesManager userPropertiesManager) : ISavable
{
    private const int LossesToRemind = 3;
    private const int BoostersToRemind = 4;
    private const int CoinsToBuyTurns = 750;

    private readonly SortedSet<WorldTutorialType> _completedTutorials = [];
    private readonly HashSet<WorldTutorialType> _availableTutorials = [];

    public event Action<WorldTutorialType>? TutorialAvailableEvent;

    public event Action<WorldTutorialType>? TutorialCompletedEvent;

    public event Action? NeedToSaveEvent;

    public bool IsTutorialAvailable(WorldTutorialType type) => _availableTutorials.Contains(type);

    /// <summary>
    /// A type already completed is ignored, so its events are raised once. A type that was never
    /// available can still be completed.
    /// </summary>
    public void CompleteTutorial(WorldTutorialType type)
    {
        if (IsCompleted(type))
            return;
        MarkCompleted(type);

        // A player who has just had the lesson needs no reminder in the same run.
        if (type is BuyTurns or Boosters)
            MarkCompleted(type == BuyTurns ? BuyTurnsContinuous : BoostersContinuous);

        // Raised before the update, so that a listener can put the finished lesson away before the
        // next is announced: completing OpenPetsTab, for one, can make FeedPet due.
        TutorialCompletedEvent?.Invoke(type);
        UpdateAvailableTutorials();
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        InitWithDefaultValues();
        _availableTutorials.Clear();
        _completedTutorials.UnionWith(saveModel.WorldTutorial.CompletedTutorials);
        // The two reminders are saved like the rest but forgotten here, so each can come once more
        // in every run.
        _completedTutorials.ExceptWith([BuyTurnsContinuous, BoostersContinuous]);
    }

    public void Save(SaveModel saveModel) => saveModel.WorldTutorial.CompletedTutorials = [.. _completedTutorials];

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this may run before the first
    /// activation. On a repeated Load it keeps ActivateAfterLoad from attaching the handlers twice.
    /// </summary>
    public void InitWithDefaultValues()
    {
        questsManager.ChapterCompletedEvent -= OnChapterCompleted;
        userManager.BoostersChangedEvent -= UpdateAvailableTutorials;
        worldController.HasHungryPetsChanged -= UpdateAvailableTutorials;
        userPropertiesManager.PropertiesChangedEvent -= UpdateAvailableTutorials;
        _completedTutorials.Clear();
    }

    public void ActivateAfterLoad()
    {
        UpdateAvailableTutorials();
        questsManager.ChapterCompletedEvent += OnChapterCompleted;
        userManager.BoostersChangedEvent += UpdateAvailableTutorials;
        worldController.HasHungryPetsChanged += UpdateAvailableTutorials;
        userPropertiesManager.PropertiesChangedEvent += UpdateAvailableTutorials;
    }

    private void OnChapterCompleted(ChapterInfo chapter) => UpdateAvailableTutorials();

    private void UpdateAvailableTutorials()
    {
        var keepsLosing = userPropertiesManager.GetProperty(UserProperty.BlastLostContinuous) >= LossesToRemind;
        var hoardsBoosters = userManager.HasAnyBooster(BoostersToRemind);
        var canBuyTurns = userPropertiesManager.GetProperty(UserProperty.ResourcesCoins) >= CoinsToBuyTurns;
        // The property must be above zero, so a player who has not fed a pet yet gets neither
        // OpenPetsTab nor FeedPet.
        var mustFeedAgain = worldModel.HasHungryPets && userPropertiesManager.GetProperty(UserProperty.PetsFed) > 0;

        // These two have no branch that withdraws them: once due, they stay so in later chapters
        // until completed or until the next Load. The same holds for Boosters below.
        if (!questsManager.CurrentChapter.OpenQuestsWindowAutomatically)
        {
            SetTutorialAvailable(OpenQuestsWindow);
            SetTutorialAvailable(OpenLevelWindow);
        }

        if (userManager.HasAnyBooster(1))
            SetTutorialAvailable(Boosters);
        SetTutorialAvailable(BoostersContinuous, IsCompleted(Boosters) && keepsLosing && hoardsBoosters);
        SetTutorialAvailable(OpenPetsTab, mustFeedAgain);
        SetTutorialAvailable(FeedPet, mustFeedAgain && IsCompleted(OpenPetsTab));
        SetTutorialAvailable(ChooseWorldObject);
        SetTutorialAvailable(StartQuest);
        SetTutorialAvailable(ChooseFood);
        // Taught the first time the player runs out of turns: later would be after the player has chosen without it.
        SetTutorialAvailable(BuyTurns);
        // With BuyTurns completed, 3 losses and 750 coins make the reminder due; at 2 losses or
        // 749 coins it is withdrawn again.
        SetTutorialAvailable(BuyTurnsContinuous, IsCompleted(BuyTurns) && keepsLosing && canBuyTurns);
        SetTutorialAvailable(RebuildWorldObject, IsCompleted(StartRebuild));
    }

    /// <summary>
    /// Add returns false for a type already in the set, so repeated updates announce it once. A
    /// type that was withdrawn is announced anew when its condition returns.
    /// </summary>
    private void SetTutorialAvailable(WorldTutorialType type, bool available = true)
    {
        if (!available)
            _availableTutorials.Remove(type);
        else if (!IsCompleted(type) && _availableTutorials.Add(type))
            TutorialAvailableEvent?.Invoke(type);
    }

    private bool IsCompleted(WorldTutorialType type) => _completedTutorials.Contains(type);

    /// <summary>
    /// Changes both sets together, so that no type is completed and available at once;
    /// SetTutorialAvailable keeps the same rule by refusing completed types.
    /// </summary>
    private void MarkCompleted(WorldTutorialType type)
    {
        _completedTutorials.Add(type);
        _availableTutorials.Remove(type);
    }
}
