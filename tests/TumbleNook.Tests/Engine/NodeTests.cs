/*
 * Follows nodes through their life on the stage: when hooks run, what survives a move to another
 * parent, and what ends with a node, its routine or its scene. A test changes the tree, steps the
 * host by frames or seconds, and compares Log with the expected order. Spy writes a word to that
 * log from each of its hooks, so a missing, repeated or misplaced call shows.
 */
namespace TumbleNook.Tests.Engine;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void HooksWaitForTheFirstActivationAndThenRunInOrder()
    {
        var spy = Canvas.Add(new Spy(Log).Hidden());
        Host.Step();
        Assert.Empty(Log);

        spy.Active = true;
        // Setting Active runs these two hooks at once, while "started" waits for the next step and
        // does not come again when the canvas is switched back on.
        Assert.Equal(["created", "enabled"], Log);
        Host.Step();
        Canvas.Active = false;
        Host.Step();
        Canvas.Active = true;
        Host.Step();
        Canvas.Destroy();

        Assert.Equal(
            "created enabled started update late disabled enabled update late disabled destroyed", string.Join(' ', Log));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionAndRunsNoHook()
    {
        var from = Canvas.Add(new Row().At(100, 50).Scaled(2));
        var to = Canvas.Add(new Widget(200, 200).Pinned(Anchor.TopLeft).Turned(90));
        var node = from.Add(new Widget(10, 10).At(5, 5).With(new Spy(Log)));
        Log.Clear();

        node.Reparent(to);

        // The old parent puts the node at 100 + 2 × 5 and 50 + 2 × 5. The new one is turned by 90
        // degrees, and that must not move it.
        AssertNear(new Vector2(110, 60), node.WorldPosition);
        Assert.Empty(Log);
    }

    [Fact]
    public void ADestroyedNodeCannotBeBroughtBack()
    {
        var borrowed = Canvas.Add(new Widget(100, 100).Blocking());
        borrowed.Destroy();

        borrowed.Reparent(Canvas);

        Assert.Empty(Canvas.Children);
    }

    [Fact]
    public void ANodeThatHidesItselfWhileBeingEnabledIsLeftDisabled()
    {
        var spy = new Spy(Log);
        spy.HideWhenEnabled();

        Canvas.Add(spy);

        // Only the last entry counts: whatever ran before it, the node must end up disabled.
        Assert.Equal("disabled", Log[^1]);
    }

    [Fact]
    public void ARoutineRunsAtOnceResumesOnLaterFramesAndEndsWithItsOwner()
    {
        var owner = Canvas.Add(new Node());
        owner.StartRoutine(Steps());
        // At 60 frames a second the waits of 0, 1 and 1 seconds resume at frames 1, 61 and 121.
        // Switching the owner off at frame 90 ends the routine, and switching it on again does not
        // revive it.
        Host.Run(1.5f);
        owner.Active = false;
        owner.Active = true;
        Host.Run(2);

        Assert.Equal(["0", "1", "61"], Log);

        IEnumerable<Wait> Steps()
        {
            foreach (var seconds in (float[])[0, 1, 1, 1])
            {
                Log.Add($"{Host.Stage.Frame}");
                yield return Wait.Seconds(seconds);
            }
        }
    }

    [Fact]
    public void ACallbackThatThrowsIsReportedAndTheFrameGoesOn()
    {
        Canvas.After(0, () => throw new InvalidOperationException("boom"));
        Canvas.After(0, () => Log.Add("next"));

        // Step throws only after the frame has run the second callback, as "next" in the log
        // shows.
        Assert.Throws<InvalidOperationException>(() => Host.Step());

        Assert.Equal(["next"], Log);
        Assert.Contains("boom", Assert.Single(Host.Errors));
    }

    [Fact]
    public void CompletingTheTweensOfANodeOffStageMayStartAnother()
    {
        var node = new Node();
        node.After(1, () => node.After(1, () => Log.Add("second")));

        // Completing runs the first callback, which starts a new tween while the old ones are
        // being ended. That one must still run, and only once.
        node.KillTweens(complete: true);
        Canvas.Add(node);
        Host.Run(1);

        Assert.Equal(["second"], Log);
    }

    [Fact]
    public void ASceneTakesItsDelayedCallsWithItAndTheRunKeepsItsOwn()
    {
        var scenes = Host.Stage.Scenes;
        scenes.Register("A", () => new Node().Named("A"));
        scenes.Register("B", () => new Node());
        scenes.Load("A");
        scenes.Load("B", additive: true);
        Assert.Equal(["A", "B"], scenes.OpenScenes);
        Host.Stage.Root.Children.Single(node => node.Name == "A").After(1, () => Log.Add("scene"));
        Host.Stage.After(1, () => Log.Add("run"));

        // Loaded without additive, B replaces both open scenes. The call waiting on A's node goes
        // with it, while the one on the stage still comes.
        scenes.LoadAsync("B");
        Host.Run(1);

        Assert.Equal(["B"], scenes.OpenScenes);
        Assert.Equal(["run"], Log);
        Assert.True(Canvas.ActiveInHierarchy);
    }

    private sealed class Spy(List<string> log) : Node
    {
        public void HideWhenEnabled() => WhileEnabled(() => Active = false, () => { });

        protected override void OnCreated() => log.Add("created");

        protected override void OnEnabled() => log.Add("enabled");

        protected override void OnStarted() => log.Add("started");

        protected override void Update() => log.Add("update");

        protected override void LateUpdate() => log.Add("late");

        protected override void OnDisabled() => log.Add("disabled");

        protected override void OnDestroyed() => log.Add("destroyed");
    }
}
