/*
 * Photographs a chest opened by its id, a gift with fixed rewards, and the end of a chapter, one
 * after another in the same game. Each popup is cleared before the next opens.
 */
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

public sealed class RewardShots : IShotSet
{
    public string Name => "rewards";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave());
        var popups = game.Get<PopupController>();

        popups.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(ChestId: 3));
        studio.Snap(game, "chest");
        game.Click(Game.Terms.Common.Take);
        // The strip has to come before the wait below, because the rewards fly while the popup is
        // going. Ten frames 0.13 s apart cover 1.17 s.
        studio.Strip(game, "chest-flight", frames: 10, secondsApart: 0.13f);
        game.WaitUntilGone<OpenChestPopup>();

        RewardData[] gift = [new(RewardType.ResourceCoins, 250), new(RewardType.LifeAccount, 1800)];
        // The rewards are given without a click, so this popup is closed from code instead of by
        // its button.
        popups.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(ForcedRewards: gift, AutoGiveReward: true));
        studio.Snap(game, "gift", settleSeconds: 3.5f);
        popups.CloseAllPopups();

        popups.ShowPopup<ChapterCompleteView>();
        studio.Snap(game, "chapter-complete");
    }
}
