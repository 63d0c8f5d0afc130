/*
 * Lets the player choose a food for a pet and pay for it. Show fills the cards and picks one; a
 * pick announces its mood, lists its rewards and updates the apply button. Applying passes the
 * choice to WorldController, which answers through callbacks. Success and closing both end in
 * Finish, which clears the pet and the callback, so Show must run before the popup is used again.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.World.Pets;

/// <param name="CompleteCallback">Runs once, when the pet was fed or the popup closed.</param>
public readonly record struct FeedPetViewOptions(PetData PetData, bool CancelEnabled, Action? CompleteCallback = null);

public delegate void PetStateEvent(string petId, PetState state);

/// <summary>Offers a pet three foods. It leaves the world undimmed, so that the pet can show what it thinks of each.</summary>
public sealed class FeedPetView : BasePopup, IPopup<FeedPetViewOptions>
{
    private const string AnalyticsSource = "FeedPetView";
    private const float BonusStripTop = 170;

    /// <summary>
    /// The order matters: Show prefers the last food within reach and falls back to the first.
    /// </summary>
    private static readonly PetState[] Foods = [PetState.Sad, PetState.Normal, PetState.Happy];

    private readonly WorldController _worldController;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly GamePopupsHelper _popupsHelper;
    private readonly PetFeedVideoController _feedVideo;
    private readonly GameDictionary _gameDictionary;
    private readonly IRewardFilter _rewardFilter;
    private readonly GameSoundManager _soundManager;
    private readonly GameLocalizationParamsManager _names;
    private readonly ChoicePanel _panel;
    private readonly BonusBlastAtFeedPetView _bonusBlastAtFeedPetView;
    private readonly RewardList _rewards;
    /// <summary>
    /// Set in the constructor so that it is never null. SelectVariation is not used there, as it
    /// needs a pet.
    /// </summary>
    private FeedPetVariationView _selected;
    /// <summary>
    /// Null before Show and after Finish, which is how Close knows whether a pet still has to show
    /// its real mood.
    /// </summary>
    private PetData? _petData;
    private Action? _completeCallback;

    public FeedPetView(
        Kit kit,
        Instantiator instantiator,
        WorldController worldController,
        UserManager userManager,
        TutorialPlayer tutorialPlayer,
        GamePopupsHelper popupsHelper,
        PetFeedVideoController feedVideo,
        GameDictionary gameDictionary,
        IRewardFilter rewardFilter,
        GameSoundManager soundManager,
        GameLocalizationParamsManager names)
    {
        (_worldController, _tutorialPlayer) = (worldController, tutorialPlayer);
        (_popupsHelper, _feedVideo) = (popupsHelper, feedVideo);
        (_gameDictionary, _rewardFilter, _soundManager, _names) = (gameDictionary, rewardFilter, soundManager, names);
        (ShowBg, ShowResourceBar) = (false, true);

        VariationViews = [.. Foods.Select(food => instantiator.Create<FeedPetVariationView>(food))];
        foreach (var view in VariationViews)
            view.Clicked += () => SelectVariation(view);
        _selected = VariationViews[0];
        _rewards = instantiator.Create<RewardList>(100f);
        var gifts = kit.Well(_rewards);
        (gifts.MinSize, gifts.Padding) = (new Vector2(484, 150), 0);
        _panel = Add(new ChoicePanel(kit, VariationViews, gifts, Terms.FeedPet.Feed, OnClickApply, OnClickCancel));
        _bonusBlastAtFeedPetView = Add(instantiator.Create<BonusBlastAtFeedPetView>().Pinned(Anchor.Top, 0, -BonusStripTop));
        WhileEnabled(
            () => userManager.ResourcesChangedEvent += UpdateOkButton,
            () => userManager.ResourcesChangedEvent -= UpdateOkButton);
    }

    /// <summary>The mood that the pet should show: that of the picked food, or its real one again.</summary>
    public event PetStateEvent? DemonstratePetStateEvent;

    /// <summary>
    /// Raised when the player cancels, with the mood that the pet still has.
    /// </summary>
    public event PetStateEvent? FeedFail;

    /// <summary>
    /// Raised with the pet's mood as it is after feeding, before the popup closes.
    /// </summary>
    public event PetStateEvent? FeedSuccess;

    public IReadOnlyList<FeedPetVariationView> VariationViews { get; }

    public PetState SelectedState => _selected.PetState;

    public Widget Ribbon => _panel.Ribbon;

    public Button ApplyButton => _panel.ApplyButton;

    public Button CancelButton => _panel.CancelButton;

    public void Show(FeedPetViewOptions options)
    {
        (_petData, CancelButton.Active, _completeCallback) = options;
        _bonusBlastAtFeedPetView.PetId = _petData.Id;
        _panel.Title.Content = Terms.FeedPet.Title.With("PET", _names.GetNpcCurrentNick(_petData.Info.NpcInfo));

        // The happy food is offered for a video whenever one is available, and for its price
        // otherwise.
        foreach (var view in VariationViews)
            view.Show(_petData.Info, isVideoItem: view.PetState == PetState.Happy && _feedVideo.IsVideoForFeedingAvailable);
        // Needs the cards filled first. If the sad and normal foods are within reach, normal is
        // picked; with a video on offer, happy is. If nothing is within reach, the first card is
        // picked and the apply button leads to the bank.
        SelectVariation(VariationViews.LastOrDefault(view => view.IsAffordable) ?? VariationViews[0]);
        _panel.SlideIn();
    }

    public override void Close()
    {
        // Must precede Finish, which forgets the pet. The picked food may have left the pet
        // showing a mood that it does not have.
        if (_petData is { } unfed)
            ShowRealMood(unfed);
        Finish();
    }

    protected override void OnCreated() =>
        _tutorialPlayer.TryShowTutorial<ChooseFoodTutorial, FeedPetView>(this, WorldTutorialType.ChooseFood);

    private void SelectVariation(FeedPetVariationView food)
    {
        _selected = food;
        foreach (var view in VariationViews)
            view.Selected = view == food;
        // Also raised for the pick that Show makes, so a listener has to subscribe before Show to
        // hear it.
        DemonstratePetStateEvent?.Invoke(_petData!.Id, food.PetState);
        // A food without rewards gives null here, which becomes an empty list and clears those of
        // the food picked before.
        _rewards.Show(_rewardFilter.Obtainable(_gameDictionary.MiscDic.GetMiscRewards(food.VariationData.RewardId) ?? []));
        UpdateOkButton();
    }

    /// <summary>
    /// Runs on each pick and when resources change. OnClickApply reads the same flag, so a click
    /// does what the button shows.
    /// </summary>
    private void UpdateOkButton() => _panel.HasResources = _selected.IsAffordable;

    private void OnClickApply()
    {
        // The popup stays open until an answer comes. On failure it remains open with the food
        // still picked, and just the pet's mood goes back to the real one.
        if (_panel.HasResources)
            _worldController.FeedPet(_petData!, _selected.PetState, _selected.IsVideoItem, OnFed, (pet, _) => ShowRealMood(pet));
        else
            _popupsHelper.OpenBankForNotEnoughResources(AnalyticsSource);
    }

    private void OnClickCancel()
    {
        // Comes before Close, because Finish sets _petData to null.
        FeedFail?.Invoke(_petData!.Id, _petData.CurrentState);
        Close();
    }

    /// <summary>
    /// Goes to Finish directly rather than through Close, so no further mood is demonstrated after
    /// the success event.
    /// </summary>
    private void OnFed(PetData pet, bool videoWatched)
    {
        FeedSuccess?.Invoke(pet.Id, pet.CurrentState);
        _soundManager.HandlePetFed();
        Finish();
    }

    private void ShowRealMood(PetData pet) => DemonstratePetStateEvent?.Invoke(pet.Id, pet.CurrentState);

    // The popup goes before the callback runs, because a quest may ask for it again at once.
    private void Finish()
    {
        // The callback is copied and the fields are cleared first. A second call then finds no
        // callback to run, and a callback that shows this popup again does not have its new pet
        // wiped.
        var callback = _completeCallback;
        (_petData, _completeCallback) = (null, null);
        CompleteClose();
        callback?.Invoke();
    }
}
