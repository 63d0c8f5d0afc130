namespace TumbleNook.Engine.Scenes;

/// <summary>
/// Opens and replaces named subtrees of the stage. Whatever is added to <see cref="Stage.Root"/> directly belongs to
/// no scene and survives every load.
/// </summary>
public sealed class SceneManager(Stage stage)
{
    private readonly Dictionary<string, Func<Node>> _factories = [];
    private readonly List<(string Name, Node Root)> _open = [];
    private readonly Queue<SceneLoad> _loads = [];

    public event Action? SceneLoaded;

    public IEnumerable<string> OpenScenes => _open.Select(scene => scene.Name);

    public void Register(string name, Func<Node> build) => _factories[name] = build;

    /// <summary>Builds the scene now. Unless additive, the open scenes are destroyed first.</summary>
    public void Load(string name, bool additive = false)
    {
        if (!_factories.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        if (!additive)
        {
            foreach (var scene in _open.ToArray())
                scene.Root.Destroy();
            _open.Clear();
        }

        var root = build();
        _open.Add((name, root));
        stage.Root.Add(root);
        stage.Assets.AgePictures();
        SceneLoaded?.Invoke();
    }

    /// <summary>Loads at the start of a later frame, one scene to a frame, in the order asked.</summary>
    public SceneLoad LoadAsync(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        _loads.Enqueue(load);
        return load;
    }

    internal void Step()
    {
        if (!_loads.TryDequeue(out var load))
            return;
        Load(load.Name, load.Additive);
        load.Complete();
    }
}

public sealed class SceneLoad(string name, bool additive)
{
    public event Action? Completed;

    public string Name => name;

    public bool Additive => additive;

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
