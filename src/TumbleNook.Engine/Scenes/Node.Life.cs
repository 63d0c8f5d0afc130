using System.Buffers;

namespace TumbleNook.Engine.Scenes;

// Activity, hooks, and the routines and tweens that a node owns.
public partial class Node
{
    private bool _created;
    private bool _enabled;
    private Action? _onEnable;
    private Action? _onDisable;
    private List<Tween>? _earlyTweens;

    /// <summary>An inactive node and its descendants are not drawn, hit or updated, and their routines end.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    /// <summary>On a stage, with this node and all its ancestors active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The stage's frame in which the node last became active in the hierarchy.</summary>
    internal long ActiveSinceFrame { get; private set; }

    /// <summary>Routines of an earlier generation have been stopped.</summary>
    internal int RoutineGeneration { get; private set; }

    internal bool Started { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Seconds of game time that this frame covers.</summary>
    protected float DeltaTime => Stage.DeltaTime;

    /// <summary>Runs the routine at once up to its first wait. On an inactive node it does not run at all.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    internal void Own(Tween tween)
    {
        if (_stage != null)
            _stage.Tweens.Add(tween);
        else
            (_earlyTweens ??= []).Add(tween);
    }

    /// <summary>Ends every tween, sequence and delayed call of this node, where they are or at their ends.</summary>
    public void KillTweens(bool complete = false)
    {
        // Over a copy, because a completion may start another.
        foreach (var tween in _earlyTweens?.ToArray() ?? [])
            tween.Kill(complete);
        _stage?.Tweens.Kill(this, complete);
    }

    internal void RefreshActivity()
    {
        if (MarkActivity())
            RunActivityHooks();
    }

    internal void RunStart()
    {
        Started = true;
        OnStarted();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Pairs a subscription with its removal: entered at each enabling, left at each disabling.</summary>
    protected void WhileEnabled(Action enter, Action leave)
    {
        _onEnable += enter;
        _onDisable += leave;
        if (_enabled)
            enter();
    }

    /// <summary>Pairs a subscription with its removal: entered now, left when the node is destroyed.</summary>
    protected void UntilDestroyed(Action enter, Action leave)
    {
        enter();
        Destroyed += leave;
    }

    /// <summary>Once, at the first activation on a stage. Children have had theirs.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the node's first update.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>After every update, routine and tween of the frame.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a node that had <see cref="OnCreated"/>.</summary>
    protected virtual void OnDestroyed()
    {
    }

    // The whole subtree is marked before any hook runs, so a hook may start routines on its parent or its children.
    private bool MarkActivity()
    {
        var active = Active && !IsDestroyed && _stage != null && (Parent?.ActiveInHierarchy ?? this == _stage.Root);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        if (active)
            ActiveSinceFrame = _stage!.Frame;
        else
            StopAllRoutines();
        foreach (var child in _children)
            child.MarkActivity();
        return true;
    }

    private void RunActivityHooks()
    {
        // Hooks may add, move and destroy children, so they are walked over a copy.
        var count = _children.Count;
        var children = ArrayPool<Node>.Shared.Rent(count);
        _children.CopyTo(children);
        for (var i = 0; i < count; i++)
            children[i].RunActivityHooks();
        ArrayPool<Node>.Shared.Return(children, clearArray: true);

        if (ActiveInHierarchy && !_created)
        {
            _created = true;
            RunHook(static node => node.OnCreated());
        }

        if (ActiveInHierarchy == _enabled)
            return;
        _enabled = ActiveInHierarchy;
        if (_enabled)
        {
            Stage.Updates.Add(this);
            RunHook(static node => node._onEnable?.Invoke());

            // Entering a subscription may have switched the node off again.
            if (_enabled)
                RunHook(static node => node.OnEnabled());
        }
        else
        {
            RunHook(static node => node.OnDisabled());
            RunHook(static node => node._onDisable?.Invoke());
        }
    }

    private void RunHook(Action<Node> hook)
    {
        if (_stage == null)
            hook(this);
        else
            _stage.Guard(hook, this);
    }

    private void HandOverEarlyTweens(Stage stage)
    {
        _earlyTweens?.ForEach(stage.Tweens.Add);
        _earlyTweens = null;
    }
}
