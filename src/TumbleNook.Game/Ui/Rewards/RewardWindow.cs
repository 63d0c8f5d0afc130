/*
 * Fills the reward list with what the caller passes and then animates the dialog in; its close
 * control and OK button both do no more than close it.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>Only shows rewards; giving them is up to the caller.</summary>
public sealed class RewardWindow : BasePopup, IPopup<RewardData[]>
{
    private readonly RewardList _rewards;

    /// <summary>
    /// The list is kept in the field as it goes into the dialog, so Show fills the same one the
    /// player sees.
    /// </summary>
    public RewardWindow(Kit kit, RewardList rewards) =>
        Add(kit.Dialog(Terms.RewardWindow.Title, onClose: Close,
            kit.Spotlight(kit.Icon(Art.Icons.Gift, 300), raysSize: 520),
            kit.Well(_rewards = rewards),
            kit.Button(Terms.Common.Ok, Tone.Go, Close)));

    public void Show(RewardData[] rewards)
    {
        _rewards.Show(rewards);
        AnimateIn();
    }
}
