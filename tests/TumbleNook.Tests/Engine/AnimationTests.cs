/*
 * Plays tweens, sequences, paths and rig clips on a headless stage and checks where things stand
 * after a known time. Each test starts an animation, runs the host for a number of seconds and
 * then compares positions, or the log that completion callbacks write to. Most moves are linear or
 * checked at their end, so the expected values can be worked out by hand.
 */
using TumbleNook.Game;

namespace TumbleNook.Tests.Engine;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void ATweenMadeOffStageWaitsAndReadsItsStartAfterItsDelay()
    {
        var node = new Node();
        node.MoveXTo(200, 1, Ease.Linear).After(0.5f).Then(() => Log.Add("done"));
        // Five seconds off the stage must not count. Once the node is added at 100, one second
        // covers the half-second delay and half the move, from 100 to 200, which gives 150. A
        // start read when the tween was made would give 100.
        Host.Run(5);
        Canvas.Add(node).At(100, 0);

        Host.Run(1);
        AssertNear(new Vector2(150, 0), node.Position);
        Host.Run(0.5f);
        Assert.Equal(["done"], Log);
    }

    [Theory]
    [InlineData(false, 25, 0)]
    [InlineData(true, 100, 1)]
    public void KillingByTargetStopsOrCompletes(bool complete, float x, int completions)
    {
        var node = Canvas.Add(new Node());
        node.MoveXTo(100, 1, Ease.Linear).Then(() => Log.Add("done"));
        // A quarter of a one-second move to 100 stands at 25, where a plain kill leaves it;
        // completing jumps to 100 and runs the callback once.
        Host.Run(0.25f);

        node.KillTweens(complete);
        Host.Run(1);

        AssertNear(new Vector2(x, 0), node.Position);
        Assert.Equal(completions, Log.Count);
    }

    [Fact]
    public void ALoopingSequencePlaysEveryStepOfEveryPass()
    {
        var node = Canvas.Add(new Node());
        node.Sequence()
            .Append(node.MoveXTo(60, 0.1f))
            .Join(node.MoveYTo(10, 0.25f))
            .Call(() => Log.Add($"{node.Position}"))
            .Loop(3)
            .Then(() => Log.Add("done"));

        // A pass lasts as long as its longer move, 0.25 seconds, so three passes fill 0.75
        // exactly. Each logged position has both moves finished, though the one along x ends at
        // 0.1.
        Host.Run(0.75f);

        Assert.Equal(["<60, 10>", "<60, 10>", "<60, 10>", "done"], Log);
    }

    [Fact]
    public void PathsEndOnTheirLastPointAndPunchesWhereTheyBegan()
    {
        var (flyer, punched) = (Canvas.Add(new Node()), Canvas.Add(new Node().Scaled(2)));
        flyer.MoveAlong([new(0, 0), new(30, 20), new(70, 20), new(100, 0)], 1, Ease.Linear);
        punched.PunchScale(0.5f, 1);

        Host.Run(0.5f);
        // The path is a curve through its points and not straight lines: halfway it is at (9 × 20
        // + 9 × 20) / 16 = 22.5, above the 20 of both inner points.
        AssertNear(new Vector2(50, 22.5f), flyer.Position);
        Host.Run(0.5f);
        AssertNear(new Vector2(100, 0), flyer.Position);
        // The punch returns to the node's own scale of 2, not to 1.
        AssertNear(new Vector2(2), punched.Scale);
    }

    [Fact]
    public void ARigReturnsToIdleAfterAClipAndDropsTheCompletionOfOneCutShort()
    {
        var fox = Canvas.Add(new Rig(Host.Stage.Assets, Rigs.Pets.FoxRed));
        fox.Play("Wave", () => Log.Add("wave"));
        Host.Step();
        // The wave is cut off after one frame, so its callback must stay silent even though the
        // host runs on long enough for a whole clip.
        fox.Play("Jump", () => Log.Add("jump"));
        Host.Run(5);

        Assert.Equal(["jump"], Log);
        Assert.Equal("Idle", fox.Animator.Current!.Name);
    }
}
