/*
 * Ties a pet's mood to two displays: the satiety of its character, found by id in CharactersView,
 * and a food cloud that exists while the hungry mood is shown. Setting PetData or calling
 * DemonstrateState refreshes both. A starting quest hides the cloud and resets the character, and
 * a completed one restores them from the pet's real state. Pointer presses are told apart from
 * drags before the feeding window opens.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.World.Pets;

/// <summary>A pet's spot at its home. It puts the pet's mood on its character, and a tap on a hungry pet offers food.</summary>
public sealed class PetView : Widget, IWorldObject, IPointerHandler
{
    /// <summary>
    /// A share of the screen's width: on a screen 1000 wide, a pointer that moved 20 still taps,
    /// and one that moved 21 drags.
    /// </summary>
    private const float MostDriftOfWidth = 0.02f;

    private readonly WorldUi _worldUi;
    private readonly CharactersView _charactersView;
    private CloudFoodView? _cloudFood;
    private Vector2 _pressPoint;

    /// <summary>
    /// Assigning PetData already shows the mood through _charactersView, so the views have to be
    /// stored before it.
    /// </summary>
    public PetView(PetData petData, WorldUi worldUi, CharactersView charactersView, QuestsManager questsManager)
    {
        (_worldUi, _charactersView) = (worldUi, charactersView);
        Size = new Vector2(2 * petData.Info.CircleColliderRadius);
        Pivot = new Vector2(0.5f, 0.2f);
        this.StandAt(petData.Info.PositionNew);
        PetData = petData;
        UntilDestroyed(
            () => questsManager.QuestStartedEvent += OnQuestStarted,
            () => questsManager.QuestStartedEvent -= OnQuestStarted);
        UntilDestroyed(
            () => questsManager.QuestCompletedEvent += OnQuestCompleted,
            () => questsManager.QuestCompletedEvent -= OnQuestCompleted);
    }

    /// <summary>Set it again to show a changed mood.</summary>
    public PetData PetData
    {
        get;
        set
        {
            // Stored first, because DemonstrateState finds the character and the cloud's settings
            // through PetData. BlocksPointer follows the real state only; a mood that is merely
            // demonstrated leaves it alone.
            field = value;
            BlocksPointer = value.CurrentState == PetState.Hungry;
            DemonstrateState(value.CurrentState);
        }
    }

    public int SortOrder
    {
        get;
        set
        {
            field = value;
            _cloudFood?.SortOrder = value;
        }
    }

    public string Id => PetData.Id;

    public int Layer => PetData.Info.Layer;

    Vector3 IWorldObject.WorldPosition => PetData.Info.PositionNew;

    private GameCharacterView Character => _charactersView.GetCharacterView(PetData.Info.CharacterId);

    /// <summary>Shows a mood, whatever the pet's real one is.</summary>
    public void DemonstrateState(PetState state)
    {
        ShowOnCharacter(state);
        if (state == PetState.Hungry)
        {
            // A second hungry call keeps the cloud already there. A new one copies the current
            // SortOrder, and the SortOrder setter passes on later changes.
            _cloudFood ??= Add(NewCloud(PetData.Info));
            return;
        }

        _cloudFood?.Destroy();
        _cloudFood = null;
    }

    /// <summary>
    /// Tests a circle, not the square Rect: a collider radius of 60 gives a Size of 120, and points
    /// up to 60 from the centre count.
    /// </summary>
    public override bool Contains(Vector2 point) => Vector2.Distance(point, Rect.Center) <= Size.X / 2;

    void IPointerHandler.OnPointerDown() => _pressPoint = Stage.Input.Pointer;

    void IPointerHandler.OnClick()
    {
        // A world dragged by the pet carries it along under the pointer, and that is no tap.
        var dragged = Vector2.Distance(_pressPoint, Stage.Input.Pointer) > MostDriftOfWidth * Stage.ScreenSize.X;
        if (_worldUi.WorldEnabled && !dragged)
            _worldUi.ShowFeedPetWindow(PetData, cancelEnabled: true, null);
    }

    private CloudFoodView NewCloud(PetInfo info) =>
        new CloudFoodView(info.HungryState.FeedIcon) { Position = info.CloudFoodPosition, SortOrder = SortOrder }
            .Scaled(info.CloudFoodScale);

    private void ShowOnCharacter(PetState state)
    {
        Character.ResetStates();
        Character.SetSatiety((int)state);
    }

    private void OnQuestStarted(ChapterInfo chapter, QuestInfo quest)
    {
        // Only hidden, not destroyed, so that OnQuestCompleted can bring the same cloud back.
        _cloudFood?.Active = false;
        Character.ResetStates();
    }

    private void OnQuestCompleted(ChapterInfo chapter, QuestInfo quest)
    {
        _cloudFood?.Active = true;
        ShowOnCharacter(PetData.CurrentState);
    }
}
