namespace TumbleNook.Tools.Balance;

/// <summary>
/// How one game of the bot went. The bot does not count its turns, so one long game answers for every turn limit.
/// </summary>
/// <param name="TurnsNeeded">The lowest turn limit at which it is a win; null if it never was.</param>
/// <param name="SpareTurns">The turns left after a win under the level's own limit.</param>
/// <param name="WentDead">Within the level's own limit, the board was left with no move.</param>
/// <param name="Shuffles">Re-rolls within the level's own limit.</param>
/// <param name="GoalsLeft">What was missing at the level's own limit.</param>
public sealed record BotGame(
    int? TurnsNeeded, int SpareTurns, bool WentDead, int Shuffles, IReadOnlyList<LevelGoalData> GoalsLeft);
