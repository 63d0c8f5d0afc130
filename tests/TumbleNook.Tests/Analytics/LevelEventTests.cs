/*
 * Plays levels through the interface and compares the reported blast events with exact texts, so
 * the order of keys counts as much as their values. The base class supplies the game, its config
 * and the player's balance; each test enters a level, ends or alters it by clicks and taps, and
 * then reads the calls by name prefix. The expected texts are put together from the shared
 * fragments below and from config prices.
 */
using TumbleNook.Game;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Tests.Ui.Levels;

namespace TumbleNook.Tests.Analytics;

public sealed class LevelEventTests : LoopGame
{
    /// <summary>
    /// Part of both the started and the completed texts, so a change to these keys or their order
    /// breaks the tests together.
    /// </summary>
    private const string Setting = "spawnable_cells_index=0 blast_type='core' blast_type_source=null";
    private const string NothingSpawned = "cell_spawned_BombSmall=0 cell_spawned_BombLarge=0 cell_spawned_RocketSingle=0 "
        + "cell_spawned_RocketTriple=0 cell_spawned_Rainbow=0 cell_spawned_special_total=0";

    /// <summary>
    /// Read from the running game at each use, so it needs a game whose blast model already holds
    /// the level.
    /// </summary>
    private string Identity => $"level_id={Level} level_name='{Game.Get<BlastModel>().LevelInfo.AnalyticsName}'";

    [Fact]
    public void ALevelWonWithBoughtTurnsIsReportedWithItsTwinsInOrder()
    {
        var offer = Config.MiscDic.BuyTurnsInfos[0];
        Game.EnterLevel();
        // The level has a limit of one turn, so this single tap uses it up and brings the window
        // that offers more.
        Game.TapCell(LosingTap);
        Game.Click(Game.WaitFor<NoMoreTurnsWindow>().ContinueButton);
        Game.WinLevel();

        var calls = Game.Reported("[blast]", "[screen] blast");
        // The order within a pair differs: the started and completed events put the plain name
        // first, while the buy turns window puts the grouped name first.
        Assert.Equal(
            [
                "[blast] blast started", "[blast] blast started 21_50",
                "[screen] blast buy turns window 21_50", "[screen] blast buy turns window",
                "[blast] blast turns bought",
                "[blast] blast completed", "[blast] blast completed 21_50",
            ],
            calls.Select(call => call.Name));
        // Calls 0 and 1, 2 and 3, 5 and 6 are pairs with equal text. Call 4, the purchase of
        // turns, has no twin.
        Assert.Equal((calls[0].Text, calls[2].Text, calls[5].Text), (calls[1].Text, calls[3].Text, calls[6].Text));
        Assert.Equal($"{Identity} turns_limit=1 boosters_used=false {Setting}", calls[0].Text);
        Assert.Equal(
            $"turns_bought_times=0 turns_bonus_booster='none' {Identity} goals_left=['Red: 2'] goals_left_sum=2 {Setting}",
            calls[2].Text);
        Assert.Equal(
            $"{Identity} turns_added={offer.AdditionalTurnsCount} turns_bonus_booster='none' "
            + $"change_resources_coins={-offer.AdditionalTurnsPrice.Amount} blast_type='core' blast_type_source=null",
            calls[4].Text);
        Assert.Contains(
            $"result='win' from_cheat_menu=false any_booster_used=false {Setting} level_total_turns_bought=1", calls[5].Text);
        // The balance has moved by the win's coins less the price of the turns. Adding the price
        // back leaves the win's coins alone, which shows that the completed event does not count
        // the purchase.
        Assert.Equal(Coins - StartCoins + offer.AdditionalTurnsPrice.Amount, calls[5]["change_resources_coins"].GetInt32());
        Assert.Equal(1, calls[5]["change_resources_stars"].GetInt32());
    }

    [Fact]
    public void ALossCarriesItsPenaltyAndNoneOfAWinsKeys()
    {
        Game.EnterLevel();
        Game.TapCell(LosingTap);
        Game.Click(Game.WaitFor<NoMoreTurnsWindow>().GiveUpButton);

        // The whole text is compared, so a key that belongs to a win, such as the stars or the
        // coins, would fail here.
        Assert.Equal(
            $"{Identity} turns_limit=1 turns_left=0 turns_done=1 result='lose' any_booster_used=false {Setting} "
            + $"change_resources_life=-1 {NothingSpawned}",
            Game.Reported("[blast] blast completed")[0].Text);
    }

    [Fact]
    public void BoostersAndConsumablesHaveOnlyTheirOwnKeys()
    {
        var pickaxe = Config.ConsumablesDic.GetConsumableInfo(ConsumableType.Pickaxe);
        User.AddBooster(new(BoosterType.TwoBombs, 1));
        Game.EnterLevel(BoosterType.TwoBombs);
        var button = Game.WaitFor<UseConsumableButton>(each => each.ConsumableType == ConsumableType.Pickaxe);
        // With no pickaxe in stock the first click leads to the purchase; the same button, clicked
        // again after it, takes the bought pickaxe into use.
        Game.Click(button);
        Game.Click(Terms.Common.Buy);
        Game.Click(button);
        Game.TapCell(LosingTap);

        var start = Game.Reported("[blast] blast started")[0];
        Assert.EndsWith($"boosters_used=true {Setting} change_boosters_two_bombs=-1", start.Text);
        // Seven keys come with the start of a level and one with the two bombs, so no other
        // booster has a key, not even with zero.
        Assert.Equal(8, start.Keys.Count());
        Assert.Equal(
            [
                $"[action] consumable bought: consumable_type='Pickaxe' change_consumable_pickaxe={pickaxe.BuyAmount} "
                + $"change_resources_coins={-pickaxe.BuyPrice.Amount}",
                "[action] consumable used: consumable_type='Pickaxe' change_consumable_pickaxe=-1",
            ],
            Game.ReportedInFull("[action] consumable"));
    }
}
