namespace TumbleNook.Engine.Animation;

/// <summary>
/// Plays clips on the nodes bound to it: a rig's parts, a cell, a widget. It runs as a child of the view it serves.
/// A clip only poses a node, so it never fights with code or tweens that move the same node.
/// </summary>
/// <param name="unit">The length, in the nodes' units, of one unit of a clip's offsets.</param>
public sealed class Animator(IReadOnlyList<Clip> clips, float unit = 1) : Node
{
    private const float CrossFadeSeconds = 0.12f;

    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<string, List<Binding>> _bindingsByPart = [];
    private Action? _onComplete;
    private bool _loop;
    private bool _running;
    private float _fade;

    public event Action? ClipChanged;

    public IReadOnlyList<Clip> Clips => clips;

    public Clip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    /// <summary>The clip that loops whenever no other plays. Without one, a finished clip holds its last pose.</summary>
    public string? Idle
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!_running || _loop)
                Settle();
        }
    }

    /// <summary>Freezes the pose. A clip asked for meanwhile waits.</summary>
    public bool Paused { get; set; }

    /// <summary>Lets the tracks of <paramref name="part"/> move the node. Several nodes may answer to one name.</summary>
    public Animator Bind(string part, Node node, float restAlpha = 1)
    {
        var binding = new Binding(node, Animation.Pose.Rest with { Alpha = restAlpha });
        node.Pose = binding.Rest;
        _bindings.Add(binding);
        _bindingsByPart.TryAdd(part, []);
        _bindingsByPart[part].Add(binding);
        return this;
    }

    public bool Has(string name) => Find(name) != null;

    public Clip Get(string name) => Find(name) ?? throw new ArgumentException($"Animation not found: {name}", nameof(name));

    /// <summary>Starts a clip. The completion is dropped if another clip, or a deactivation, cuts this one short.</summary>
    public void Play(string name, Action? onComplete = null, bool? loop = null)
    {
        var clip = Get(name);
        _fade = Current == null && !Started ? 0 : Math.Min(CrossFadeSeconds, clip.Duration / 4);
        foreach (var binding in _bindings)
            binding.FadeFrom = binding.Node.Pose ?? binding.Rest;
        (Current, Time, _loop, _running, _onComplete) = (clip, 0, loop ?? clip.Loop, true, onComplete);
        ClipChanged?.Invoke();
        Apply();
    }

    /// <summary>Jumps to a moment of the current clip, for instance to keep a crowd from moving in step.</summary>
    public void Seek(float seconds)
    {
        (Time, _fade) = (seconds, 0);
        Apply();
    }

    /// <summary>Drops the current clip with its completion and returns to the idle clip or the rest pose at once.</summary>
    public void Stop()
    {
        (Current, _running, _onComplete) = (null, false, null);
        foreach (var binding in _bindings)
            binding.Node.Pose = binding.Rest;
        if (Idle != null)
            Play(Idle, loop: true);
        else
            ClipChanged?.Invoke();
    }

    protected override void OnDisabled()
    {
        if (!_loop)
            Stop();
    }

    protected override void Update()
    {
        if (!_running || Paused || Current is not { } clip)
            return;
        Time += DeltaTime;
        var ended = Time >= clip.Duration;
        if (ended)
            (Time, _fade, _running) = (_loop ? Time % clip.Duration : clip.Duration, 0, _loop);
        Apply();
        if (!ended)
            return;

        var onComplete = _onComplete;
        _onComplete = null;
        if (!_loop && Idle != null)
            Play(Idle, loop: true);
        onComplete?.Invoke();
    }

    private void Settle()
    {
        if (Idle == null)
            Stop();
        else
            Play(Idle, loop: true);
    }

    private Clip? Find(string name)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
                return clips[i];
        }

        return null;
    }

    private void Apply()
    {
        if (Current is not { Tracks: var tracks })
            return;
        foreach (var binding in _bindings)
            binding.Target = binding.Rest;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (!_bindingsByPart.TryGetValue(tracks[i].Part, out var bindings))
                continue;
            var value = tracks[i].ValueAt(Time);
            foreach (var binding in bindings)
                binding.Target = binding.Target.With(tracks[i].Property, value, unit);
        }

        foreach (var binding in _bindings)
        {
            binding.Node.Pose = Time < _fade
                ? Animation.Pose.Lerp(binding.FadeFrom, binding.Target, Time / _fade)
                : binding.Target;
        }
    }

    private sealed record Binding(Node Node, Pose Rest)
    {
        public Pose FadeFrom { get; set; }

        public Pose Target { get; set; }
    }
}
