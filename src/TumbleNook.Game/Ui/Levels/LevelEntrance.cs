using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>
/// Where a player is sent to play: the start window of the next level, or an endless run once every level is won,
/// when the start window would have nothing to show.
/// </summary>
public sealed class LevelEntrance(
    GameManager gameManager, BonusBlastController bonusBlast, PopupController popupController, BlastLoadingView curtain)
{
    public void Enter()
    {
        curtain.MakeAhead();
        if (gameManager.IsAllLevelsComplete)
            bonusBlast.StartEndlessBlast();
        else
            popupController.ShowPopup<StartLevelWindow, StartLevelWindowOptions>(new());
    }
}
