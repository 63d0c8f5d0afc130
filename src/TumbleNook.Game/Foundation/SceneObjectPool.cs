namespace TumbleNook.Game.Foundation;

/// <summary>Reuses the views of one template, first freed first. Free each obtained view exactly once.</summary>
public sealed class SceneObjectPool<T>(Func<T> create, Node parent)
    where T : Node
{
    private readonly Queue<T> _freeObjects = [];
    private readonly List<T> _createdObjects = [];

    public T Obtain(bool setActive = true)
    {
        if (_freeObjects.TryDequeue(out var view))
        {
            view.Active = setActive;
            return view;
        }

        view = create();
        view.Active &= setActive;
        _createdObjects.Add(view);
        return parent.Add(view);
    }

    public void Free(T view)
    {
        view.Active = false;
        _freeObjects.Enqueue(view);
        if (view.Parent != parent)
            view.Reparent(parent);
    }

    /// <summary>Takes back every view the pool ever made, also those that callers still hold.</summary>
    public void FreeAllCreated()
    {
        _freeObjects.Clear();
        _createdObjects.ForEach(Free);
    }
}
