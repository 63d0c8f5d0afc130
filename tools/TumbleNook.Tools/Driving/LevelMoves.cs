using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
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
            foreach (var booster in boosters)
                game.Click<StartLevelBooster>(view => view.BoosterType == booster);
            game.ClickInside<StartLevelWindow>(Terms.Common.Play);
            game.WaitForScene(SceneNames.Blast);
        }

        public StartLevelWindow OpenStartWindow()
        {
            // TODO: click the world HUD's play button.
            if (game.Find<StartLevelWindow>() == null)
                game.Get<PopupController>().ShowPopup<StartLevelWindow, StartLevelWindowOptions>(new());
            return game.WaitFor<StartLevelWindow>();
        }

        /// <summary>The bot plays by pointer, tutorial included, until the level is won (true) or its turns run out (false).</summary>
        public bool PlayOut()
        {
            var board = game.Get<BlastController>();
            using var bot = new FairBot(game.Get<GameDictionary>(), board, game.Get<BlastModel>(), game.Get<LevelGoalsTracker>());
            for (game.FollowTutorial(); board.IsPlaying; game.FollowTutorial())
                game.TapBoard(bot.NextTap() ?? throw new InvalidOperationException("The board has no move left."));
            return board.IsLevelComplete;
        }

        /// <summary>Plays until the level is won, with free turns if the bot needs them, and waits for the result window.</summary>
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

        /// <summary>Back to the world from wherever a level stands: won, lost, out of turns, or under way, which loses it.</summary>
        public void ReturnToWorld()
        {
            while (!game.IsIn(SceneNames.World) && game.Find<BlastLoadingView>() == null)
            {
                switch (game.Get<PopupController>().OpenedPopups.LastOrDefault())
                {
                    case BasePopup { IsClosing: true }:
                        break;
                    case BlastWonWindow:
                        game.ClickInside<BlastWonWindow>(Terms.Common.Continue);
                        break;
                    case ExitBlastWindow:
                        game.Click(Terms.ExitBlast.Leave);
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

        /// <summary>Waits for the board to rest and taps the square.</summary>
        public void TapBoard(CellCoordinates square)
        {
            game.WaitForQuietBoard();
            game.Host.Click(game.WaitFor<BlastView>().CellToScreen(square));
        }

        /// <summary>Does what the level's tutorial asks, until it asks nothing more.</summary>
        public void FollowTutorial()
        {
            var tutorial = game.Get<BlastTutorialController>();
            for (game.WaitForQuietBoard(); tutorial.CurrentStep is { } step; game.WaitForQuietBoard())
            {
                game.Obey(step);
                game.WaitUntil(() => tutorial.CurrentStep != step, "the tutorial to move on");
            }
        }

        private void Obey(BlastTutorialStep step)
        {
        }

        private void WaitForQuietBoard() =>
            game.WaitUntil(() => game.Find<BlastView>() is { IsPlayingAnimation: false }, "the board to rest");

        private bool IsIn(string sceneName) => game.Stage.Scenes.OpenScenes.Contains(sceneName);

        private void ClickInside<TWindow>(Term term)
            where TWindow : Node =>
            game.Click<Button>(button =>
                button.Closest<TWindow>() != null && button.Subtree().OfType<Text>().Any(text => text.Content.Term == term));
    }
}
