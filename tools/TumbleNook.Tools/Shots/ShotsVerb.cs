/*
 * Runs the shot sets from the command line. Run checks the arguments, finds the IShotSet types,
 * and gives each wanted set its own Studio and folder, several at a time. Each studio counts its
 * pictures and problems, and the totals decide the outcome.
 */
using System.Collections.Concurrent;

namespace TumbleNook.Tools.Shots;

public sealed class ShotsVerb : IVerb
{
    private const int SetsAtOnce = 3;

    public string Name => "shots";

    public string Usage => "<dir> [--language L] [--size WxH] [--only set[/picture]]: a PNG of every screen, and contact sheets";

    public Outcome Run(Arguments arguments)
    {
        var folder = arguments.Word(0, "a folder for the pictures");
        var language = arguments.Text("language") ?? Localizer.Fallback;
        if (!Localizer.Languages.Contains(language))
            throw new UsageException($"--language is one of {string.Join(", ", Localizer.Languages)}");
        // Exactly two whole numbers are accepted: 540x960 passes, while 540 and 1x2x3 end in the
        // usage message.
        if ((arguments.Text("size") ?? "540x960").Split('x') is not [var across, var down]
            || !int.TryParse(across, out var width) || !int.TryParse(down, out var height))
        {
            throw new UsageException("--size looks like 540x960");
        }
        // Only the first slash splits, so book/book/flights means the picture book/flights of the
        // set book. Without the option the first part is empty, which lets all sets through.
        var only = (arguments.Text("only") ?? "").Split('/', 2);

        // Filled from several threads at once, which an ordinary list does not allow.
        var studios = new ConcurrentBag<Studio>();
        var sets = Discovery.All<IShotSet>().Where(set => only[0] == "" || set.Name == only[0]);
        Parallel.ForEach(sets, new ParallelOptions { MaxDegreeOfParallelism = SetsAtOnce }, set =>
        {
            var studio = new Studio(Path.Combine(folder, set.Name), language, width, height, only.ElementAtOrDefault(1) ?? "");
            studio.Shoot(set);
            Console.WriteLine($"{set.Name}: {studio.Count} pictures");
            studio.Problems.ForEach(problem => Console.WriteLine($"  {problem}"));
            studios.Add(studio);
        });

        var (count, problems) = (studios.Sum(studio => studio.Count), studios.Sum(studio => studio.Problems.Count));
        // No pictures counts as a failure, so a misspelt --only does not pass as success.
        return new Outcome(count > 0 && problems == 0, $"{count} pictures in {folder}, {problems} problems");
    }
}
