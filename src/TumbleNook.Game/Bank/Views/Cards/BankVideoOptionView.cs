/*
 * Offers the controller's current video rewards in return for watching a video. The reward views
 * are made once, in the constructor. A press starts the video, and the controller's success event
 * takes the card off sale and sends the rewards flying; when they land, the base class's event
 * makes the list ask for a refresh.
 */
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>The card that is paid for by watching a video. It serves once: the list then replaces it.</summary>
public sealed class BankVideoOptionView : BankCard
{
    private const float Height = 224;

    private readonly BankVideoController _controller;

    public BankVideoOptionView(BankVideoController controller, Instantiator instantiator)
        : base(Art.Bank.CardTeal, FullWidth, Height, Tone.Special)
    {
        _controller = controller;
        var rewards = new Row(16).Scaled(1.25f);
        // With no current rewards the card is still made, with an empty row.
        foreach (var reward in controller.CurrentVideoRewards ?? [])
        {
            RewardRenderers.Add(reward.GetResourceData() is { } resource
                ? rewards.Add(instantiator.Create<BankResourceRewardRendererView>(resource))
                : rewards.Add(instantiator.Create<BankBoosterRewardRendererView>(reward)));
        }

        BuyButton.Label.Content = Terms.VideoAd.Watch;
        Add(
            Head(Terms.VideoAd.BankTitle, Tone.Quiet, FullWidth / 2),
            new Image(Art.Pictures.VideoReward, 260, 208).Pinned(Anchor.Left, 10, 10),
            new Widget().Stretched(BodyMargins).With(rewards, BuyButton.Pinned(Anchor.Right)));
        UntilDestroyed(
            () => controller.VideoWatchSuccessEvent += OnWatched,
            () => controller.VideoWatchSuccessEvent -= OnWatched);
    }

    /// <summary>
    /// Changes nothing on the card, which stays on sale until the success event arrives.
    /// </summary>
    protected override void Press() => _controller.WatchBankVideo();

    private void OnWatched(string rewardId, IReadOnlyList<RewardData> rewards)
    {
        // Has to come before the animation. Its end clears the base class's paying-out state,
        // which would otherwise make the card pressable again, and with nothing to fly that
        // happens inside the call.
        IsOnSale = false;
        ShowRewardAnimation();
    }
}
