using System.Text.RegularExpressions;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>Every language has exactly the English terms, each with the same parameters.</summary>
public sealed partial class TranslationsAreComplete : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var english = TextTable.Read(contentFolder, Localizer.Fallback);
        foreach (var language in Localizer.Languages)
        {
            var file = $"text/{language}.txt";
            var texts = TextTable.Read(contentFolder, language);
            foreach (var key in texts.Keys.Except(english.Keys))
                yield return new(file, key, "there is no such term in English");

            foreach (var (key, original) in english)
            {
                if (texts.GetValueOrDefault(key) is not { Length: > 0 } text)
                    yield return new(file, key, "the text is missing");
                else if (!ParametersOf(text).SetEquals(ParametersOf(original)))
                    yield return new(file, key, "its parameters differ from the English text's");
            }
        }
    }

    private static HashSet<string> ParametersOf(string text) => [.. Parameter().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\[.+?\]\}")]
    private static partial Regex Parameter();
}
