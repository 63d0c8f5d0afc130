using System.Globalization;

namespace TumbleNook.Engine.Localization;

/// <summary>Something to show: a term with its own parameters, a finished text or a number. Each converts to it.</summary>
public readonly record struct Phrase(Term Term, string? Literal = null, PhraseParameter? Parameters = null)
{
    public static implicit operator Phrase(Term term) => new(term);

    public static implicit operator Phrase(string? text) => new(default, text);

    public static implicit operator Phrase(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills "{[name]}". A phrase's own parameters are asked before the providers.</summary>
    public Phrase With(string name, Phrase value) => this with { Parameters = new PhraseParameter(name, value, Parameters) };
}

public sealed record PhraseParameter(string Name, Phrase Value, PhraseParameter? Next);

public static class TermExtensions
{
    public static Phrase With(this Term term, string name, Phrase value) => new Phrase(term).With(name, value);

    /// <summary>Fills "{0}", "{1}" and so on.</summary>
    public static Phrase Format(this Term term, params ReadOnlySpan<Phrase> values)
    {
        var phrase = new Phrase(term);
        for (var i = 0; i < values.Length; i++)
            phrase = phrase.With(i.ToString(CultureInfo.InvariantCulture), values[i]);
        return phrase;
    }
}
