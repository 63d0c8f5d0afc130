/*
 * Compares each language's text table with the fallback language's, and tests its countdown
 * patterns against its short time texts. Check is a lazy iterator: it reads the fallback table
 * first, then takes one language at a time and yields faults as it finds them. Read turns an
 * unreadable table into a single fault, and CountdownUnits formats a sample time to judge the text
 * a player would see.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TumbleNook.Game;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>
/// Every language has exactly the English terms, each with the same parameters, and its countdowns name hours and minutes
/// as its short times do ("2 ч 05 мин" beside "30 мин", never "2h 05m").
/// </summary>
public sealed partial class TranslationsAreComplete : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        // This table is read without the catch in Read, so a failure here goes to the caller and
        // ends the check: there would be nothing to compare the languages with.
        var english = TextTable.Read(contentFolder, Localizer.Fallback);
        foreach (var language in Localizer.Languages)
        {
            var file = $"text/{language}.txt";
            if (Read(contentFolder, language, out var unreadable) is not { } texts)
            {
                yield return unreadable!;
                continue;
            }

            foreach (var key in texts.Keys.Except(english.Keys))
                yield return new(file, key, "there is no such term in English");

            foreach (var (key, original) in english)
            {
                // A missing key and an empty text are the same fault, and parameters are compared
                // only when there is a text. They are compared as sets, so a translation may
                // reorder or repeat them.
                if (texts.GetValueOrDefault(key) is not { Length: > 0 } text)
                    yield return new(file, key, "the text is missing");
                else if (!ParametersOf(text).SetEquals(ParametersOf(original)))
                    yield return new(file, key, "its parameters differ from the English text's");
            }

            foreach (var fault in CountdownUnits(texts))
                yield return new(file, fault.Key, fault.Message);
        }
    }

    /// <summary>A table that cannot be read is one fault, and the other languages are still compared.</summary>
    private static IReadOnlyDictionary<string, string>? Read(string contentFolder, string language, out ContentException? fault)
    {
        try
        {
            (var texts, fault) = (TextTable.Read(contentFolder, language), null);
            return texts;
        }
        catch (ContentException unreadable)
        {
            fault = unreadable;
            return null;
        }
    }

    private static IEnumerable<(string Key, string Message)> CountdownUnits(IReadOnlyDictionary<string, string> texts)
    {
        // One day, 2 hours, 5 minutes and 3 seconds: the pattern h' ч 'mm' мин' shows it as "2 ч
        // 05 мин", which contains both units "ч" and "мин" and passes.
        var sample = new TimeSpan(1, 2, 5, 3);
        var hours = Unit(Terms.Timer.FormatHours);
        var minutes = Unit(Terms.Timer.FormatMinutes);
        (Term Pattern, string[] Units)[] countdowns =
        [
            (Terms.Events.TimerFormatDays, [hours]),
            (Terms.Events.TimerFormatHours, [hours, minutes]),
            (Terms.Events.TimerFormatMinutes, [minutes]),
        ];
        foreach (var (pattern, units) in countdowns)
        {
            // A missing or empty pattern is skipped, since Check already reports it for any key
            // that English has.
            if (texts.GetValueOrDefault(pattern.Key) is not { Length: > 0 } format)
                continue;
            if (Shown(sample, format) is not { } shown)
                yield return (pattern.Key, "it is not a time-span pattern");
            else if (units.FirstOrDefault(unit => !shown.Contains(unit, StringComparison.Ordinal)) is { } missing)
                yield return (pattern.Key, $"\"{shown}\" names hours and minutes unlike the short times (\"{missing}\")");
        }

        // The unit is what remains of a short time text without its number: "{0} мин" gives "мин".
        // A missing text gives an empty unit, which any string contains, so it causes no second
        // fault here.
        string Unit(Term term) => texts.GetValueOrDefault(term.Key, "").Replace("{0}", "").Trim();
    }

    /// <summary>
    /// Letters in a time-span pattern must be quoted or escaped unless they are format specifiers.
    /// Otherwise ToString throws, and the null tells CountdownUnits that the pattern is invalid.
    /// </summary>
    private static string? Shown(TimeSpan span, string pattern)
    {
        try
        {
            return span.ToString(pattern, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static HashSet<string> ParametersOf(string text) => [.. Parameter().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The lazy .+? stops at the first "]}", so "{[A]} and {[B]}" gives two parameters. A greedy
    /// match would take the whole text as one.
    /// </summary>
    [GeneratedRegex(@"\{\[.+?\]\}")]
    private static partial Regex Parameter();
}
