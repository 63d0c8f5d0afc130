namespace TumbleNook.Game.Foundation;

/// <summary>One <see cref="SceneObjectPool{T}"/> for each template that has been asked for.</summary>
public sealed class PrefabsPool(Instantiator instantiator, Node parent)
{
    private readonly Dictionary<TemplateId, SceneObjectPool<Node>> _poolsByPrefab = [];

    public T Obtain<T>(TemplateId template, bool setActive = true)
        where T : Node => (T)GetOrCreatePool(template).Obtain(setActive);

    /// <summary>A view whose template has no pool is destroyed.</summary>
    public void Free(Node view, TemplateId template)
    {
        if (_poolsByPrefab.TryGetValue(template, out var pool))
            pool.Free(view);
        else
            view.Destroy();
    }

    /// <summary>Takes back every view of every template, also those that callers still hold.</summary>
    public void FreeAllCreated()
    {
        foreach (var pool in _poolsByPrefab.Values)
            pool.FreeAllCreated();
    }

    private SceneObjectPool<Node> GetOrCreatePool(TemplateId template) =>
        _poolsByPrefab.GetValueOrDefault(template) ?? (_poolsByPrefab[template] = CreatePool(template));

    private SceneObjectPool<Node> CreatePool(TemplateId template) => new(() => instantiator.Create<Node>(template), parent);
}
