using System.Globalization;

namespace TumbleNook.Engine.Content;

/// <summary>Reads the plain values. Each complains, with the place, about anything else.</summary>
public static class ContentScalars
{
    private const int MostNamesListed = 14;

    public static string AsText(this ContentNode node) =>
        node.Kind == ContentKind.Text ? node.Text : throw node.Expected("a text");

    public static bool AsBool(this ContentNode node) =>
        node.Kind == ContentKind.Boolean ? node.Text == "true" : throw node.Expected("true or false");

    public static int AsInt(this ContentNode node) =>
        node.Kind == ContentKind.Number && int.TryParse(node.Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Expected("a whole number");

    public static double AsDouble(this ContentNode node) =>
        node.Kind == ContentKind.Number && double.Parse(node.Text, CultureInfo.InvariantCulture) is var number
        && float.IsFinite((float)number)
            ? number
            : throw node.Expected("a number");

    public static Color AsColor(this ContentNode node) =>
        Color.TryParse(node.Text, out var color) ? color : throw node.Expected("a colour like \"#ff8800\"");

    public static T AsEnum<T>(this ContentNode node)
        where T : struct, Enum => (T)node.AsEnum(typeof(T));

    /// <summary>A member by its exact name; for flags, also a list of them.</summary>
    public static object AsEnum(this ContentNode node, Type type)
    {
        if (node.Kind == ContentKind.List && type.IsDefined(typeof(FlagsAttribute), inherit: false))
            return Enum.ToObject(type, node.Children.Aggregate(0, (flags, item) => flags | (int)item.AsEnum(type)));

        return node.Kind == ContentKind.Text && Enum.IsDefined(type, node.Text)
            ? Enum.Parse(type, node.Text)
            : throw node.Expected($"a {type.Name} ({Suggest(node.Text, Enum.GetNames(type))})");
    }

    /// <summary>The names to offer an author who wrote a wrong one: all of a few, or the likeliest of many.</summary>
    public static string Suggest(string written, IReadOnlyCollection<string> names)
    {
        var likeliest = names.OrderByDescending(name => name.AsSpan().CommonPrefixLength(written)).Take(MostNamesListed / 2);
        return string.Join(", ", names.Count <= MostNamesListed ? names : likeliest.Append("…"));
    }
}
