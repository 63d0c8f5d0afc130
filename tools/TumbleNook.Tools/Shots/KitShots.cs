/*
 * Photographs a dialog filled with the interface kit's controls, then the error window, in a game
 * started without a prepared save. Sampler only builds the dialog; Take puts it on the global
 * canvas and destroys it before the popup opens, so the second picture shows the error window
 * alone. The handlers are empty or null because nothing is clicked.
 */
using TumbleNook.Game;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tools.Shots;

/// <summary>The interface kit on one screen, and the smallest window built from it.</summary>
public sealed class KitShots : IShotSet
{
    public string Name => "kit";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame();
        var sampler = game.Get<GlobalCanvas>().Add(Sampler(game.Get<Kit>()));
        studio.Snap(game, "sampler");
        sampler.Destroy();

        game.Get<PopupController>().ShowPopup<ErrorWindowPopup, ErrorWindowPopupOptions>(new());
        studio.Snap(game, "error");
    }

    private static Dialog Sampler(Kit kit)
    {
        // The label is not worked out from the value: 3/5 is 0.6, and the two have to be changed
        // together.
        var bar = new ProgressBar(Kit.ContentWidth) { Value = 0.6f, Label = { Content = "3/5" } };
        var tools = kit.Row(
            kit.IconButton(Art.Icons.Pickaxe, Tone.Neutral, null).With(new UICounter(3).Pinned(Anchor.BottomRight, 20, -12)),
            kit.Switch(Art.Icons.Music),
            kit.Checkbox(),
            kit.Chip(Art.Icons.Clock, kit.Label("04:59", 40)));
        // One tab is selected and the other is not, so that both looks stand side by side.
        return kit.Dialog(Terms.ErrorWindow.Title, onClose: () => { },
                kit.Row(
                    new TabButtonView(Terms.Common.Play, () => { }, 390) { Selected = true },
                    new TabButtonView(Terms.Common.Buy, () => { }, 390)),
                kit.Paragraph(Terms.ErrorWindow.Desc),
                kit.Row(kit.Well(kit.Icon(Art.Icons.Coin, 110), kit.Number(120)),
                    kit.Card(200, 160).With(kit.Icon(Art.Icons.Star, 110))),
                bar,
                tools,
                kit.TextField(Terms.Common.Take),
                kit.Button(Terms.Common.Continue, Tone.Go, null))
            .Peeking(kit.Rig(Rigs.Pets.FoxRed, 480));
    }
}
