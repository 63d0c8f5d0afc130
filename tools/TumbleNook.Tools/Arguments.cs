/*
 * Reads a verb's options out of the raw words on demand, and turns missing or malformed input into
 * a UsageException.
 */
namespace TumbleNook.Tools;

/// <summary>A verb's command line: positional words first, then <c>--name value</c> pairs and <c>--flag</c>s.</summary>
public sealed class Arguments(string[] words)
{
    /// <summary>
    /// The index counts from zero and stops at the first option, so an option's value is never
    /// taken for a positional word.
    /// </summary>
    public string Word(int index, string meaning) =>
        words.TakeWhile(word => !word.StartsWith("--")).ElementAtOrDefault(index)
            ?? throw new UsageException($"expected {meaning}");

    public bool Flag(string name) => words.Contains($"--{name}");

    /// <summary>
    /// Null means the option is absent. If it is repeated, the first one counts.
    /// </summary>
    public string? Text(string name)
    {
        var index = Array.IndexOf(words, $"--{name}");
        return index < 0 ? null : words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"--{name} needs a value");
    }

    /// <summary>
    /// The fallback serves only an absent option; "--seeds many" throws instead of falling back.
    /// </summary>
    public int Number(string name, int fallback) => Text(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, out var number) => number,
        var text => throw new UsageException($"--{name} needs a whole number, not \"{text}\""),
    };
}
