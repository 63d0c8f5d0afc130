/*
 * Checks how the localizer fills in a phrase and where it looks for one that the chosen language
 * lacks. Each test gets a fresh folder with English and German texts, a localizer that reads it,
 * and a list that collects what the localizer reports.
 */
namespace TumbleNook.Tests.Engine;

public sealed class LocalizerTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly List<Exception> _reported = [];
    private readonly Localizer _localizer;

    public LocalizerTests()
    {
        var text = Directory.CreateDirectory(_content["text"]).FullName;
        // Only the first equals sign parts key from text, so OnlyEnglish reads back as "a = b".
        File.WriteAllText(Path.Combine(text, "en.txt"), "Hello = Hello {[who]}, {0}\nOnlyEnglish = a = b");
        File.WriteAllText(Path.Combine(text, "de.txt"), "Hello = Hallo {[who]}");
        _localizer = new Localizer(_content.Path, _reported.Add);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AParameterComesFromThePhraseOrElseTheFirstProviderThatKnowsIt()
    {
        // The null is passed over and "{0}" wins over "late". It goes in as plain text, so the 5
        // does not fill it.
        foreach (var value in (string?[])[null, "{0}", "late"])
            _localizer.AddProvider(new Provider(value));

        Assert.Equal("Hello {0}, 5", _localizer.Get(new Term("Hello").Format(5)));
        Assert.Equal("Hello you, 5", _localizer.Get(new Term("Hello").Format(5).With("who", "you")));
    }

    [Fact]
    public void AMissingTextFallsBackOnEnglishAndThenIsReported()
    {
        _localizer.Language = "de";
        Assert.Equal("a = b", _localizer.Get(new Term("OnlyEnglish")));
        Assert.Empty(_reported);

        Assert.Equal("Nowhere", _localizer.Get(new Term("Nowhere")));
        Assert.Single(_reported);
    }

    private sealed record Provider(string? Value) : ILocalizationParamsProvider
    {
        public string? GetParameterValue(string name) => Value;
    }
}
