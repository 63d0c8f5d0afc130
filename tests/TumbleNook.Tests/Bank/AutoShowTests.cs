/*
 * Plays through several levels as an experienced player and records which offers open by
 * themselves, and in what order.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Bank;

public sealed class AutoShowTests : BankGame
{
    [Fact]
    public void AfterLevelsEachOfferOpensItselfOnceInItsTurn()
    {
        Start(Veteran);
        // Setting the counters directly saves playing and losing that many levels.
        Set(UserProperty.BlastStartedCurrentSession, 10);
        Set(UserProperty.BlastLostContinuous, 3);
        List<string> shown = [];
        Game.Get<SpecialOfferController>().OnPopupAutoShowEvent += (_, reason) => shown.Add(reason);
        Game.Get<BarVideoController>().VideoBarAutoOpenedEvent += () => shown.Add("bar");
        Game.Get<GroupOfferController>().OnWindowAutoShowEvent += () => shown.Add("group");
        Game.Get<BankVideoController>().BankVideoAutoOpenedEvent += _ => shown.Add("bank video");
        // Nothing may open before a level has been played and left.
        Game.Run(1);
        Assert.Empty(shown);

        for (var level = 0; level < 4; level++)
        {
            Game.EnterLevel();
            Game.ReturnToWorld();
            // Time runs again after each Close, so a window that opens only once another has shut
            // is closed as well. The loop ends when a run leaves none open.
            for (Game.Run(1); Game.Get<PopupController>().OpenedPopups.Count > 0; Game.Run(1))
                Game.Click("Close");
        }

        Assert.Equal(["BlastExit", "bar", "group", "bank video"], shown);
    }
}
