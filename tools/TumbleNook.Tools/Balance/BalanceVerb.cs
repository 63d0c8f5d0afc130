/*
 * Has a bot play the chosen levels over a range of seeds and prints one row per level, with a
 * verdict on its win rate and dead boards. Run picks the levels through ChooseLevels, plays each
 * level's seeds in parallel on one BotTable per thread, and hands the games to a LevelReport for
 * judging. Levels go one after another, so the rows come out in order. The outcome fails if any
 * level has a fault.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Balance;

/// <summary>
/// Lets the bot play levels over many seeds, with no boosters, and holds the results against the difficulty curve.
/// </summary>
public sealed class BalanceVerb : IVerb
{
    private const int DefaultSeeds = 200;
    private const int OvertimeTurns = 60;

    /// <summary>
    /// Each is a column under --turns. With 200 seeds, 25 asks for the 50th lowest TurnsNeeded, and
    /// 97 for the 194th.
    /// </summary>
    private static readonly int[] TargetPercents = [25, 38, 50, 60, 70, 80, 90, 97];

    public string Name => "balance";

    public string Usage =>
        "[--level N | --from N --to N | --bonus] [--seeds N] [--threads N] [--turns]  a bot plays the levels: win rates and " +
        "dead boards; --turns adds the turn limit that each win rate would need";

    public Outcome Run(Arguments arguments)
    {
        var dictionary = ConfigLoader.Load(Repository.Content);
        var levels = ChooseLevels(dictionary.LevelsDic, arguments).ToList();
        var (seeds, threads) = (arguments.Number("seeds", DefaultSeeds), arguments.Number("threads", Environment.ProcessorCount));
        // LevelReport averages over the games and cannot do so with none, and Parallel.For rejects
        // a limit of zero threads.
        if (levels.Count == 0 || seeds < 1 || threads < 1)
            throw new UsageException("needs at least one level, one seed and one thread");

        // Indexes are built on first use, which two threads must not do at once.
        dictionary.CellsDic.InitIfRequired();
        dictionary.GoalsDic.InitIfRequired();
        // A table holds one game at a time, so threads must not share one. Tracking all values is
        // what lets the tables be found and disposed of at the end.
        using var tables = new ThreadLocal<BotTable>(() => new BotTable(dictionary), trackAllValues: true);
        var withTurns = arguments.Flag("turns");
        List<string> failed = [];
        Console.WriteLine(Header(withTurns));
        foreach (var (label, level, band) in levels)
        {
            var games = new BotGame[seeds];
            // Each seed writes only its own slot, so no lock is needed and the games' order does
            // not depend on the threads.
            Parallel.For(
                0, seeds, new ParallelOptions { MaxDegreeOfParallelism = threads },
                seed => games[seed] = tables.Value!.Play(level, seed, withTurns ? OvertimeTurns : 0));
            var report = new LevelReport(level, band, games);
            Console.WriteLine(Row(label, report, withTurns));
            if (report.Fault is not null)
                failed.Add(label);
        }

        // ThreadLocal does not dispose of the values it holds, so this must happen before it goes
        // out of scope itself.
        tables.Values.ToList().ForEach(table => table.Dispose());
        var summary = $"{levels.Count - failed.Count} of {levels.Count} levels are on the curve over {seeds} seeds each";
        return new Outcome(failed.Count == 0, failed.Count == 0 ? summary : $"{summary}; off it: {string.Join(", ", failed)}");
    }

    private static IEnumerable<(string Label, LevelInfo Level, WinBand Band)> ChooseLevels(LevelsDic levels, Arguments arguments)
    {
        var bonus = levels.BonusLevelSets.SelectMany(set => set.BonusLevelsInfo.Select(
            (level, index) => ($"{set.SetId}/{index + 1}", level, WinBand.Of(level))));
        // Comes before the range is read, so --bonus wins over --level, --from and --to.
        if (arguments.Flag("bonus"))
            return bonus;

        // --level sets both ends and overrides the range: "--level 7" gives 7 to 7, while "--from
        // 5" alone runs from 5 to the last level.
        var first = arguments.Number("level", arguments.Number("from", 1));
        var last = arguments.Number("level", arguments.Number("to", levels.LevelsInfo.Length));
        if (first > last || !levels.HasLevelInfo(first) || !levels.HasLevelInfo(last))
            throw new UsageException($"the levels run from 1 to {levels.LevelsInfo.Length}");

        // A main level's band also depends on the level before it, so the number is passed and not
        // just the level.
        var main = Enumerable.Range(first, last - first + 1)
            .Select(number => ($"{number}", levels.GetLevelInfo(number), WinBand.OfMainLevel(levels, number)));
        return arguments.Flag("level") || arguments.Flag("from") || arguments.Flag("to") ? main : main.Concat(bonus);
    }

    /// <summary>
    /// The widths must add up to those in Row, where the percent sign takes one place: "won" is 8
    /// wide here, 7 and a sign there.
    /// </summary>
    private static string Header(bool withTurns) =>
        $"{"level",-12}{"should be",-16}{"turns",5}{"won",8}{"spare",7}{"re-rolls",9}{"dead",7}"
        + (withTurns ? string.Concat(TargetPercents.Select(percent => $"{percent,4}%")) : "")
        + $"  {"verdict",-12}lost games lacked";

    private static string Row(string label, LevelReport report, bool withTurns) =>
        $"{label,-12}{$"{report.Band.Name} {report.Band.Lowest}-{report.Band.Highest}",-16}{report.Level.TurnLimit,5}"
        + $"{report.WinPercent,7:F1}%{report.SpareTurns,7:F1}{report.Shuffles,9:F2}{report.DeadPercent,6:F1}%"
        + (withTurns ? string.Concat(TargetPercents.Select(percent => $"{report.TurnsFor(percent)?.ToString() ?? "-",5}")) : "")
        + $"  {report.Fault ?? "ok",-12}{string.Join(", ", report.Shortfalls.Select(goal => $"{goal.Goal} {goal.Left:F1}"))}";
}
