using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "  loads all content and proves that its references resolve and its rules hold";

    public static IReadOnlyList<string> Faults(string contentFolder) => Examine(contentFolder).Faults;

    /// <summary>
    /// Every fault that one run can find. Content that cannot be read is not held to the rules, and the tool's own rules run
    /// only after the game's hold, so that they can rely on all that those prove.
    /// </summary>
    public static Findings Examine(string contentFolder)
    {
        var check = ConfigLoader.Check(contentFolder);
        if (check.Content is not { } content || check.Faults.Count > 0)
            return new([.. check.Faults.Select(fault => fault.Message)], AllRulesAsked: false);

        // Rules that read the same broken file each find its fault.
        var faults = Discovery.All<IContentRule>().SelectMany(rule => Asked(rule, content, contentFolder));
        return new([.. faults.Select(fault => fault.Message).Distinct()], AllRulesAsked: true);
    }

    /// <summary>A rule that reads a file of its own, as a text table, throws the file's fault instead of listing it.</summary>
    private static List<ContentException> Asked(IContentRule rule, LoadedContent content, string contentFolder)
    {
        try
        {
            return [.. rule.Check(content, contentFolder)];
        }
        catch (ContentException fault)
        {
            return [fault];
        }
    }

    public Outcome Run(Arguments arguments)
    {
        var findings = Examine(Repository.Content);
        foreach (var fault in findings.Faults)
            Console.Error.WriteLine(fault);
        var summary = (findings.Faults.Count, findings.AllRulesAsked) switch
        {
            (0, _) => "the content is sound",
            (var count, true) => $"{count} to mend",
            (var count, false) => $"{count} to mend, and then the rules that wait for them",
        };
        return new(findings.Faults.Count == 0, summary);
    }

    /// <param name="AllRulesAsked">
    /// False when some rules were not asked, because they rely on content that could not be read or on rules that it breaks.
    /// </param>
    public sealed record Findings(IReadOnlyList<string> Faults, bool AllRulesAsked);
}
