using System.Globalization;

namespace TumbleNook.Engine.Content;

public enum ContentKind
{
    Object,
    List,
    Text,
    Number,
    Boolean,
}

/// <summary>A value in a content file that knows where it was written, so that any complaint about it can say so.</summary>
public sealed class ContentNode(ContentKind kind, string file, int line, string path)
{
    public ContentKind Kind => kind;

    public string File => file;

    public int Line => line;

    /// <summary>The name of the field that holds this value; empty in a list and at the root.</summary>
    public string Key { get; init; } = "";

    /// <summary>A text, number or Boolean as it was written.</summary>
    public string Text { get; init; } = "";

    public IReadOnlyList<ContentNode> Children { get; init; } = [];

    /// <summary>Field names match whatever their case.</summary>
    public ContentNode? Field(string name) =>
        Children.FirstOrDefault(child => child.Key.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A key, or one word of a compact text, as a value of its own in the same place.</summary>
    public ContentNode Word(string word)
    {
        var isNumber = int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        return new(isNumber ? ContentKind.Number : ContentKind.Text, file, line, path) { Text = word };
    }

    public ContentException Error(string problem) =>
        new(file, path.Length == 0 ? $"line {line}" : $"line {line} ({path})", problem);

    public ContentException Expected(string what) => Error($"expected {what}, but found {this}");

    public override string ToString() => kind switch
    {
        ContentKind.Object => "an object",
        ContentKind.List => $"a list of {Children.Count}",
        ContentKind.Text => $"\"{Text}\"",
        _ => Text,
    };
}
