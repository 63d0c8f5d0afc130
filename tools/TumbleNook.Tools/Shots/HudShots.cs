/*
 * Photographs the world's HUD and the windows opened from it in one running game, so each step
 * starts from what the step before left. Take prepares a level 2 save with no lesson completed,
 * then runs Quests, Feeding, Chooser and Overlays in that order. Quests ends on the pets tab,
 * where Feeding presses a feed button, and Overlays ends inside a level, so it has to stay last.
 * Lessons are cleared by skipping them or by doing what they ask, and the bare pictures come after
 * that.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Pets;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The world's HUD and its windows, each first under its tutorial and then bare.</summary>
public sealed class HudShots : IShotSet
{
    private const string Building = "Kennel";
    /// <summary>The boosters' lesson is shown where it first comes: with one booster open and the others still locked.</summary>
    private const int WinsThatUnlockTheFirstBooster = 7;

    public string Name => "hud";

    public void Take(Studio studio)
    {
        // The change is applied to the save before the game starts. With the completed lessons
        // cleared they can come up again, and the stars, food and coins are added to whatever the
        // save already holds.
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: 2, save =>
        {
            save.WorldTutorial.CompletedTutorials.Clear();
            save.User.Resources.AddRange([new(ResourceType.Stars, 3), new(ResourceType.Food, 35), new(ResourceType.Coins, 900)]);
        }));
        // SkipQuests(0) must leave at least one current quest, since the next line takes the first
        // one, and Overlays does so again for its toast.
        var quests = game.SkipQuests(0);
        quests.CurrentQuestForAutoPlay = quests.CurrentQuests[0];
        quests.OnActionsComplete();
        game.ReturnToWorld();
        game.Get<UserManager>().Nick = "Alexandra";
        // Feeding waits for a pet's list item, so at least one pet has to be in the world before
        // the quests window opens.
        foreach (var pet in game.Get<GameDictionary>().PetsDic.AllPets.Take(2))
            game.Get<WorldController>().AddPet(pet);

        Quests(studio, game);
        Feeding(studio, game);
        Chooser(studio, game);
        Overlays(studio, game);
    }

    private static void Quests(Studio studio, TestGame game)
    {
        studio.Snap(game, "tutorial-play", settleSeconds: 3);
        game.SkipTutorial(WorldTutorialType.OpenLevelWindow);

        // The quests button asks for its lesson when it appears.
        var hud = game.WaitFor<WorldUi>();
        // Switching the world off and on makes the button appear again. This has to follow the
        // skip above, or the level window's lesson would still be on screen.
        hud.WorldEnabled = false;
        hud.WorldEnabled = true;
        studio.Snap(game, "tutorial-open-quests");
        game.Click<QuestButton>();
        // Ten frames 0.2 s apart span 1.8 s from first to last, which shows the motion after the
        // click that a single settled picture would miss.
        studio.Strip(game, "claim", frames: 10, secondsApart: 0.2f);
        studio.Snap(game, "tutorial-start-quest");
        game.SkipTutorial(WorldTutorialType.StartQuest);
        studio.Snap(game, "quests");
        // Leaves the window open on the pets tab, which is where Feeding starts.
        game.Click(Terms.QuestsWindow.Pets);
    }

    private static void Feeding(Studio studio, TestGame game)
    {
        game.Click(game.WaitFor<PetListItem>().FeedButton);
        studio.Snap(game, "tutorial-choose-food", settleSeconds: 3);
        game.Click<FeedPetVariationView>(food => food.PetState == PetState.Normal);
        studio.Snap(game, "feed");
        game.Click("Apply");
        // Clears the screen before the quests window is opened again, this time straight through
        // the HUD, for the lesson on its pets tab.
        game.Get<PopupController>().CloseAllPopups();
        game.WaitFor<WorldUi>().ShowQuestWindow();
        studio.Snap(game, "tutorial-pets-tab");
        game.Click(Terms.QuestsWindow.Pets);
        studio.Snap(game, "tutorial-feed-pet");
        game.SkipTutorial(WorldTutorialType.FeedPet);
        studio.Snap(game, "pets");
        game.Click("Close");
        // Waits for the window to go, so that Chooser starts with nothing over the world.
        game.WaitUntilGone<QuestsWindow>();
    }

    private static void Chooser(Studio studio, TestGame game)
    {
        var hud = game.WaitFor<WorldUi>();
        // The camera goes to the building before the window opens, so that the building being
        // changed is in the picture.
        game.WaitFor<WorldCameraController>().SetLookPosition(game.WaitFor<WorldView>().GetWorldObject(Building).Info.Position);
        // The first opening has no way to cancel, as under the lesson; the later one passes
        // cancelEnabled: true, so the two pictures show both forms of the window.
        hud.ShowChangeWorldObjectWindow(Building, 0, cancelEnabled: false, null);
        studio.Snap(game, "tutorial-choose-look");
        game.Click<WorldObjectVariationView>();
        studio.Snap(game, "tutorial-apply-look");
        game.Click("Apply");
        // Gives the applied look time to play out before the tap indicator is shown at the middle
        // of the screen.
        game.Run(4);
        hud.ShowTapIndicator(0.8f, game.Stage.ScreenSize / 2);
        studio.Snap(game, "long-press", settleSeconds: 0.5f);
        hud.ShowChangeWorldObjectWindow(Building, 2, cancelEnabled: true, null);
        studio.Snap(game, "rebuild");
        hud.CloseAllWindows();
    }

    private static void Overlays(Studio studio, TestGame game)
    {
        var quest = game.Get<QuestsManager>().CurrentQuests[0];
        game.Get<ToastView>().Show(quest.Icon, Terms.Toast.NewQuestTitle, quest.Title);
        studio.Snap(game, "toast", settleSeconds: 1);
        game.Click<SettingsButton>();
        studio.Snap(game, "settings");
        game.Click("Close");
        // The win count and the booster must both be in place before the play button is clicked,
        // because the window that opens is photographed with them.
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, WinsThatUnlockTheFirstBooster);
        game.Get<UserManager>().AddBooster(new BoosterData(BoosterType.TwoBombs, 2));
        game.Click<PlayButton>();
        studio.Snap(game, "tutorial-boosters");
        game.Click<StartLevelBooster>(booster => booster.BoosterType == BoosterType.TwoBombs);
        game.EnterLevel();
        // The lesson on buying turns was cleared in Take and not skipped since, so it comes up
        // with the offer that running out of turns brings.
        game.RunOutOfTurns();
        studio.Snap(game, "tutorial-buy-turns");
    }
}
