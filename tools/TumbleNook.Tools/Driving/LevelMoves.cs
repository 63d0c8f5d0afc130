using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Boards;

namespace TumbleNook.Tools.Driving;

/// <summary>A player's moves around one level: into it, through it and out again.</summary>
public static class LevelMoves
{
    private const int TopUpTurns = 200;

    extension(TestGame game)
    {
        /// <summary>From the world, through the start window, to a board that takes taps.</summary>
        public void EnterLevel(params BoosterType[] boosters)
        {
            game.OpenStartWindow();
            if (game.Find<BoostersTutorial>() != null)
                game.Host.Click(game.Stage.ScreenSize with { Y = 1 } / 2);
            foreach (var booster in boosters)
                game.Click<StartLevelBooster>(view => view.BoosterType == booster);
            game.Click(game.WaitFor<StartLevelCard>().PlayButton);
            game.WaitForScene(SceneNames.Blast);
        }

        public StartLevelWindow OpenStartWindow()
        {
            if (game.Find<StartLevelWindow>() == null)
                game.Click<PlayButton>();
            return game.WaitFor<StartLevelWindow>();
        }

        /// <summary>The bot plays by pointer, tutorial included, until it wins (true) or runs out of turns (false).</summary>
        public bool PlayOut()
        {
            var board = game.Get<BlastController>();
            using var bot = new FairBot(game.Get<GameDictionary>(), board, game.Get<BlastModel>(), game.Get<LevelGoalsTracker>());
            for (game.FollowTutorial(); board.IsPlaying; game.FollowTutorial())
                game.TapCell(bot.NextTap() ?? throw new InvalidOperationException("The board has no move left."));
            return board.IsLevelComplete;
        }

        /// <summary>Plays until the level is won, with free turns if need be, and waits for the result window.</summary>
        public void WinLevel()
        {
            if (!game.PlayOut())
            {
                game.WaitFor<NoMoreTurnsWindow>();
                game.Get<BlastController>().ContinueGame(TopUpTurns);
                if (!game.PlayOut())
                    throw new InvalidOperationException($"The bot did not win even with {TopUpTurns} more turns.");
            }

            game.WaitFor<BasePopup>();
        }

        /// <summary>Cuts the level down to one last turn, and plays it.</summary>
        public NoMoreTurnsWindow RunOutOfTurns()
        {
            game.FollowTutorial();
            game.Get<BlastController>().ContinueGame(turns: 1);
            game.PlayOut();
            return game.WaitFor<NoMoreTurnsWindow>();
        }

        /// <summary>Runs out of turns and gives up. On the main line this ends at the retry window.</summary>
        public void LoseLevel() => game.Click(game.RunOutOfTurns().GiveUpButton);

        /// <summary>Back to the world from wherever a level stands. One that is not won yet is lost.</summary>
        public void ReturnToWorld()
        {
            while (!game.IsIn(SceneNames.World) && game.Find<BlastLoadingView>() == null)
            {
                switch (game.Get<PopupController>().OpenedPopups.LastOrDefault())
                {
                    case BasePopup { IsClosing: true }:
                        break;
                    case BlastWonWindow:
                        game.Click(Terms.Common.Continue);
                        break;
                    case ExitBlastWindow:
                        game.Click(Terms.ExitBlast.Leave);
                        break;
                    case BonusBlastConfirmExitWindow:
                        game.Click(Terms.BonusBlast.Leave);
                        break;
                    case not null:
                        game.Click("Close");
                        break;
                    case null when game.Get<GameManager>().IsPlayingBlast:
                        game.FollowTutorial();
                        game.Click<BackButton>();
                        break;
                    case null:
                        game.WaitFor<BasePopup>();
                        break;
                }

                game.Step();
            }

            game.WaitForScene(SceneNames.World);
        }

        /// <summary>Waits until the scene is open and the curtain has lifted.</summary>
        public void WaitForScene(string sceneName) =>
            game.WaitUntil(() => game.IsIn(sceneName) && game.Find<BlastLoadingView>() == null, $"the {sceneName} scene");

        /// <summary>Does what the level's tutorial asks, until it asks nothing more.</summary>
        public void FollowTutorial(Action<BlastTutorialStep>? beforeStep = null)
        {
            var tutorial = game.Get<BlastTutorialController>();
            for (game.WaitForBoard(); tutorial.CurrentStep is { } step; game.WaitForBoard())
            {
                beforeStep?.Invoke(step);
                game.Obey(step);
                game.WaitUntil(() => tutorial.CurrentStep != step, "the tutorial to move on");
            }
        }

        private void Obey(BlastTutorialStep step)
        {
            switch (step.StepType)
            {
                case BlastTutorialStepType.ClickToContinue:
                    game.Click("TutorialContinue");
                    break;
                case BlastTutorialStepType.ClickOnHighlighted:
                    game.Click<UseConsumableButton>();
                    break;
                case BlastTutorialStepType.CollectGems when step.ShowPointer:
                    game.TapCell(step.PointerCoordinates);
                    break;
                default:
                    // The board ignores a tap on any square that the step does not allow.
                    var tutorial = game.Get<BlastTutorialController>();
                    var squares = game.Get<BlastModel>().Positions.ToArray();
                    foreach (var square in squares.TakeWhile(_ => tutorial.CurrentStep == step))
                        game.TapCell(square);
                    break;
            }
        }

        public bool IsIn(string sceneName) => game.Stage.Scenes.OpenScenes.Contains(sceneName);
    }
}
