/*
 * Checks that the stage's backdrop takes the valley's first ground sprite, changes to the current
 * theme's level background, and returns to the valley's sprite after the level.
 */
using TumbleNook.Game.Ui;

namespace TumbleNook.Tests.Ui;

public sealed class SceneBackdropTests() : GameTest(TestGame.Start())
{
    [Fact]
    public void EachSceneLendsItsPictureToTheMarginsAndTheValleyGetsItsBackAfterALevel()
    {
        var valley = Config.WorldDic.Valley.Ground[0].Sprite;
        Assert.Equal(valley, Game.Stage.Backdrop?.Sprite);

        Game.EnterLevel();
        Assert.Equal(Config.CellsDic.BlastBg.GetSprite(Game.Get<ThemeModel>().CurrentTheme), Game.Stage.Backdrop?.Sprite);

        Game.ReturnToWorld();
        Assert.Equal(valley, Game.Stage.Backdrop?.Sprite);
    }
}
