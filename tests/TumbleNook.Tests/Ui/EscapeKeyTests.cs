/*
 * Checks that Escape acts on the front window alone, and that on the board it leads to a question
 * instead of straight out of the level. Windows lists the open popups, and PressEscape supplies
 * the key with time around it.
 */
using TumbleNook.Game;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Sheets;
using TumbleNook.Tests.Ui.Levels;

namespace TumbleNook.Tests.Ui;

public sealed class EscapeKeyTests : LoopGame
{
    private IReadOnlyList<IBasePopup> Windows => Game.Get<PopupController>().OpenedPopups;

    [Fact]
    public void EachPressClosesOnlyWhatIsInFront()
    {
        Game.Click<SettingsButton>();
        Game.Click(Terms.EntryPoint.LogIn);
        Game.WaitFor<SheetView>();

        PressEscape();
        Assert.Null(Game.Find<SheetView>());
        Assert.IsType<SettingsWindow>(Assert.Single(Windows));

        PressEscape();
        Assert.Empty(Windows);
    }

    [Fact]
    public void OnTheBoardItAsksBeforeLeavingAndNeverCostsALife()
    {
        Game.EnterLevel();
        PressEscape();
        Assert.IsType<ExitPuzzleBlastWindow>(Assert.Single(Windows));
        PressEscape();
        Assert.Empty(Windows);

        Game.TapCell(LosingTap);
        Game.WaitFor<NoMoreTurnsWindow>();
        // The window for running out of turns ignores the key, so the player must choose there and
        // no life is lost by the press.
        PressEscape();
        Assert.IsType<NoMoreTurnsWindow>(Assert.Single(Windows));
        Assert.Equal(5, Lives);
    }

    private void PressEscape()
    {
        // The second before lets a window finish opening, and the second after lets the key take
        // effect.
        Game.Run(1);
        Game.Host.PressKey(Key.Escape);
        Game.Run(1);
    }
}
