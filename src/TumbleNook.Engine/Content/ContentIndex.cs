using System.Reflection;
using System.Runtime.InteropServices;

namespace TumbleNook.Engine.Content;

/// <summary>A value of loaded content, with the property that holds it and the place where it was written.</summary>
public readonly record struct Found<T>(T Value, ContentNode Node, PropertyInfo? Property)
{
    public ContentException Error(string problem) => Node.Error(problem);

    /// <summary>A complaint about one field; it points at the whole record when that field is not written.</summary>
    public ContentException Error(string field, string problem) => (Node.Field(field) ?? Node).Error(problem);

    /// <summary>A complaint about one entry of a list field, such as a list of numbers, at that entry's own place.</summary>
    public ContentException Error(string field, int index, string problem) =>
        (Node.Field(field) is { } list ? list.Children.ElementAtOrDefault(index) ?? list : Node).Error(problem);
}

/// <summary>Every value that can be reached from a loaded model, so that a rule can ask for all values of one type.</summary>
public sealed class ContentIndex
{
    private readonly ContentReader _reader;
    private readonly List<Found<object>> _values = [];
    private readonly Dictionary<Type, List<int>> _indexesByType = [];
    private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, PropertyInfo[]> _properties = [];

    /// <param name="rootNode">The place to blame for whatever <paramref name="reader"/> did not make.</param>
    public ContentIndex(object root, ContentNode rootNode, ContentReader reader)
    {
        _reader = reader;
        Visit(root, rootNode, holder: null);
    }

    /// <summary>In the order of the model's properties. A shared record comes once.</summary>
    public IEnumerable<Found<T>> All<T>() =>
        ValuesOf(typeof(T)).Select(found => new Found<T>((T)found.Value, found.Node, found.Property));

    // By type, because every rule asks and there are tens of thousands of values.
    private IEnumerable<Found<object>> ValuesOf(Type type) => _indexesByType
        .Where(group => group.Key.IsAssignableTo(type))
        .SelectMany(group => group.Value)
        .Order()
        .Select(index => _values[index]);

    private void Visit(object? value, ContentNode node, PropertyInfo? holder)
    {
        if (value is null or ContentNode || (value is not (ValueType or string) && !_visited.Add(value)))
            return;

        node = _reader.OriginOf(value) ?? node;
        var type = value.GetType();
        (CollectionsMarshal.GetValueRefOrAddDefault(_indexesByType, type, out _) ??= []).Add(_values.Count);
        _values.Add(new(value, node, holder));
        if (value is Array list)
        {
            VisitItems(list, node, holder);
            return;
        }

        if (!_properties.TryGetValue(type, out var properties))
            _properties[type] = properties = [.. RecordShape.AuthoredProperties(type)];
        foreach (var property in properties)
            Visit(property.GetValue(value), node.Field(property.Name) ?? node, property);
    }

    private void VisitItems(Array list, ContentNode node, PropertyInfo? holder)
    {
        // Grids of numbers and enums are large, and rules read them through their owners.
        if (list.GetType().GetElementType() is { IsPrimitive: true } or { IsEnum: true })
            return;

        for (var index = 0; index < list.Length; index++)
            Visit(list.GetValue(index), node.Children.Count == list.Length ? node.Children[index] : node, holder);
    }
}
