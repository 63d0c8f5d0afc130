using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tools.Shots;

/// <summary>The page shown in place of the game by a copy started while another plays the same data folder.</summary>
public sealed class AlreadyOpenShots : IShotSet
{
    public string Name => "already-open";

    public void Take(Studio studio)
    {
        using var game = studio.FirstLaunch();
        var canvas = game.Stage.Root.Add(new Canvas(Depths.System));
        canvas.Add(new TitlePicture(), new AlreadyOpenPage(new Kit(game.Stage.Assets), game.Host));
        studio.Snap(game, "page");
    }
}
