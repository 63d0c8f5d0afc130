/*
 * Shows a script's rewards in a window and grants them when the player takes them. Play fills the
 * list and keeps the rewards, and the Take button grants them and completes the action.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.World.Actions;

public sealed class RewardActionView : BaseActionView<RewardActionInfo>
{
    private const float OpenSeconds = 0.5f;

    private readonly UserManager _userManager;
    private readonly RewardList _rewardList;
    private readonly Dialog _window;
    private RewardData[] _rewards = [];

    public RewardActionView(Kit kit, RewardList rewardList, UserManager userManager)
    {
        (_rewardList, _userManager) = (rewardList, userManager);
        _window = kit.Dialog(Terms.QuestScene.RewardTitle, onClose: null,
            kit.Spotlight(kit.Picture(Art.Icons.Gift, 300)),
            kit.Well(rewardList),
            kit.Button(Terms.Common.Take, Tone.Go, OnClickTake));
        // The blocking box keeps taps from reaching the world behind the window.
        Add(new Box(Palette.Dimmer).Stretched().Blocking(), _window);
    }

    protected override void Play(RewardActionInfo action)
    {
        _rewardList.Show(_rewards = action.Rewards);
        _window.PopIn(OpenSeconds);
    }

    private void OnClickTake()
    {
        // The empty callback means that the script does not wait for these animations.
        _rewardList.Items.ShowAnimations(() => { });
        // Comes before Complete, since a reward action that follows may start inside that call and
        // replace _rewards.
        _userManager.GiveRewards(_rewards);
        Complete();
    }
}
