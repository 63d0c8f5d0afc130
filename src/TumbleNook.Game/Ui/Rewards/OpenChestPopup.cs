using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Rewards;

/// <param name="ForcedRewards">Shown in place of a draw from the chest.</param>
/// <param name="ResultCallback">The caller's moment to give the rewards.</param>
/// <param name="AutoGiveReward">Calls back at the show, not after the player has taken the rewards and they have landed.</param>
public readonly record struct OpenChestPopupOptions(
    int ChestId = 0,
    IReadOnlyList<RewardData>? ForcedRewards = null,
    Action<IReadOnlyList<RewardData>>? ResultCallback = null,
    bool AutoGiveReward = false,
    string? DescriptionText = null,
    string? TitleText = null);

/// <summary>Opens a chest, or presents a fixed set of rewards as a gift.</summary>
public class OpenChestPopup : RewardRevealPopup, IPopup<OpenChestPopupOptions>
{
    /// <summary>The entrance is over by then.</summary>
    private const float AutoTakeSeconds = 1;

    private readonly GameDictionary _gameDictionary;
    private readonly IRandom _random;
    private readonly Button _tapToContinueButton;
    private Action? _giveRewards;

    public OpenChestPopup(Kit kit, RewardList rewards, GameDictionary gameDictionary, IRandom random)
        : base(kit, rewards, Terms.OpenChest.Title, Terms.OpenChest.Desc)
    {
        (_gameDictionary, _random) = (gameDictionary, random);
        TakeButton.Clicked += Take;
        var tapHint = kit.Label(Terms.Common.TapToContinue).Pinned(Anchor.Bottom, 0, 160);
        tapHint.FadeTo(0.5f, 0.8f, Ease.InOutSine).Loop(yoyo: true);
        _tapToContinueButton = Add(new ClickCatcher(Close).With(tapHint));
    }

    public void Show(OpenChestPopupOptions options)
    {
        // A second chest replaces the first on screen, but must not cost the player its rewards.
        GiveOwedRewards();
        KillTweens();
        var chest = options.ForcedRewards == null ? _gameDictionary.RewardsDic.GetChestById(options.ChestId) : null;
        var rewards = options.ForcedRewards ?? chest!.RewardsVariants.GetRandom(_random).Rewards;
        _giveRewards = () => options.ResultCallback?.Invoke(rewards);
        if (!string.IsNullOrWhiteSpace(options.TitleText))
            TitleLabel.Content = options.TitleText;
        if (!string.IsNullOrWhiteSpace(options.DescriptionText))
            DescLabel.Content = options.DescriptionText;

        Picture.Sprite = chest?.Icon ?? Art.Icons.Gift;
        Reveal(rewards, onBurst: () => Open(chest));
        (TakeButton.Active, TakeButton.Interactable, _tapToContinueButton.Active) = (!options.AutoGiveReward, true, false);
        if (!options.AutoGiveReward)
            return;
        GiveOwedRewards();
        this.After(AutoTakeSeconds, () => Rewards.Items.ShowAnimations(() => _tapToContinueButton.Active = true));
    }

    private void Open(ChestData? chest)
    {
        if (chest == null)
            Picture.Sprite = Art.Icons.GiftOpen;
        else if (!chest.OpenIcon.IsNone)
            Picture.Sprite = chest.OpenIcon;
        Picture.PunchScale(0.2f, 0.5f);
    }

    private void Take()
    {
        TakeButton.Interactable = false;
        var taken = _giveRewards;
        Rewards.Items.ShowAnimations(() =>
        {
            if (_giveRewards != taken)
                return;
            GiveOwedRewards();
            Close();
        });
    }

    private void GiveOwedRewards()
    {
        var give = _giveRewards;
        _giveRewards = null;
        give?.Invoke();
    }
}
