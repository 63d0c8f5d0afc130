using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace TumbleNook.Engine.Content;

/// <summary>How a type is written in content: its fullest constructor's parameters, then its settable properties.</summary>
internal sealed partial class RecordShape
{
    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;
    private Dictionary<string, Type>? _kinds;

    public RecordShape(Type type)
    {
        _type = type;
        _constructor = type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length);
        Parameters = _constructor?.GetParameters() ?? [];
        Properties = [.. AuthoredProperties(type).Where(property => Parameters.All(other => other.Name != property.Name))];
        FieldNames = [.. Parameters.Select(parameter => parameter.Name!), .. Properties.Select(property => property.Name)];
    }

    public ParameterInfo[] Parameters { get; }

    public PropertyInfo[] Properties { get; }

    public string[] FieldNames { get; }

    /// <summary>Whether it is one value and perhaps some options, and so can be written as that value alone.</summary>
    public bool IsWrapper => Parameters.Count(parameter => !parameter.IsOptional) == 1;

    /// <summary>The concrete types of a family, each named without the ending it shares with the family's name.</summary>
    public Dictionary<string, Type> Kinds => _kinds ??= _type.IsSealed
        ? []
        : _type.Assembly.GetTypes()
            .Where(type => type != _type && !type.IsAbstract && type.IsAssignableTo(_type))
            .ToDictionary(KindName);

    public static IEnumerable<PropertyInfo> AuthoredProperties(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0);

    /// <summary>A property must be written when it says so, or when its default is no member of its enum.</summary>
    public static bool IsMissing(PropertyInfo property, object record) =>
        property.IsDefined(typeof(RequiredMemberAttribute))
        || property.IsDefined(typeof(MustBeWrittenAttribute), inherit: true)
        || (property.PropertyType.IsEnum
            && !property.PropertyType.IsDefined(typeof(FlagsAttribute))
            && !Enum.IsDefined(property.PropertyType, property.GetValue(record)!));

    public bool HasField(string name) => FieldNames.Contains(name, StringComparer.OrdinalIgnoreCase);

    public PropertyInfo? Property(string name) =>
        Array.Find(Properties, property => property.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public object Create(object?[] arguments) => _constructor?.Invoke(arguments) ?? Activator.CreateInstance(_type)!;

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])|(?<=^I)(?=[A-Z])")]
    private static partial Regex WordBreak();

    private string KindName(Type kind)
    {
        var words = WordBreak().Split(kind.Name);
        var shared = Enumerable.Reverse(words)
            .Zip(Enumerable.Reverse(WordBreak().Split(_type.Name)))
            .TakeWhile(pair => pair.First == pair.Second)
            .Count();
        return string.Concat(words[..^shared]);
    }
}
