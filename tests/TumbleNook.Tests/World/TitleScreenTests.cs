/*
 * Steps through the story's opening and checks that the stage counts as covered only while the
 * title card is fully opaque, and no longer once it has gone.
 */
using TumbleNook.Game.World.Actions;

namespace TumbleNook.Tests.World;

public sealed class TitleScreenTests() : GameTest(TestGame.StartStory())
{
    [Fact]
    public void TheTitleCardCoversTheStageWhileItIsFullyShownAndNotWhileItFades()
    {
        var title = Game.Stage.Root.Subtree().OfType<TitleScreen>().Single();
        var (fading, covered) = (0, 0);
        // Ends once the card has covered the stage and left again, or after 600 frames. Frames
        // before it appears are not counted.
        for (var frame = 0; frame < 600 && (covered == 0 || title.Active); frame++)
        {
            Game.Step();
            if (!title.Active)
                continue;
            Assert.True(!Game.Stage.Covered || title.Alpha >= 1, $"covered at an alpha of {title.Alpha}");
            (fading, covered) = Game.Stage.Covered ? (fading, covered + 1) : (fading + (title.Alpha < 1 ? 1 : 0), covered);
        }

        // The story holds the card for a second and a half.
        Assert.False(title.Active);
        Assert.False(Game.Stage.Covered);
        Assert.InRange(fading, 2, int.MaxValue);
        Assert.InRange(covered, 2, int.MaxValue);
    }
}
