using TumbleNook.Game;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Tools.Driving;

/// <summary>Short cuts to a place in the story, for tests and pictures.</summary>
public static class StoryMoves
{
    extension(TestGame game)
    {
        /// <summary>
        /// Goes to the first chapter with that many of its quests claimed. Their scripts are not played, so the save lacks the
        /// cast that they bring: after a restart, see <see cref="CloseWordOnMendedSave"/>.
        /// </summary>
        public QuestsManager SkipQuests(int count)
        {
            var quests = game.Get<QuestsManager>();
            quests.SetCurrentChapter(game.Get<GameDictionary>().WorldDic.Chapters[0].Id);
            quests.CompletedQuestIdsForAutoPlay.UnionWith(quests.CurrentChapter.Quests.Take(count).Select(quest => quest.Id));
            quests.UpdateCurrentQuests();
            return quests;
        }

        /// <summary>Reads and closes the window that says that the save was mended.</summary>
        public void CloseWordOnMendedSave()
        {
            if (!game.WaitFor<SaveKeptWindow>().Says(Terms.SaveKept.Damaged))
                throw new InvalidOperationException("The save was not mended.");
            game.Click(Terms.Common.Ok);
        }

        public void SkipTutorial(WorldTutorialType type) => game.Get<WorldTutorialController>().CompleteTutorial(type);
    }
}
