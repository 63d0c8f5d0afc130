/*
 * Keeps nodes that have frame hooks in one list, which Update prunes and then walks to start and
 * to update them, and LateUpdate walks again. Each node's IsScheduled flag mirrors its place in
 * the list, so both must change together.
 */
using System.Reflection;

namespace TumbleNook.Engine.Scenes;

/// <summary>Calls the per-frame hooks, in order of enabling, on just the nodes that override them.</summary>
internal sealed class UpdateSchedule(Stage stage)
{
    private readonly List<Node> _nodes = [];
    private readonly Dictionary<Type, bool> _hasFrameHooks = [];

    public void Add(Node node)
    {
        if (node.IsScheduled || !HasFrameHooks(node.GetType()))
            return;
        node.IsScheduled = true;
        _nodes.Add(node);
    }

    public void Update()
    {
        // Clearing the flag on removal lets Add take the node again later, at the end of the list.
        _nodes.RemoveAll(static node => !(node.IsScheduled = node.ActiveInHierarchy));
        Run(started: false, static node => node.RunStart());
        Run(started: true, static node => node.RunUpdate());
    }

    public void LateUpdate() => Run(started: true, static node => node.RunLateUpdate());

    private void Run(bool started, Action<Node> hook)
    {
        // By index, since a hook that adds a node would break a foreach; the newcomer is reached
        // in the same pass.
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i] is { ActiveInHierarchy: true } node && node.Started == started)
                stage.Guard(hook, node);
        }
    }

    private bool HasFrameHooks(Type type)
    {
        if (!_hasFrameHooks.TryGetValue(type, out var has))
            _hasFrameHooks[type] = has = Overrides("OnStarted") || Overrides("Update") || Overrides("LateUpdate");
        return has;

        // A ScrollView subclass without its own Update still counts: the declaring type is
        // ScrollView, not Node.
        bool Overrides(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Node);
    }
}
