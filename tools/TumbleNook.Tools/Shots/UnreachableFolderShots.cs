using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tools.Shots;

/// <summary>The page shown in place of the game when its data folder cannot be reached, by a short path and a long one.</summary>
public sealed class UnreachableFolderShots : IShotSet
{
    private const string Short = "/home/sam/.local/share/TumbleNook";
    private const string Long = "/media/sam/a-disk-with-a-long-name/home/sam/the-games-that-I-moved-here/.local/share/TumbleNook";

    public string Name => "unreachable-folder";

    public void Take(Studio studio)
    {
        foreach (var (name, folder) in new[] { ("page", Short), ("long-path", Long) })
        {
            using var game = studio.FirstLaunch();
            var canvas = game.Stage.Root.Add(new Canvas(Depths.System));
            canvas.Add(new TitlePicture(), new UnreachableFolderPage(new Kit(game.Stage.Assets), game.Host, folder));
            studio.Snap(game, name);
        }
    }
}
