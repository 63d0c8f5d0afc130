using System.Runtime.CompilerServices;

namespace TumbleNook.Engine.Scenes;

/// <summary>
/// An element of the scene tree. A node builds its children in its constructor and comes alive, with its hooks,
/// when it is added under a node that is on a <see cref="Scenes.Stage"/>.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private Stage? _stage;

    /// <summary>Raised once, after <see cref="OnDestroyed"/>.</summary>
    public event Action? Destroyed;

    /// <summary>A label for finding the node in tests and tools.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order, back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    public Stage Stage => _stage ?? throw new InvalidOperationException($"{this} is not on a stage yet: use OnCreated or later.");

    public bool IsOnStage => _stage != null && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    /// <summary>Makes the node the last child, taking it from its old parent. A destroyed node stays gone.</summary>
    [OverloadResolutionPriority(1)]
    public T Add<T>(T child)
        where T : Node
    {
        Node node = child;
        if (node.IsDestroyed)
            return child;
        node.Detach();
        node.Parent = this;
        _children.Add(node);
        node.InvalidateLayout();
        if (IsDestroyed)
            node.Destroy();
        else if (_stage != null && node._stage == null)
            node.EnterStage(_stage);
        node.RefreshActivity();
        return child;
    }

    public void Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Moves the node under another parent without moving it in the world.</summary>
    public void Reparent(Node parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Ends the node and its descendants at once, with their routines and tweens. Harmless to repeat.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        DestroyChildren();
        Detach();
        if (_created)
            RunHook(static node => node.OnDestroyed());
        RunHook(static node => node.Destroyed?.Invoke());
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>This node and everything below it, in drawing order. Allocates: not for every frame.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>()
        where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node is T match)
                return match;
        }

        return null;
    }

    public override string ToString() => Name.Length == 0 ? GetType().Name : $"{GetType().Name} \"{Name}\"";

    internal void EnterStage(Stage stage)
    {
        _stage = stage;
        HandOverEarlyTweens(stage);
        foreach (var child in _children)
            child.EnterStage(stage);
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        LayoutOffset = Vector2.Zero;
    }
}
