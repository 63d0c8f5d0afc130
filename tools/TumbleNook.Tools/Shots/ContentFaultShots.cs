/*
 * Photographs the page for unreadable content with one sample fault and then with three. The
 * faults are only handed to the page and never thrown, so no content has to be broken. Both
 * pictures share one game and one canvas.
 */
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tools.Shots;

/// <summary>The page shown in place of the game when its content cannot be read, with a long fault and with several.</summary>
public sealed class ContentFaultShots : IShotSet
{
    private const string LogPath = "/home/robin/.local/share/TumbleNook/log.txt";

    private static readonly ContentException Missing = new("levels/005.json", "line 1", "\"TurnLimit\" is missing");

    private static readonly ContentException Misspelt = new("levels/030.json", "line 5 (Goals.CrateColour)",
        "expected a LevelGoalType (CrateColor, Crate, Cookie, Cobble, Chain, Chameleon, NoGoal, …), but found \"CrateColour\"");

    public string Name => "content-fault";

    public void Take(Studio studio)
    {
        using var game = studio.FirstLaunch();
        var canvas = game.Stage.Root.Add(new Canvas(Depths.System));
        foreach (var (name, faults) in new[] { ("one", new[] { Missing }), ("several", [Misspelt, Missing, Missing]) })
        {
            // Added before the page, so that it lies behind it.
            canvas.Add(new TitlePicture());
            canvas.Add(new ContentFaultPage(new Kit(game.Stage.Assets), game.Host, faults, LogPath));
            studio.Snap(game, name);
            // Empties the shared canvas, or the second page would be stacked on the first.
            canvas.DestroyChildren();
        }
    }
}
