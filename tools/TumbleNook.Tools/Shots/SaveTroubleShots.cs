/*
 * Puts the save trouble window on a canvas of its own at system depth, once for each FileFailure
 * over the valley and once over a level. The window is built directly, so no real failure to save
 * is needed.
 */
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The window that says the game cannot be saved, for each reason, over the valley and over a level.</summary>
public sealed class SaveTroubleShots : IShotSet
{
    public string Name => "save-trouble";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: 3));
        var (kit, canvas) = (game.App.Startup.Kit, game.Stage.Root.Add(new Canvas(Depths.System)));
        foreach (var trouble in Enum.GetValues<FileFailure>())
        {
            // Only this reason names a file. The largest int makes the number in it ten digits
            // long, to show that a long name fits.
            var inTheWay = trouble == FileFailure.InTheWay ? $"save.json.damaged-{int.MaxValue}" : null;
            canvas.Add(new SaveTroubleWindow(kit, trouble, inTheWay, () => { }));
            studio.Snap(game, $"valley-{trouble}");
            // Empties the canvas but keeps it, so that the next window does not lie over this one.
            canvas.DestroyChildren();
        }

        game.EnterLevel();
        canvas.Add(new SaveTroubleWindow(kit, FileFailure.DiskFull, null, () => { }));
        studio.Snap(game, "level-DiskFull");
    }
}
