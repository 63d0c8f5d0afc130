namespace TumbleNook.Tests.Engine;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void Hooks_wait_for_the_first_activation_and_then_run_in_order()
    {
        var spy = Canvas.Add(new Spy(Log).Hidden());
        Host.Step();
        Assert.Empty(Log);

        spy.Active = true;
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
    public void Reparenting_keeps_the_world_position_and_runs_no_hook()
    {
        var from = Canvas.Add(new Row().At(100, 50).Scaled(2));
        var to = Canvas.Add(new Widget(200, 200).Pinned(Anchor.TopLeft).Turned(90));
        var node = from.Add(new Widget(10, 10).At(5, 5).With(new Spy(Log)));
        Log.Clear();

        node.Reparent(to);

        AssertNear(new Vector2(110, 60), node.WorldPosition);
        Assert.Empty(Log);
    }

    [Fact]
    public void A_destroyed_node_cannot_be_brought_back()
    {
        var borrowed = Canvas.Add(new Widget(100, 100).Blocking());
        borrowed.Destroy();

        borrowed.Reparent(Canvas);

        Assert.Empty(Canvas.Children);
    }

    [Fact]
    public void A_node_that_hides_itself_while_being_enabled_is_left_disabled()
    {
        var spy = new Spy(Log);
        spy.HideWhenEnabled();

        Canvas.Add(spy);

        Assert.Equal("disabled", Log[^1]);
    }

    [Fact]
    public void A_routine_runs_at_once_resumes_on_later_frames_and_ends_with_its_owner()
    {
        var owner = Canvas.Add(new Node());
        owner.StartRoutine(Steps());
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
    public void A_callback_that_throws_is_reported_and_the_frame_goes_on()
    {
        Canvas.After(0, () => throw new InvalidOperationException("boom"));
        Canvas.After(0, () => Log.Add("next"));

        Assert.Throws<InvalidOperationException>(() => Host.Step());

        Assert.Equal(["next"], Log);
        Assert.Contains("boom", Assert.Single(Host.Errors));
    }

    [Fact]
    public void Completing_the_tweens_of_a_node_off_stage_may_start_another()
    {
        var node = new Node();
        node.After(1, () => node.After(1, () => Log.Add("second")));

        node.KillTweens(complete: true);
        Canvas.Add(node);
        Host.Run(1);

        Assert.Equal(["second"], Log);
    }

    [Fact]
    public void A_scene_takes_its_delayed_calls_with_it_and_the_run_keeps_its_own()
    {
        var scenes = Host.Stage.Scenes;
        scenes.Register("A", () => new Node().Named("A"));
        scenes.Register("B", () => new Node());
        scenes.Load("A");
        scenes.Load("B", additive: true);
        Assert.Equal(["A", "B"], scenes.OpenScenes);
        Host.Stage.Root.Children.Single(node => node.Name == "A").After(1, () => Log.Add("scene"));
        Host.Stage.After(1, () => Log.Add("run"));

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
