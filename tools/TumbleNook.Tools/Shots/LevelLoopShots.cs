/*
 * Takes one game through the start window, a loss, a win, the lives window and the shop cards. The
 * order matters: ShootStart leaves the game inside the level, ShootLoss ends on the window whose
 * retry button ShootWin presses, and ShootWin returns to the world for the last two. State carries
 * over as well: ShootLoss takes the lives that ShootLives then shows restoring, and the level list
 * that ShootStart puts in the dictionary stays for the rest of the run.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Every window on the way through a level, each with as much in it as it can hold.</summary>
public sealed class LevelLoopShots : IShotSet
{
    /// <summary>Late enough for most helpers to be unlocked, and early enough for some to be locked.</summary>
    private const int Level = 17;

    /// <summary>
    /// Coins, food and puzzle pieces together, for the second showing of the won window in
    /// ShootWin.
    /// </summary>
    private static readonly RewardData[] Prizes =
        [new(RewardType.ResourceCoins, 145), new(RewardType.ResourceFood, 20), new(RewardType.Puzzle, 2)];

    public string Name => "loop";

    public void Take(Studio studio)
    {
        // Rainbow and Cross are left out on purpose of what is added here: clicking them later is
        // what brings up the windows for buying a booster and a consumable.
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(change: save =>
        {
            save.User.Resources.Add(new(ResourceType.Coins, 2000));
            save.User.Boosters.Add(new(BoosterType.TwoBombs, 12));
            save.User.Consumables.AddRange(new(ConsumableType.Pickaxe, 3), new(ConsumableType.Fan, 1));
        }));
        ShootStart(studio, game);
        ShootLoss(studio, game);
        ShootWin(studio, game);
        ShootLives(studio, game);
        ShootShopCard(studio, game);
    }

    private static void ShootStart(Studio studio, TestGame game)
    {
        var config = game.Get<GameDictionary>();
        // Picks the level with the most goals, the first of them on a tie, so the start window is
        // as full as the content allows. MaxBy gives null for an empty sequence, so at least one
        // level must be neither hard nor a tutorial.
        var busiest = config.LevelsDic.LevelsInfo.Where(level => !level.IsHard && level.TutorialSteps.Length == 0)
            .MaxBy(level => level.Goals.Length)!;
        // Carries only the hard mark and the goals, which is enough for the start window. It is
        // never played: the list is replaced before the play button is pressed.
        var hard = new LevelInfo { IsHard = true, Goals = busiest.Goals };
        config.LevelsDic = new() { LevelsInfo = [.. Enumerable.Repeat(hard, Level)] };
        game.Get<LevelsManager>().CurrentLevel = Level;
        game.OpenStartWindow();
        studio.Snap(game, "start-hard");
        game.Click("Close");
        game.WaitUntilGone<StartLevelWindow>();

        // The list is swapped only after the hard window has gone and before the next one opens.
        // It holds 18 entries, one more than the current level 17, so a level still follows once
        // this one is won.
        config.LevelsDic = new() { LevelsInfo = [.. Enumerable.Repeat(busiest, Level + 1)] };
        game.OpenStartWindow();
        game.Click<StartLevelBooster>(view => view.BoosterType == BoosterType.TwoBombs);
        studio.Snap(game, "start");
        // This booster is not among those added to the save, so the click leads to the offer to
        // buy it.
        game.Click<StartLevelBooster>(view => view.BoosterType == BoosterType.Rainbow);
        studio.Snap(game, "buy-booster");
        game.Click("Close");
        game.Click(game.WaitFor<StartLevelCard>().PlayButton);
        // Taken 0.6 s after the click and before the wait for the scene, since the curtain shows
        // only while the scenes change.
        studio.Snap(game, "curtain", settleSeconds: 0.6f);
        game.WaitForScene(SceneNames.Blast);
    }

    private static void ShootLoss(Studio studio, TestGame game)
    {
        game.Run(3);
        game.Click<UseConsumableButton>(button => button.ConsumableType == ConsumableType.Pickaxe);
        game.Click<BlastSettingsButton>();
        studio.Snap(game, "controls");
        // The pickaxe is still selected from above; clicking it again lets go of it before another
        // consumable is tried.
        game.Click<UseConsumableButton>(button => button.Selected);
        game.Click<UseConsumableButton>(button => button.ConsumableType == ConsumableType.Cross);
        studio.Snap(game, "buy-consumable");
        game.Click("Close");

        // Both leaving windows are opened directly, so the pictures do not depend on which of them
        // this level would bring up.
        game.Get<PopupController>().ShowPopup<ExitPuzzleBlastWindow>();
        studio.Snap(game, "leave-puzzle");
        game.Click("Close");
        game.Get<PopupController>().ShowPopup<ExitBlastWindow>();
        studio.Snap(game, "leave");
        game.Click("Close");

        var offer = game.RunOutOfTurns();
        studio.Snap(game, "out-of-turns");
        // Continuing keeps the level going, so that the turns can run out a second time below.
        game.Click(offer.ContinueButton);
        var user = game.Get<UserManager>();
        // Takes all but 120 coins: from 1100 it would subtract 980. The coins given in Take have
        // to cover the purchases before this.
        user.SubtractResource(new(ResourceType.Coins, user.GetResourceAmount(ResourceType.Coins) - 120));
        // With a maximum of 5 lives and all of them held, this takes 3 and leaves 2, so that
        // ShootLives finds some missing.
        user.SubtractResource(new(ResourceType.Life, user.LifeData.MaxLives - 2));
        offer = game.RunOutOfTurns();
        studio.Snap(game, "out-of-turns-booster");
        game.Click(offer.GiveUpButton);
        studio.Snap(game, "try-booster");
        game.Click("Close");
        studio.Snap(game, "retry");
    }

    private static void ShootWin(Studio studio, TestGame game)
    {
        game.Click(Terms.StartLevelWindow.Retry);
        game.WaitUntilGone<StartLevelWindow>();
        // Ends the level as won without playing it, which must wait until the retry window has
        // gone.
        game.Get<GameManager>().CompleteLevel(fromCheatMenu: true);
        game.WaitFor<BlastWonWindow>();
        studio.Snap(game, "won", settleSeconds: 3.5f);
        // Opens the window again with the fixed prizes. The strip comes first, 12 frames over 3.85
        // s, to catch the motion before the still picture.
        game.Get<PopupController>().ShowPopup<BlastWonWindow, IReadOnlyList<RewardData>>(Prizes);
        studio.Strip(game, "won-motion", frames: 12, secondsApart: 0.35f);
        studio.Snap(game, "won-puzzle");
        game.ReturnToWorld();
    }

    private static void ShootLives(Studio studio, TestGame game)
    {
        var user = game.Get<UserManager>();
        game.Get<PopupController>().ShowPopup<BuyLivesWindow>();
        studio.Snap(game, "lives-restoring");
        // Adding the maximum fills the lives even from none. The window stays open and is
        // photographed again after each change.
        user.AddResource(new(ResourceType.Life, user.LifeData.MaxLives));
        studio.Snap(game, "lives-full");
        // 3725 s is 1 h 2 min 5 s, so no part of the time shown is zero.
        user.AddLifeAccount(durationSeconds: 3725);
        studio.Snap(game, "lives-unlimited");
        game.Click("Close");
    }

    private static void ShootShopCard(Studio studio, TestGame game)
    {
        var cards = game.Get<GameDictionary>().ShopDic.ChargeBoosterOptions.Select(option =>
        {
            var card = game.Get<Instantiator>().Create<ShopOptionView>();
            card.ShopOptionInfo = option.ShopOptionInfo;
            return card;
        }).ToArray();
        // ToArray above is needed so that this changes the very card that goes into the dialog.
        // Only the last card is marked as obtained, to stand beside the unmarked ones; there must
        // be at least one card.
        cards[^1].ObtainedTs = 1;
        game.Get<PopupController>().Add(game.Get<Kit>().Dialog(Terms.Shop.ConfirmTitle, null, cards));
        studio.Snap(game, "shop-cards");
    }
}
