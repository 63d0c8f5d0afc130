/*
 * Stages the win screen as a chain of timed animations and then leads back to the world. Show
 * splits the rewards into plain ones, whose icons fly to counters, and custom ones, which wait in
 * _customSteps. When the flights are over, OnRewardsFlown tries an instant offer and starts
 * PlayCustomStep, which moves from step to step through its callback. Continue stops everything,
 * then shows an offer or returns to the world, and the window closes once that scene has loaded.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>Celebrates a won level. It gives nothing: the rewards that it shows are in the wallet already.</summary>
public sealed class BlastWonWindow : BasePopup, IPopup<IReadOnlyList<RewardData>>
{
    private const float EntranceSeconds = 0.4f;
    private const float SkyAlpha = 0.92f;
    private const float FlightDelaySeconds = 1.5f;
    private const float FirstRewardSeconds = 0.8f;
    private const float SecondsBetweenRewards = 0.12f;
    private const float RewardPopSeconds = 0.35f;
    private const float ResourceBarRoom = 40;
    private const float StarFadeSeconds = 0.15f;

    private readonly RewardsDic _rewardsDic;
    private readonly Instantiator _instantiator;
    private readonly GameManager _gameManager;
    private readonly GameSoundManager _soundManager;
    private readonly InstantOfferController _instantOffer;
    private readonly BlastCompleteStarAnimation _starAnimation;
    private readonly BlastCompleteRewardAnimation _rewardAnimation;
    private readonly Box _sky;
    private readonly Widget _party;
    private readonly Rig _pet;
    private readonly EventViewContainer _eventViewContainer;
    private readonly Row _rewardsContainer;
    private readonly Widget _customRewardsContainer;
    private readonly SceneObjectPool<WinRewardView> _winRewardsPool;
    private readonly List<CustomStep> _customSteps = [];

    public BlastWonWindow(
        Kit kit,
        GameDictionary dictionary,
        Instantiator instantiator,
        GameManager gameManager,
        SceneLoader sceneLoader,
        GameSoundManager soundManager,
        InstantOfferController instantOffer,
        BlastCompleteStarAnimation starAnimation,
        BlastCompleteRewardAnimation rewardAnimation)
    {
        (_rewardsDic, _instantiator) = (dictionary.RewardsDic, instantiator);
        (_gameManager, _soundManager, _instantOffer) = (gameManager, soundManager, instantOffer);
        (ShowResourceBar, BgColor) = (true, Color.Clear);

        // In place of the dimmer, which cannot fade in.
        _sky = Add(new Box(Palette.Dusk) { Alpha = 0 }.Stretched());
        // The current level has already moved on by now: at level 8, the pet is that of level 7.
        var wonLevel = gameManager.CurrentLevelsManager.CurrentLevel - 1;
        _pet = kit.Rig(dictionary.BlastPets.GetPetAnimation(wonLevel, ThemeId.Default), 520);
        _pet.Wearing("front", "happy").Animator.Idle = "IdleHappy";

        _eventViewContainer = instantiator.Create<EventViewContainer>();
        var dialog = kit.Dialog(Terms.BlastWonWindow.Title, onClose: null,
            new Column().With(_starAnimation = starAnimation, _customRewardsContainer = new Widget().Stretched()),
            new Column().With(_rewardsContainer = kit.Well(), _eventViewContainer),
            kit.Button(Terms.Common.Continue, Tone.Go, Continue)).Peeking(_pet, shown: 0.72f);
        _party = Add(new Widget().At(0, -ResourceBarRoom).With(new Celebration(), dialog));
        _rewardAnimation = Add(rewardAnimation);
        _winRewardsPool = new SceneObjectPool<WinRewardView>(() => instantiator.Create<WinRewardView>(), _rewardsContainer);
        WhileEnabled(() => sceneLoader.SceneLoadedEvent += OnSceneLoaded, () => sceneLoader.SceneLoadedEvent -= OnSceneLoaded);
    }

    public void Show(IReadOnlyList<RewardData> options)
    {
        // Stops the earlier run first, so that none of its steps plays on into the new list.
        StopAnimations();
        _winRewardsPool.FreeAllCreated();
        _customSteps.Clear();
        var described = _rewardsDic.GetRewardsByType(options, reward => reward.RewardType).ToList();
        // Only these rewards fly. A custom reward may get a view below, but its own animation
        // presents it.
        var plain = described.Where(entry => entry.Info is RewardInfoSprite).Select(entry => entry.Reward).ToList();
        plain.ForEach(reward => ShowRewardView(reward));

        // Rewards without a view play first, in order; then the others, from the last view back to the first.
        var withoutView = 0;
        // Take A and C with a view, B and D without. The list grows as A; B A; B C A; B D C A,
        // because each insertion goes right behind the steps without a view.
        foreach (var (info, reward) in described)
        {
            if (info is RewardInfoCustom { showAsNormalReward: true } shown)
                _customSteps.Insert(withoutView, new CustomStep(reward, shown, ShowRewardView(reward)));
            else if (info is RewardInfoCustom unseen)
                _customSteps.Insert(withoutView++, new CustomStep(reward, unseen, null));
        }

        _sky.FadeTo(SkyAlpha, EntranceSeconds);
        _party.PopIn(EntranceSeconds);
        PopRewardViews();
        _pet.Play("Jump", () => _pet.Play("Happy"));
        // Must precede PlayAnimation, which throws without a star. Repeated calls keep the star
        // that exists.
        _starAnimation.Init();
        _starAnimation.PlayAnimation();
        // An empty list still calls back after the delay, which is how a win with custom rewards
        // alone gets its steps played.
        _rewardAnimation.StartAnimation(FlightDelaySeconds, plain, OnRewardsFlown);
        _soundManager.OnBlastWon();
    }

    /// <summary>
    /// Also registers the view as a starting point for flights, and returns it so that a custom
    /// step can begin from its icon.
    /// </summary>
    private WinRewardView ShowRewardView(RewardData reward)
    {
        var view = _winRewardsPool.Obtain();
        view.ShowReward(reward);
        _rewardAnimation.AddRewardView(reward.RewardType, view);
        return view;
    }

    private void PopRewardViews()
    {
        // Inactive views are left out, so they neither delay the others nor keep an empty row
        // visible.
        var views = _rewardsContainer.Children.OfType<WinRewardView>().Where(view => view.Active).ToList();
        _rewardsContainer.Active = views.Count > 0;
        // The pops are staggered: the third view starts after 0.8 + 0.12 * 2 = 1.04 seconds.
        foreach (var (index, view) in views.Index())
            view.PopIn(RewardPopSeconds).After(FirstRewardSeconds + SecondsBetweenRewards * index);
    }

    private void OnRewardsFlown()
    {
        // The icons fly on a layer of their own, and may land after the window has gone.
        if (IsDestroyed)
            return;
        _instantOffer.TryShowOffer();
        PlayCustomStep(0);
    }

    /// <summary>
    /// Takes an index from 0 to the count of steps, where the count itself means the end. With two
    /// steps the calls are 0, 1 and 2, and the last one only clears the container and brings the
    /// star back. The previous animation is destroyed here, within its own end callback.
    /// </summary>
    private void PlayCustomStep(int index)
    {
        _customRewardsContainer.DestroyChildren();
        var isOver = index == _customSteps.Count;

        // The animations borrow the star's place.
        _starAnimation.FadeTo(isOver ? 1 : 0, StarFadeSeconds);
        if (isOver)
            return;
        var (reward, info, view) = _customSteps[index];
        var animation = _customRewardsContainer.Add(_instantiator.Create<BaseCustomRewardAnimation>(info.winAnimation));
        // Init sets the sprite from the reward's info, so the view's sprite has to be set after
        // it, and both before the animation starts.
        animation.Init(reward, info);
        if (view != null)
            animation.SetStartPosition(view.Icon.WorldPosition).SetStartSprite(view.Icon.Sprite);
        animation.StartAnimation(_ => PlayCustomStep(index + 1));
    }

    private void Continue()
    {
        // A click is ignored while the event view is animating; without an event view nothing
        // holds it back.
        if (_eventViewContainer.EventView is { IsPlayingAnimation: true })
            return;
        StopAnimations();
        // An offer takes the place of the return. The window stays open under it, and a later
        // click on the button comes through here again.
        if (!_instantOffer.TryShowOffer())
            _gameManager.ReturnToWorld();
    }

    private void StopAnimations()
    {
        _rewardAnimation.StopAnimation();
        _starAnimation.StopAnimation();

        // A custom animation would wait for ever for the flights that were just stopped.
        PlayCustomStep(_customSteps.Count);
    }

    private void OnSceneLoaded(string sceneName)
    {
        // Closing waits for the world scene, so the window stays up during the change of scenes.
        if (sceneName == SceneNames.World)
            CompleteClose();
    }

    /// <summary>
    /// View is null for a reward that has none in the row; its animation then keeps the info's icon
    /// and the default start position.
    /// </summary>
    private sealed record CustomStep(RewardData Reward, RewardInfoCustom Info, WinRewardView? View);
}
