using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.World;

public sealed class WorldScene : Node
{
    // TODO: show the valley and its HUD here.
    public WorldScene(Kit kit, PopupController popups) =>
        Add(new Canvas(Depths.SceneUi).With(
            new Image(Art.Brand.Loading) { Fit = ImageFit.Cover }.Stretched(),
            kit.Button(Terms.Common.Play, Tone.Go, () => popups.ShowPopup<ErrorWindowPopup, ErrorWindowPopupOptions>(new()))
                .Pinned(Anchor.Bottom, 0, 120)));
}
