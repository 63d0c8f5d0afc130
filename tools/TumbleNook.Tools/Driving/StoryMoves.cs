using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Tools.Driving;

/// <summary>Short cuts to a place in the story, for tests and pictures.</summary>
public static class StoryMoves
{
    extension(TestGame game)
    {
        /// <summary>Goes to the first chapter with that many of its quests claimed. Their scripts are not played.</summary>
        public QuestsManager SkipQuests(int count)
        {
            var quests = game.Get<QuestsManager>();
            quests.SetCurrentChapter(game.Get<GameDictionary>().WorldDic.Chapters[0].Id);
            quests.CompletedQuestIdsForAutoPlay.UnionWith(quests.CurrentChapter.Quests.Take(count).Select(quest => quest.Id));
            quests.UpdateCurrentQuests();
            return quests;
        }

        public void SkipTutorial(WorldTutorialType type) => game.Get<WorldTutorialController>().CompleteTutorial(type);
    }
}
