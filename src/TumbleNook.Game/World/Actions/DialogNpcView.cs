/*
 * Shows one side's speaker for DialogActionView, which calls Show on both sides for each line. The
 * image itself is the name plate and appears only while its side speaks. The portrait is a
 * separate image that the dialog puts behind its panel, and it stays visible, smaller and shaded,
 * while the other side speaks.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Actions;

/// <summary>
/// One side of a conversation: a name plate on the panel's top edge, and a portrait that belongs behind the panel.
/// </summary>
public sealed class DialogNpcView : Image
{
    private const float ScaleWhenInactive = 0.8f;
    private const float PortraitSize = 470;
    private const float PlateWidth = 380;
    private const float PlateHeight = 96;
    private const float HopSeconds = 0.35f;

    private static readonly Color InactiveShade = Color.Rgb(0xb9b3c6);

    private readonly GameLocalizationParamsManager _parameters;
    private readonly Text _nickLabel = new Text("", Tone.Danger.Text(48)).Within(PlateWidth - 70).At(0, 6);
    /// <summary>
    /// 1 on the left and -1 on the right; it flips both the plate's offset and the portrait.
    /// </summary>
    private readonly float _mirror;

    public DialogNpcView(GameLocalizationParamsManager parameters, bool isLeft)
        : base(Tone.Danger.Pill, PlateWidth, PlateHeight)
    {
        (_parameters, _mirror) = (parameters, isLeft ? 1 : -1);
        var corner = isLeft ? Anchor.TopLeft : Anchor.TopRight;
        // The plate shifts inwards by (470 - 380) / 2 = 45, half of what the portrait is wider,
        // and up by half its own height, 48.
        this.Pinned(corner, _mirror * (PortraitSize - PlateWidth) / 2, PlateHeight / 2).Add(_nickLabel);
        Portrait = new Image(default, PortraitSize) { Pivot = Anchor.Bottom }.Pinned(corner, 0, PortraitSize - 24);
    }

    public Image Portrait { get; }

    /// <param name="isActive">This side says the line.</param>
    public void Show(NpcInfo? npc, bool isActive)
    {
        (Portrait.Active, Active) = (npc != null, npc != null && isActive);
        // Without an npc both images are hidden, so their old content can stay.
        if (npc == null)
            return;
        // A hop still running from the last line would go on changing the scale set below.
        Portrait.KillTweens();
        (Portrait.Sprite, Portrait.Tint) = (npc.Icon, isActive ? Color.White : InactiveShade);
        // A silent speaker on the right gets (-0.8, 0.8): mirrored and shrunk.
        Portrait.Scale = new Vector2(_mirror, 1) * (isActive ? 1 : ScaleWhenInactive);
        // Asked for on each line, so a nick that changes during the story shows from the next line
        // on.
        _nickLabel.Content = _parameters.GetNpcCurrentNick(npc);
        if (isActive)
            Portrait.PunchScale(0.04f, HopSeconds, vibrations: 2);
    }
}
