using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World.Actions;

namespace TumbleNook.Tools.Driving;

/// <summary>A player's moves in live events, bonus runs and visits.</summary>
public static class EventMoves
{
    extension(TestGame game)
    {
        /// <summary>Clicks a button of the front window, though one with the same words may be elsewhere.</summary>
        public void ClickInFront(Term term) => game.Click<Button>(button =>
            button.Closest<IBasePopup>() == game.Get<PopupController>().OpenedPopups[^1]
            && button.Says(term));

        /// <summary>Wins the level on the board without playing it, and waits for the result window.</summary>
        public T SkipToWin<T>()
            where T : BasePopup
        {
            game.Get<GameManager>().CompleteLevel(fromCheatMenu: true);
            return game.WaitFor<T>();
        }

        /// <summary>From the bonus run's window to the board of its next level.</summary>
        public void EnterBonusLevel()
        {
            game.WaitFor<BonusBlastWindow>();
            game.ClickInFront(Terms.Common.Play);
            game.WaitUntilGone<BonusBlastWindow>();
            game.WaitForScene(SceneNames.Blast);
        }

        /// <summary>Takes the chest of a run's last level, and leaves by the way forward.</summary>
        public void FinishBonusRun()
        {
            game.WaitFor<BonusBlastRewardWindow>();
            game.Click(Terms.Common.TapToContinue);
            game.Click(Terms.BonusBlast.Complete);
            game.WaitForScene(SceneNames.World);
        }

        /// <summary>From the visitor's marker to its greeting.</summary>
        public void GreetVisitor()
        {
            game.Click<EventPetsMarkerView>();
            game.Click(game.WaitFor<EventPetListItem>().FeedButton);
        }

        /// <summary>Taps through a conversation, and returns the lines that were read.</summary>
        public List<Term> HearOut()
        {
            var lines = new List<Term>();
            for (var dialog = game.WaitFor<DialogActionView>(); dialog.ActiveInHierarchy; game.Click("Next"))
                lines.Add(dialog.Subtree().OfType<Text>().First(text => text.Wrap).Content.Term);
            return lines;
        }
    }
}
