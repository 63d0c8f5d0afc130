using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Tests.Ui.Levels;
using TumbleNook.Tools.Shots;

namespace TumbleNook.Tests.Tools;

public sealed class TextInspectorTests : LoopGame
{
    [Fact]
    public void NothingOfALevelShowsThroughTheResourceBarOverItsWindows()
    {
        Game.EnterLevel();
        Game.TapCell(LosingTap);
        Game.WaitFor<NoMoreTurnsWindow>();
        Game.Run(1);
        Assert.Empty(TextInspector.Problems(Game));

        Game.Get<PopupController>().ShowBank();
        Game.Run(1);
        Assert.Empty(TextInspector.Problems(Game));
    }
}
