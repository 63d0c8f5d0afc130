/*
 * Offers a newer build, with the promised rewards and two buttons, one to the store and one to
 * skip. The controller is told when the window is shown and which button was pressed.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Updates;

/// <param name="Rewards">What is promised for updating.</param>
public readonly record struct UpdateGameWindowParameters(RewardData[] Rewards);

public sealed class UpdateGameWindow : BasePopup, IPopup<UpdateGameWindowParameters>
{
    private readonly GameVersionController _controller;
    private readonly RewardList _rewards;

    public UpdateGameWindow(Kit kit, RewardList rewards, GameVersionController controller)
    {
        (_controller, _rewards) = (controller, rewards);
        // No close handler is given, so that the player leaves by one of the two buttons and the
        // controller hears of the choice.
        Add(kit.Dialog(Terms.UpdateGameWindow.Title, onClose: null,
            kit.Picture(Art.Pictures.Update),
            kit.Paragraph(Terms.UpdateGameWindow.Desc),
            kit.Well(rewards),
            kit.Button(Terms.UpdateGameWindow.Update, Tone.Go, () => Answer(controller.GoToMarket)),
            kit.Button(Terms.UpdateGameWindow.Skip, Tone.Quiet, () => Answer(controller.OnSkipNewVersion), 400, 120)));
    }

    public void Show(UpdateGameWindowParameters parameters)
    {
        // Showing the window is enough to mark this build as seen, whatever the player then
        // answers.
        _controller.OnUpdateWindowShown();
        _rewards.Show(parameters.Rewards);
        AnimateIn();
    }

    /// <summary>
    /// Reports the choice before closing; should the report throw, the window stays open.
    /// </summary>
    private void Answer(Action answer)
    {
        answer();
        Close();
    }
}
