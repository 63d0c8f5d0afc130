/*
 * Registers the puzzle reward animation as a template under the name "PuzzleWinReward".
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Ui.Levels.Won;

public sealed class WinAnimationTemplates : ITemplateSet
{
    public IEnumerable<(string Name, Template Create)> Templates =>
        [("PuzzleWinReward", Template.Of<PuzzleWinRewardAnimation>())];
}
