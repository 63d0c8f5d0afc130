namespace TumbleNook.Tools.Balance;

/// <summary>What the bot's games say about one level.</summary>
public sealed record LevelReport(LevelInfo Level, WinBand Band, IReadOnlyList<BotGame> Games)
{
    private const double MostDeadPercent = 1;

    public double WinPercent => Percent(IsWon);

    public double DeadPercent => Percent(game => game.WentDead);

    public double SpareTurns => Games.Where(IsWon).Select(game => game.SpareTurns).DefaultIfEmpty().Average();

    public double Shuffles => Games.Average(game => game.Shuffles);

    /// <summary>What keeps the level from passing; null when it passes.</summary>
    public string? Fault =>
        DeadPercent > MostDeadPercent ? "dead boards"
        : WinPercent < Band.Lowest ? "too hard"
        : WinPercent > Band.Highest ? "too easy"
        : null;

    /// <summary>For each goal, how much of it the average lost game still lacked.</summary>
    public IEnumerable<(LevelGoalType Goal, double Left)> Shortfalls => Games
        .Where(game => !IsWon(game))
        .SelectMany(game => game.GoalsLeft)
        .GroupBy(goal => goal.GoalType, (goal, amounts) => (goal, amounts.Average(amount => amount.Amount)));

    /// <summary>The lowest turn limit that gives this win rate; null when the games did not reach it.</summary>
    public int? TurnsFor(int winPercent)
    {
        var wins = (int)Math.Ceiling(Games.Count * winPercent / 100.0);
        return Games.Select(game => game.TurnsNeeded).Where(turns => turns is not null).Order().ElementAtOrDefault(wins - 1);
    }

    private bool IsWon(BotGame game) => game.TurnsNeeded <= Level.TurnLimit;

    private double Percent(Func<BotGame, bool> test) => 100.0 * Games.Count(test) / Games.Count;
}
