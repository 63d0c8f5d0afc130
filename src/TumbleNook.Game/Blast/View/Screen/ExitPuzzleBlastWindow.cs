/*
 * Extends the exit dialog with a puzzle icon and a second warning, and leaves all behaviour to the
 * base class.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The same question, for a level that would give a puzzle piece.</summary>
public sealed class ExitPuzzleBlastWindow : ExitBlastWindow
{
    public ExitPuzzleBlastWindow(
        Kit kit, LevelProgressTray progress, GameManager gameManager, UserManager userManager, EventOverlays overlays)
        : base(kit, progress, gameManager, userManager, overlays)
    {
        // The base constructor has already filled both groups, so these come after its picture and
        // its paragraph.
        Stakes.Add(kit.Icon(Art.Icons.Puzzle, 230).Turned(-12));
        Warnings.Add(kit.Paragraph(Terms.ExitBlast.PuzzleWarning));
    }
}
