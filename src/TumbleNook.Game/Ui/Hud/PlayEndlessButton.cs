using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>Takes the play button's place once every level is won.</summary>
public sealed class PlayEndlessButton : TextButton
{
    public PlayEndlessButton(BonusBlastController bonusBlast)
        : base(Terms.Common.Play, Tone.Special, bonusBlast.StartEndlessBlast, PlayButton.Width, PlayButton.Height) =>
        WithIcon(Art.Icons.Infinity);
}
