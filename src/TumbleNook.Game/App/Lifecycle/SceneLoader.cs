namespace TumbleNook.Game.App.Lifecycle;

/// <summary>Replaces the open scenes with another, and reports the start and the end of each switch.</summary>
public sealed class SceneLoader(SceneManager scenes)
{
    private SceneLoad? _loadingOperation;

    public event Action<string>? LoadingStartedEvent;

    /// <summary>Not raised for a load that a later one overtook.</summary>
    public event Action<string>? SceneLoadedEvent;

    public void LoadSceneAsync(string sceneName)
    {
        BeginLoading(sceneName);
        _loadingOperation = scenes.LoadAsync(sceneName);
        _loadingOperation.Completed += OnLoadingCompleted;
    }

    public void LoadScene(string sceneName)
    {
        BeginLoading(sceneName);
        scenes.Load(sceneName);
        SceneLoadedEvent?.Invoke(sceneName);
    }

    public List<string> AllOpenedScenes() => [.. scenes.OpenScenes];

    private void BeginLoading(string sceneName)
    {
        _loadingOperation?.Completed -= OnLoadingCompleted;
        _loadingOperation = null;
        LoadingStartedEvent?.Invoke(sceneName);
    }

    private void OnLoadingCompleted()
    {
        var sceneName = _loadingOperation!.Name;
        _loadingOperation = null;
        SceneLoadedEvent?.Invoke(sceneName);
    }
}
