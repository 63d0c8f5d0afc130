/*
 * Times single taps by replaying games that a bot has already chosen. Run builds one level and one
 * board, and both phases use them in turn: RecordGame lets the bot play and keeps its taps, then
 * TimeGame starts the board with the same level and seed and puts a stopwatch around each of those
 * taps. The bot's own thinking therefore stays out of the timings. The replay works only while
 * equal level, seed and taps lead to the same game.
 */
using System.Diagnostics;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools.Boards;

namespace TumbleNook.Tools.Bench;

/// <summary>Times single taps through the rules, by playing again the games that the bot has played on a 9 × 9 board.</summary>
public sealed class TapBenchmark : IBenchmark
{
    private const double BudgetMicroseconds = 50;
    private const int Size = 9;
    private const int Games = 40;

    // Long enough for the runtime to have optimised the rules, as it has a few taps into a real game.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public string Name => "tap";

    public IEnumerable<Measurement> Run()
    {
        var dictionary = ConfigLoader.Load(Repository.Content);
        using var board = new StandaloneBoard(dictionary);
        var level = CreateLevel();
        // ToList finishes all recordings before the first replay, which needs the same board. A
        // game's index in the list is its seed, and the replay relies on that.
        var games = Enumerable.Range(0, Games).Select(seed => RecordGame(dictionary, board, level, seed)).ToList();

        var start = Stopwatch.GetTimestamp();
        List<double> times;
        // Each pass replaces the list, so the percentiles come from the last pass alone and the
        // earlier ones only warm up the rules. One pass runs even if it outlasts the warm-up.
        do
        {
            times = [.. games.SelectMany((taps, seed) => TimeGame(board, level, seed, taps))];
        }
        while (Stopwatch.GetElapsedTime(start) < WarmUp);

        yield return new Measurement("tap on a 9 × 9 board, median", times.Percentile(0.5), "µs", BudgetMicroseconds);
        yield return new Measurement("tap on a 9 × 9 board, p99", times.Percentile(0.99), "µs");
    }

    /// <summary>Four colours over two rows of crates, with a row of ice: a level from the middle of the game.</summary>
    private static LevelInfo CreateLevel()
    {
        CellType[] colours = [CellType.Red, CellType.Green, CellType.Blue, CellType.Yellow];
        var level = new LevelInfo
        {
            Width = Size,
            Height = Size,
            TurnLimit = 25,
            Goals = [new(LevelGoalType.Crate, 2 * Size), new(LevelGoalType.Ice, Size), new(LevelGoalType.Red, 100)],
            SpawnableCellsData = [new() { SpawnableCells = [.. colours.Select(colour => new SpawnableCellData(colour, 1))] }],
        };
        level.CreateArrays(Size, Size);
        Array.Fill(level.Geometry, true);
        Array.Fill(level.States, CellGenerator.RandomState);
        Array.Fill(level.Cells, CellType.Random);
        // The fills overlap, so their order matters: crates replace the random cells at indices 0
        // to 17, and ice then covers 18 to 26. That gives the 18 crates and 9 ice that the goals
        // ask for.
        Array.Fill(level.Cells, CellType.CrateTriple, 0, 2 * Size);
        Array.Fill(level.Modifiers, ModifierType.Ice, 2 * Size, Size);
        Array.Fill(level.ModifierStates, 2, 2 * Size, Size);
        return level;
    }

    private static List<CellCoordinates> RecordGame(GameDictionary dictionary, StandaloneBoard board, LevelInfo level, int seed)
    {
        using var bot = new FairBot(dictionary, board);
        List<CellCoordinates> taps = [];
        board.Start(level, seed);
        // A recording ends with the level or when the bot finds no tap, so the games differ in
        // length.
        while (board.Controller.IsPlaying && bot.NextTap() is { } tap)
        {
            taps.Add(tap);
            board.Controller.HandleCellClicked(tap);
        }

        return taps;
    }

    private static IEnumerable<double> TimeGame(StandaloneBoard board, LevelInfo level, int seed, List<CellCoordinates> taps)
    {
        board.Start(level, seed);
        foreach (var tap in taps)
        {
            var start = Stopwatch.GetTimestamp();
            var accepted = board.Controller.HandleCellClicked(tap);
            var microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            // A refused tap would be timed as a very quick one and pull the figures down, so it
            // stops the benchmark instead.
            yield return accepted ? microseconds : throw new InvalidOperationException("The replay has left the recorded game.");
        }
    }
}
