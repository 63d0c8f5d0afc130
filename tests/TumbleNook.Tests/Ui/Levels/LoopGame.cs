/*
 * Sets up the player, purse and ladder that the loop tests start from. The constructor builds the
 * game from a save past the story, swaps the configured levels for one small board repeated and
 * then places the player, so derived constructors and tests find a running game to adjust.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Ui.Levels;

/// <summary>The real game with every helper unlocked, on a ladder of levels that one tap decides.</summary>
public abstract class LoopGame : GameTest
{
    protected const int Level = 22;
    protected const int StartCoins = 1000;

    /// <summary>
    /// The upper row is y = 1, so this is a red pair, which meets the goal of 2 in the single turn.
    /// </summary>
    protected static readonly CellCoordinates WinningTap = new(0, 1);
    /// <summary>
    /// A green pair in the upper row, which uses up the turn without clearing a red.
    /// </summary>
    protected static readonly CellCoordinates LosingTap = new(2, 1);

    protected static readonly TestLevel OneTapLevel = new("""
        R R G G
        B B Y Y
        """)
    { Turns = 1, Goals = [new(LevelGoalType.Red, 2)] };

    protected LoopGame()
    {
        Game = SavedGames.PastTheStory(change: save => save.User.Resources.Add(new(ResourceType.Coins, StartCoins)));
        Game.SilenceStore();
        UseLevel(OneTapLevel.ToLevelInfo());
        Game.Get<LevelsManager>().CurrentLevel = Level;
    }

    protected GameManager Flow => Game.Get<GameManager>();

    /// <summary>
    /// Makes 23 entries, so that level 22 is not the last of the ladder.
    /// </summary>
    protected void UseLevel(LevelInfo level) =>
        Config.LevelsDic = new() { LevelsInfo = [.. Enumerable.Repeat(level, Level + 1)] };

    protected void DoubleClick(Widget widget)
    {
        Game.Click(widget);
        // Clicks the same spot without looking for the widget, since the first click may have
        // removed it.
        Game.Host.Click(Game.Stage.Input.Pointer);
    }

    /// <summary>Holds the wallet and the ladder, and the save file as it is on disk now, to the same figures.</summary>
    protected void AssertPlayer(int level, int tries, int lives, int coins)
    {
        var (levels, save) = (Game.Get<LevelsManager>(), Game.Get<SaveFile>().Read()!);
        Assert.Equal((level, tries, lives, coins), (levels.CurrentLevel, levels.CurrentLevelTryCount, Lives, Coins));
        Assert.Equal(
            (level, tries, lives, coins),
            (save.Levels.CurrentLevel, save.Levels.CurrentLevelTryCount, Saved(ResourceType.Life), Saved(ResourceType.Coins)));

        int Saved(ResourceType type) => save.User.Resources.Find(resource => resource.Resource == type).Amount;
    }
}
