using System.Runtime.InteropServices;

namespace TumbleNook.Engine.Drawing;

/// <summary>Lists a camera's sorted subtrees back to front. Drawing and hit tests share it, so what is on top is hit.</summary>
internal sealed class DrawOrder
{
    private readonly List<Entry> _entries = [];

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<Entry> Of(Camera camera)
    {
        _entries.Clear();
        _entries.Add(new Entry(camera, default, 0));
        Collect(camera);
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        return entries;
    }

    private void Collect(Node parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { Active: true } child)
                continue;
            if (child.Sorting is { } sorting)
                _entries.Add(new Entry(child, sorting, _entries.Count));
            Collect(child);
        }
    }

    public readonly record struct Entry(Node Node, Sorting Sorting, int TreeIndex) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            (Sorting.Layer, Sorting.Order, TreeIndex).CompareTo((other.Sorting.Layer, other.Sorting.Order, other.TreeIndex));
    }
}
