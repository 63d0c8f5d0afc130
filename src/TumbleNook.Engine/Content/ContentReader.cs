using System.Reflection;

namespace TumbleNook.Engine.Content;

/// <summary>
/// Reads content files into plain records, strictly: whatever it does not understand is a <see cref="ContentException"/>.
/// A fault in one field, entry or file does not end the read: the reader keeps it and goes on with the next, so that one
/// read finds them all, and then throws the first. docs/content.md describes the forms it accepts.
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
    private readonly Dictionary<(string Path, Type Type), ContentException> _brokenFiles = [];
    private readonly List<ContentException> _faults = [];
    private readonly HashSet<ContentException> _kept = new(ReferenceEqualityComparer.Instance);

    /// <summary>A shared type of which a record could not be read, with the first fault of that read.</summary>
    private readonly Dictionary<Type, ContentException> _brokenShared = [];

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

    /// <summary>Every fault found so far, in the order met. However often a fault is thrown, it is kept once.</summary>
    public IReadOnlyList<ContentException> Faults => _faults;

    /// <summary>Reads a file by its path within the content folder. Reading it again gives the same object.</summary>
    public T ReadFile<T>(string path)
    {
        try
        {
            return (T)ReadFile(path, typeof(T), problem => new ContentException(path, "", problem));
        }
        catch (ContentException fault)
        {
            throw Kept(fault);
        }
    }

    public T Read<T>(ContentNode node)
    {
        try
        {
            return (T)Read(node, typeof(T));
        }
        catch (ContentException fault)
        {
            throw Kept(fault);
        }
    }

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

    /// <summary>A name is not blamed while a record of its type could not be read, since that may be the one it means.</summary>
    private object FindShared(ContentNode id, Type type) =>
        _shared.GetValueOrDefault((type, id.Text))
        ?? throw (_brokenShared.GetValueOrDefault(type) ?? id.Error($"no {type.Name} {id} is defined before this"));

    /// <summary>Keeps a fault, and remembers it as the first of a value that has none yet.</summary>
    private void Keep(ContentException fault, ref ContentException? first)
    {
        Kept(fault);
        first ??= fault;
    }

    private ContentException Kept(ContentException fault)
    {
        if (_kept.Add(fault))
            _faults.Add(fault);
        return fault;
    }

    /// <summary>A file with a fault gives the same fault again to whatever else names it, and is told once.</summary>
    private object ReadFile(string path, Type type, Func<string, ContentException> error)
    {
        if (_brokenFiles.TryGetValue((path, type), out var broken))
            throw broken;
        if (_files.TryGetValue((path, type), out var known))
            return known ?? throw error($"\"{path}\" includes itself");

        try
        {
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
        catch (ContentException fault)
        {
            _files.Remove((path, type));
            _brokenFiles[(path, type)] = Kept(fault);
            ExcuseSharedWithin(type, fault);
            throw;
        }
    }

    /// <summary>A file with a fault may have held any shared record that a value of its type can hold.</summary>
    private void ExcuseSharedWithin(Type type, ContentException fault)
    {
        HashSet<Type> seen = [];
        Stack<Type> waiting = new([type]);
        while (waiting.TryPop(out var next))
        {
            var inner = Nullable.GetUnderlyingType(next) ?? next.GetElementType();
            if (inner != null)
                waiting.Push(inner);
            if (inner != null || next.IsPrimitive || next.IsEnum || next.Namespace?.StartsWith(nameof(System)) != false
                || !seen.Add(next))
            {
                continue;
            }

            if (next.IsAssignableTo(typeof(ISharedInfo)))
                _brokenShared.TryAdd(next, fault);

            var shape = Shape(next);
            var held = shape.Parameters.Select(parameter => parameter.ParameterType)
                .Concat(shape.Properties.Select(property => property.PropertyType))
                .Concat(shape.Kinds.Values);
            foreach (var heldType in held)
                waiting.Push(heldType);
        }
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
        var isMap = node.Kind == ContentKind.Object && Shape(itemType).Parameters.Length >= 2;
        if (node.Kind != ContentKind.List && !isMap)
            throw node.Expected("a list");

        // A list with a fault in an entry is thrown whole, after the other entries have been read for theirs.
        ContentException? first = null;
        List<object> items = [];
        foreach (var item in node.Children)
        {
            try
            {
                if (isMap)
                    items.Add(Construct(item, itemType, [item.Word(item.Key), item]));
                else if (NamesFile(item, itemType) && item.Text.Contains('*'))
                    ReadMatchingFiles(item, itemType, items, ref first);
                else
                    items.Add(Read(item, itemType));
            }
            catch (ContentException fault)
            {
                Keep(fault, ref first);
            }
        }

        if (first != null)
            throw first;
        var list = Array.CreateInstance(itemType, items.Count);
        Array.Copy(items.ToArray(), list, items.Count);
        return list;
    }

    /// <summary>Reads every file, also after one with a fault.</summary>
    private void ReadMatchingFiles(ContentNode pattern, Type type, List<object> items, ref ContentException? first)
    {
        foreach (var path in FilesMatching(pattern))
        {
            try
            {
                items.Add(ReadFile(path, type, pattern.Error));
            }
            catch (ContentException fault)
            {
                Keep(fault, ref first);
            }
        }
    }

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
        ContentException? first = null;
        foreach (var unknown in node.Children.Where(field => field != kind && !shape.HasField(field.Key)))
        {
            var suggestion = ContentScalars.Suggest(unknown.Key, shape.FieldNames);
            Keep(unknown.Error($"{type.Name} has no field \"{unknown.Key}\" ({suggestion})"), ref first);
        }

        object? record = null;
        try
        {
            record = initial?.GetType() == type && shape.Parameters.Length == 0
                ? initial
                : Construct(node, type, [.. shape.Parameters.Select(parameter => node.Field(parameter.Name!))]);
        }
        catch (ContentException fault)
        {
            Keep(fault, ref first);
        }

        // In the file's order, because a shared record must be read before what names it. Without a record, its fields are
        // still read for their own faults.
        foreach (var field in node.Children)
        {
            if (shape.Property(field.Key) is not { } target)
                continue;
            try
            {
                if (record == null)
                    Read(field, target.PropertyType);
                else
                    target.SetValue(record, Read(field, target.PropertyType, target.GetValue(record)));
            }
            catch (ContentException fault)
            {
                Keep(fault, ref first);
            }
        }

        if (record == null)
            throw first!;

        // After the fields, so that a fault within one is told before a field left out.
        foreach (var property in shape.Properties)
        {
            if (node.Field(property.Name) == null && RecordShape.IsMissing(property, record))
                Keep(Missing(node, property.Name), ref first);
        }

        if (first == null)
            return record;
        if (record is ISharedInfo shared)
            KeepBroken(declaredType, shared, first);
        throw first;
    }

    /// <summary>
    /// A shared record with a fault is still found by its name, so that what names it is not blamed as well; one without
    /// a name could be any, and so excuses every name of its type that is not found.
    /// </summary>
    private void KeepBroken(Type type, ISharedInfo record, ContentException fault)
    {
        if (string.IsNullOrEmpty(record.Id))
            _brokenShared.TryAdd(type, fault);
        else
            _shared.TryAdd((type, record.Id), record);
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
        ContentException? first = null;
        var arguments = new object?[shape.Parameters.Length];
        foreach (var (index, parameter) in shape.Parameters.Index())
        {
            try
            {
                arguments[index] = Argument(parameter, values.ElementAtOrDefault(index));
            }
            catch (ContentException fault)
            {
                Keep(fault, ref first);
            }
        }

        if (first != null)
            throw first;
        var record = shape.Create(arguments);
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
