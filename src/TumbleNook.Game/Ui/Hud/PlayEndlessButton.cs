using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>Takes the play button's place once every level is won.</summary>
public sealed class PlayEndlessButton : TextButton
{
    // TODO: a click calls BonusBlastController.StartEndlessBlast.
    public PlayEndlessButton()
        : base(Terms.Common.Play, Tone.Special, null, PlayButton.Width, PlayButton.Height) => WithIcon(Art.Icons.Infinity);
}
