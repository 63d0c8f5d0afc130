using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "  loads all content and proves that its references resolve and its rules hold";

    /// <summary>Content that does not load has one fault, the first; content that loads is put to every rule.</summary>
    public static IReadOnlyList<string> Faults(string contentFolder)
    {
        try
        {
            var content = ConfigLoader.LoadContent(contentFolder);
            return [.. Discovery.All<IContentRule>().SelectMany(rule => rule.Check(content, contentFolder)).Select(fault => fault.Message)];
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
