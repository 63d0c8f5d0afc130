using TumbleNook.Game.App.Player;

namespace TumbleNook.Game.StoryBook;

/// <summary>Lets the wallet give puzzle pieces, once the book is loaded.</summary>
public sealed class PuzzleRewardResolver(StoryManager storyManager) : IRewardResolver
{
    public IRewardManipulator? ResolveReward(RewardType reward) => ResolveBlastReward(reward, storyManager.CurrentLevelId);

    public IRewardManipulator? ResolveBlastReward(RewardType reward, int currentLevel) =>
        reward == RewardType.Puzzle && storyManager.LoadedOrInited
            ? new PuzzleRewardManipulator(storyManager, currentLevel)
            : null;

    /// <summary>Draws from the story that covers a level.</summary>
    private sealed class PuzzleRewardManipulator(StoryManager storyManager, int level) : IRewardManipulator
    {
        public void Give(int amount)
        {
            if (amount > 0)
                storyManager.OpenRandomPuzzlesForLevel(level, amount);
        }

        public int Get() => storyManager.GetUnusedPuzzles();

        // Pieces are drawn, never set.
        public void Set(int amount)
        {
        }
    }
}
