using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "  loads all content and proves that its references resolve and its rules hold";

    /// <summary>The tool's own rules run last, so that they can rely on all that the game's rules prove.</summary>
    public static IReadOnlyList<string> Faults(string contentFolder)
    {
        try
        {
            var content = ConfigLoader.ReadUnchecked(contentFolder);
            List<ContentException> faults = [.. ConfigRules.Check(content, contentFolder)];
            if (faults.Count == 0)
                faults.AddRange(Discovery.All<IContentRule>().SelectMany(rule => rule.Check(content, contentFolder)));
            return [.. faults.Select(fault => fault.Message)];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }

    public Outcome Run(Arguments arguments)
    {
        var faults = Faults(Repository.Content);
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return new(faults.Count == 0, faults.Count == 0 ? "the content is sound" : $"{faults.Count} to mend");
    }
}
