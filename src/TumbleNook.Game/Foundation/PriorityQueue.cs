namespace TumbleNook.Game.Foundation;

/// <summary>
/// A min-heap. Equal priorities come out in an order of its own, neither first-in first-out nor the base library's, and the
/// order in which board effects play depends on it.
/// </summary>
public sealed class PriorityQueue<T>
{
    private readonly List<T> _items = [];
    private readonly List<float> _priorities = [];

    public int Count => _items.Count;

    public float GetMinPriority() => _priorities[0];

    /// <summary>In heap order, not sorted.</summary>
    public (IReadOnlyList<T> Items, IReadOnlyList<float> Priorities) GetItemsAndPriorities() => (_items, _priorities);

    public void Insert(T item, float priority)
    {
        _items.Add(item);
        _priorities.Add(priority);
        for (var index = Count - 1; index > 0 && _priorities[Parent(index)] > priority; index = Parent(index))
            Swap(index, Parent(index));
    }

    public T DeleteMin()
    {
        var min = _items[0];
        var last = Count - 1;
        Swap(0, last);
        _items.RemoveAt(last);
        _priorities.RemoveAt(last);
        SinkRoot();
        return min;
    }

    private static int Parent(int index) => (index - 1) / 2;

    private void SinkRoot()
    {
        for (int index = 0, child = 1; child < Count; index = child, child = 2 * index + 1)
        {
            if (child + 1 < Count && _priorities[child + 1] < _priorities[child])
                child++;

            if (_priorities[index] < _priorities[child])
                return;

            Swap(index, child);
        }
    }

    private void Swap(int a, int b)
    {
        (_items[a], _items[b]) = (_items[b], _items[a]);
        (_priorities[a], _priorities[b]) = (_priorities[b], _priorities[a]);
    }
}
