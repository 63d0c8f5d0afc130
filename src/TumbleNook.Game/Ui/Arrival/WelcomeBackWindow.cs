/*
 * Greets the player with the welcome-back rewards from the misc dictionary and a single button
 * that has UserManager grant them and then closes the window.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Arrival;

public sealed class WelcomeBackWindow : BasePopup, IPopup
{
    public WelcomeBackWindow(Kit kit, RewardList rewards, UserManager userManager, GameDictionary gameDictionary)
    {
        ShowResourceBar = true;
        Add(kit.Dialog(Terms.WelcomeBack.Title, onClose: null,
            kit.Picture(Art.Pictures.WelcomeBack, 440),
            kit.Paragraph(Terms.WelcomeBack.Desc),
            kit.Well(rewards.Show(gameDictionary.MiscDic.WelcomeBackRewards)),
            kit.Button(Terms.Common.Take, Tone.Go, () =>
            {
                // Granted before the close, because closing leads to the next arrival pass, which
                // asks NeedWelcomeBackReward again.
                userManager.GiveWelcomeBackReward();
                Close();
            })));
    }

    public void Show() => AnimateIn();
}
