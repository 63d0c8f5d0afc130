using System.Reflection;

namespace TumbleNook.Engine.Content;

/// <summary>
/// Reads content files into plain records, strictly: whatever it does not understand is a <see cref="ContentException"/>.
/// docs/content.md describes the forms it accepts.
/// </summary>
/// <param name="folder">The content folder; null for text from outside, which may not name files.</param>
public sealed class ContentReader(string? folder)
{
    private const string Extension = ".json";
    private const string KindField = "Kind";

    private readonly Dictionary<Type, RecordShape> _shapes = [];
    private readonly Dictionary<(string Path, Type Type), object?> _files = [];
    private readonly Dictionary<(Type Type, string Id), object> _shared = [];
    private readonly Dictionary<object, ContentNode> _origins = new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<Type, Func<ContentNode, object?>> _forms = new()
    {
        [typeof(string)] = node => node.AsText(),
        [typeof(bool)] = node => node.AsBool(),
        [typeof(int)] = node => node.AsInt(),
        [typeof(float)] = node => (float)node.AsDouble(),
        [typeof(double)] = node => node.AsDouble(),
        [typeof(Color)] = node => node.AsColor(),
        [typeof(ContentNode)] = node => node,
    };

    /// <summary>Teaches a form of a type's own. A null answer leaves the value to the usual forms.</summary>
    public void AddForm<T>(Func<ContentNode, object?> read) => _forms[typeof(T)] = read;

