/*
 * Shows the countdown to the next life and offers a paid refill or a video. The refill checks the
 * price, takes it, gives the lives, tells the shop controller and then asks the window to close.
 * The video button only starts the video; when one succeeds, this view checks again whether
 * another is available.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Ui.Lives;

/// <summary>The wait for the next life, and the two ways around it.</summary>
public sealed class StateRestoringLives : LivesState
{
    private const float ButtonWidth = 740;

    private readonly UserManager _userManager;
    private readonly ShopController _shopController;
    private readonly LivesVideoController _livesVideo;
    private readonly GamePopupsHelper _popupsHelper;
    private readonly ResourceData _price;
    private readonly TextButton _watchVideoButton;

    public StateRestoringLives(
        Kit kit,
        LivesRestoreTimer timer,
        UserManager userManager,
        GameDictionary dictionary,
        ShopController shopController,
        LivesVideoController livesVideo,
        GamePopupsHelper popupsHelper)
    {
        (_userManager, _shopController, _livesVideo, _popupsHelper) = (userManager, shopController, livesVideo, popupsHelper);
        // Read once, so the price shown on the button is the same one that Buy checks and
        // subtracts.
        _price = dictionary.MiscDic.RestoreLivesPrice;
        Add(kit.Paragraph(Terms.BuyLivesWindow.NextLife), kit.Well(kit.Icon(Art.Icons.Clock), timer));
        Add(new PriceButton(dictionary, Terms.BuyLivesWindow.Refill, Buy, ButtonWidth)).SetPrice(_price);

        _watchVideoButton = Add(kit.Button(Terms.BuyLivesWindow.WatchVideo, Tone.Special, livesVideo.Watch, ButtonWidth, 140))
            .WithIcon(Art.Icons.Video);

        // The video just watched may have been the last that the network allows.
        WhileEnabled(() => livesVideo.VideoWatchSuccessEvent += OnWatched, () => livesVideo.VideoWatchSuccessEvent -= OnWatched);
    }

    /// <summary>
    /// Availability may have changed while this view was hidden, so it is checked again on each
    /// showing.
    /// </summary>
    protected override void OnEnabled() => UpdateVideoButton();

    private void OnWatched(IReadOnlyList<RewardData> rewards) => UpdateVideoButton();

    private void UpdateVideoButton() => _watchVideoButton.Active = _livesVideo.IsAvailable();

    private void Buy()
    {
        // When resources fall short, the bank opens and nothing is taken or given. CloseState is
        // not reached, so this path does not ask the window to close.
        if (!_userManager.HasResources(_price, animateCounters: false))
        {
            _popupsHelper.OpenBankForNotEnoughResources("BuyLivesWindow");
            return;
        }

        _userManager.SubtractResource(_price);
        // The amount is the maximum, not the number missing: with a maximum of 5, the reward is 5
        // whether 0 or 3 lives are left.
        _userManager.GiveReward(new RewardData(RewardType.ResourceLife, _userManager.LifeData.MaxLives));
        _shopController.OnBuyLives();
        CloseState();
    }
}
