/*
 * Runs one tool by name: the first argument must equal a verb's name exactly, and the rest become
 * its Arguments. The exit code is 0 for a pass, 1 for a failed outcome or a content or usage
 * error, and 2 when no verb matches.
 */
using TumbleNook.Desktop;
using TumbleNook.Tools;

// As the game does, before any thread allocates: what is measured should be what a player gets.
if (NativeHeap.StartOverWithFewHeaps() is { } startOverFailure)
    Console.Error.WriteLine($"warning: NativeHeap @StartOverWithFewHeaps: {startOverFailure}");
NativeHeap.KeepLargeBlocksApart();

var verbs = Discovery.All<IVerb>();
if (args.Length == 0 || verbs.FirstOrDefault(verb => verb.Name == args[0]) is not { } chosen)
{
    Console.Error.WriteLine("Verbs:");
    foreach (var verb in verbs)
        Console.Error.WriteLine($"  {verb.Name} {verb.Usage}");
    return 2;
}

try
{
    var outcome = chosen.Run(new Arguments(args[1..]));
    Console.WriteLine($"{chosen.Name}: {outcome.Summary}");
    return outcome.Passed ? 0 : 1;
}
catch (Exception problem) when (problem is ContentException or UsageException)
{
    Console.Error.WriteLine($"{chosen.Name}: {problem.Message}");
    return 1;
}