    /// <summary>Reads a file by its path within the content folder. Reading it again gives the same object.</summary>
    public T ReadFile<T>(string path) => (T)ReadFile(path, typeof(T), problem => new ContentException(path, "", problem));

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T));

    /// <summary>Where an object or a list that this reader made was written.</summary>
    public ContentNode? OriginOf(object value) => _origins.GetValueOrDefault(value);

    private static bool NamesFile(ContentNode node, Type type) =>
        node.Kind == ContentKind.Text && type != typeof(string) && node.Text.EndsWith(Extension, StringComparison.Ordinal);

    private object Read(ContentNode node, Type type, object? initial = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (NamesFile(node, type))
            return ReadFile(node.Text, type, node.Error);

        if (node.Kind == ContentKind.Text && type.IsAssignableTo(typeof(ISharedInfo)))
            return FindShared(node, type);

        var value = _forms.GetValueOrDefault(type)?.Invoke(node) ?? type switch
        {
            { IsEnum: true } => node.AsEnum(type),
            { IsArray: true } => ReadList(node, type.GetElementType()!),
            _ => ReadRecord(node, type, initial),
        };
        if (value is ISharedInfo shared)
            _shared[(type, shared.Id)] = value;
        if (value is not (ValueType or string or Array { Length: 0 }))
            _origins.TryAdd(value, node);
        return value;
    }

    private object FindShared(ContentNode id, Type type) =>
        _shared.GetValueOrDefault((type, id.Text)) ?? throw id.Error($"no {type.Name} {id} is defined before this");

    private object ReadFile(string path, Type type, Func<string, ContentException> error)
    {
        if (_files.TryGetValue((path, type), out var known))
            return known ?? throw error($"\"{path}\" includes itself");

        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(Folder(error), path));
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            throw error($"the file \"{path}\" is missing or cannot be read");
        }

        _files[(path, type)] = null;
        return _files[(path, type)] = Read(ContentParser.Parse(path, text), type);
    }

    private string Folder(Func<string, ContentException> error) => folder ?? throw error("other files cannot be named here");

    private IEnumerable<string> FilesMatching(ContentNode pattern)
    {
        var subfolder = pattern.Text[..(pattern.Text.LastIndexOf('/') + 1)];
        var directory = new DirectoryInfo(Path.Combine(Folder(pattern.Error), subfolder));
        var files = directory.Exists ? directory.GetFiles(pattern.Text[subfolder.Length..]) : [];
        return files.Length > 0
            ? files.Select(file => subfolder + file.Name).Order(StringComparer.Ordinal)
            : throw pattern.Error($"no file matches {pattern}");
    }

    private Array ReadList(ContentNode node, Type itemType)
    {
        object[] items = node.Kind switch
        {
            ContentKind.List => [.. node.Children.SelectMany(item => ReadItems(item, itemType))],
            ContentKind.Object when Shape(itemType).Parameters.Length >= 2 =>
                [.. node.Children.Select(entry => Construct(entry, itemType, [entry.Word(entry.Key), entry]))],
            _ => throw node.Expected("a list"),
        };
        var list = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, list, items.Length);
        return list;
    }

    private IEnumerable<object> ReadItems(ContentNode item, Type type) => NamesFile(item, type) && item.Text.Contains('*')
        ? FilesMatching(item).Select(path => ReadFile(path, type, item.Error))
        : [Read(item, type)];

    private object ReadRecord(ContentNode node, Type type, object? initial)
    {
        var shape = Shape(type);
        return node.Kind switch
        {
            ContentKind.Object => ReadObject(node, type, initial),
            _ when shape.IsWrapper => Construct(node, type, [node]),
            ContentKind.List when node.Children.Count <= shape.Parameters.Length && shape.Parameters.Length > 0 =>
                Construct(node, type, node.Children),
            _ when shape.Parameters.Length > 0 =>
                throw node.Expected($"an object or [{string.Join(", ", shape.Parameters.Select(parameter => parameter.Name))}]"),
            _ => throw node.Expected("an object"),
        };
    }

    /// <param name="initial">The property's default value, whose own defaults survive where nothing is written.</param>
    private object ReadObject(ContentNode node, Type declaredType, object? initial)
    {
        var kind = Shape(declaredType).Kinds.Count > 0 ? node.Field(KindField) : null;
        var type = ChooseKind(node, kind, declaredType);
        var shape = Shape(type);
        if (node.Children.FirstOrDefault(field => field != kind && !shape.HasField(field.Key)) is { Key: var key } unknown)
            throw unknown.Error($"{type.Name} has no field \"{key}\" ({ContentScalars.Suggest(key, shape.FieldNames)})");

        var record = initial?.GetType() == type && shape.Parameters.Length == 0
            ? initial
            : Construct(node, type, [.. shape.Parameters.Select(parameter => node.Field(parameter.Name!))]);
        // In the file's order, because a shared record must be read before what names it.
        foreach (var field in node.Children)
        {
            if (shape.Property(field.Key) is { } target)
                target.SetValue(record, Read(field, target.PropertyType, target.GetValue(record)));
        }

        // After the fields, so that a fault within one is told before a field left out.
        foreach (var property in shape.Properties)
        {
            if (node.Field(property.Name) == null && RecordShape.IsMissing(property, record))
                throw Missing(node, property.Name);
        }

        return record;
    }

    private Type ChooseKind(ContentNode node, ContentNode? kind, Type declaredType)
    {
        if (kind == null)
            return declaredType.IsAbstract ? throw Missing(node, KindField) : declaredType;

        var kinds = Shape(declaredType).Kinds;
        return kinds.GetValueOrDefault(kind.AsText())
            ?? throw kind.Expected($"a kind ({ContentScalars.Suggest(kind.Text, kinds.Keys)})");
    }

    private object Construct(ContentNode node, Type type, IReadOnlyList<ContentNode?> values)
    {
        var shape = Shape(type);
        var arguments = shape.Parameters.Select((parameter, index) => Argument(parameter, values.ElementAtOrDefault(index)));
        var record = shape.Create([.. arguments]);
        if (!type.IsValueType)
            _origins.TryAdd(record, node);
        return record;

        object? Argument(ParameterInfo parameter, ContentNode? value) =>
            value != null ? Read(value, parameter.ParameterType)
            : parameter.IsOptional ? parameter.DefaultValue
            : parameter.ParameterType.IsArray ? Array.CreateInstanceFromArrayType(parameter.ParameterType, 0)
            : throw Missing(node, parameter.Name!);
    }

    private static ContentException Missing(ContentNode node, string field) =>
        node.Error(IdOf(node) is { } id ? $"\"{field}\" is missing from \"{id}\"" : $"\"{field}\" is missing");

    /// <summary>The name that a record was given, if any, to tell it from its neighbours.</summary>
    private static string? IdOf(ContentNode record) =>
        (record.Field("Id") ?? record.Field("Sku")) is { Kind: ContentKind.Text or ContentKind.Number } id ? id.Text : null;

    private RecordShape Shape(Type type) => _shapes.TryGetValue(type, out var shape) ? shape : _shapes[type] = new(type);
}
