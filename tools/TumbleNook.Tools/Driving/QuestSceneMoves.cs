/*
 * Plays the player's side of a running quest on a TestGame, and offers short cuts through quests
 * and building work. PlayQuest repeats a cycle of looking and acting: AnswerQuest finds something
 * on screen that wants input and deals with it, then a slice of game time passes. StartEachQuest
 * is a lazy iterator that takes turns with its caller, who has to play each yielded quest before
 * moving on. BuildEverything bypasses quests and sets the buildings directly through the
 * WorldController.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Tools.Driving;

/// <summary>A player's part in a quest's script.</summary>
public static class QuestSceneMoves
{
    private const float LongPressSeconds = 1.4f;
    private const float LongestQuestSeconds = 300;
    private const float GlanceSeconds = 0.25f;

    extension(TestGame game)
    {
        /// <summary>
        /// Answers whatever the running quest asks, by pointer and text, until it is over or <paramref name="stop"/> holds.
        /// </summary>
        public void PlayQuest(Func<bool>? stop = null)
        {
            var quests = game.Get<QuestsManager>();
            // The deadline is in game time and set once, so it covers the whole call, including a
            // quest that follows on without a gap.
            var end = game.Stage.Time + LongestQuestSeconds;
            // Without a stop the invocation gives null, which differs from true, so the loop then
            // runs until no quest is current.
            while (quests.CurrentQuestForAutoPlay is { } quest && stop?.Invoke() != true)
            {
                if (game.Stage.Time > end)
                    throw new TimeoutException($"The quest {quest.Id} is stuck. On screen: {string.Join(" | ", game.Texts())}");
                game.AnswerQuest();
                game.Run(GlanceSeconds);
            }
        }

        /// <summary>
        /// A short cut past the levels and the quests window: grants each price and starts the quest. The caller plays it before
        /// asking for the next.
        /// </summary>
        public IEnumerable<QuestInfo> StartEachQuest(ChapterInfo chapter)
        {
            var quests = game.Get<QuestsManager>();
            while (quests.CurrentChapter == chapter && quests.CurrentQuests is [var quest, ..])
            {
                game.Get<UserManager>().AddResource(quest.Price);
                quests.StartQuest(quest);
                // The steps below run only when the caller asks for the next quest; a caller that
                // breaks off leaves this one without its CompleteQuest.
                yield return quest;

                if (game.Get<GameManager>().IsPlayingBlast)
                    game.WaitForScene(SceneNames.Blast);
                game.ReturnToWorld();
                quests.CompleteQuest(quest);
                game.Get<PopupController>().CloseAllPopups();
            }
        }

        /// <summary>A short cut to the restored valley, with the dust settled.</summary>
        public void BuildEverything()
        {
            var world = game.Get<WorldController>();
            foreach (var (index, building) in game.Get<GameDictionary>().WorldDic.Valley.Buildings.Index())
            {
                // The remainder keeps the variation in range and varies the looks: with a count of
                // 3, buildings 0 to 4 would get 0, 1, 2, 0, 1.
                if (building.HasVariations)
                    world.ChooseVariation(building.Id, index % BuildingInfo.VariationCount, price: default);
                else
                    world.SetState(building.Id, building.States.Length - 1);
            }

            // The changes animate side by side, so the longest duration covers them all. Max
            // throws if no building is active.
            game.Run(game.All<Building>().Max(building => building.ChangeAnimationDuration));
        }

        public void LongPress(string worldObjectId, float seconds = LongPressSeconds)
        {
            var point = game.Middle(game.WaitFor<WorldView>().GetWorldObject(worldObjectId).SpriteRenderer);
            game.Host.Press(point);
            game.Run(seconds);
            game.Host.Release(point);
        }

        // Handles at most one request per call, the first that matches. When nothing matches it
        // does nothing, and PlayQuest just lets time pass until its deadline.
        private void AnswerQuest()
        {
            if (game.Find<ChooseWorldObjectView>() is { } chooser)
            {
                game.Answer(chooser.ApplyButton, chooser);
            }
            else if (game.Find<FeedPetView>() is { } feeding)
            {
                game.Answer(feeding.ApplyButton, feeding);
            }
            else if (game.Find<DialogActionView>() != null)
            {
                game.Click("Next");
            }
            else if (game.Find<RewardActionView>() != null)
            {
                game.Click(Terms.Common.Take);
            }
            else if (game.Find<TextInputActionView>() != null)
            {
                game.Host.Type("Sam");
                game.Click(Terms.Common.Ok);
                // Waiting here keeps the next look from finding the same view and typing the name
                // again.
                game.WaitUntilGone<TextInputActionView>();
            }
            else if (game.Find<BuildingLongTapHandler>(handler => handler.IsQuestTarget) is { } target)
            {
                game.LongPress(target.Closest<Building>()!.Info.Id);
            }
        }

        /// <summary>Clicks the way forward or, while a tutorial covers it, what the tutorial has left uncovered.</summary>
        private void Answer(Button forward, Node window)
        {
            // The forward button is tried first. If it cannot be reached, the first reachable
            // button in tree order is clicked; if there is none, the next look tries again.
            if (window.Subtree().OfType<Button>().Prepend(forward).FirstOrDefault(game.CanReach) is { } button)
                game.Click(button);
        }
    }
}
