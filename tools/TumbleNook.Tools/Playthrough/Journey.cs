using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Events;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

public sealed class JourneyException(string message) : Exception(message);

/// <summary>
/// Lets a <see cref="Player"/> play step by step, notices when it is stuck, and may close the game under its hands.
/// </summary>
/// <param name="restartEvery">The mean number of steps between restarts; 0 for none.</param>
public sealed class Journey(TestGame game, IRandom random, int restartEvery = 0)
{
    private const int MostStepsWithoutProgress = 3000;

    private readonly Player _player = new(game, random);

    public Tally Tally { get; } = new();

    public Action<string>? Log { get; init; }

    private bool IsInQuest => game.Get<QuestsManager>().CurrentQuestForAutoPlay != null;

    public void PlayUntil(Func<Progress, bool> goal)
    {
        Tally.Listen(game);

        // What a restart has to bring back: a quest that is cut short counts as never begun.
        var kept = Progress.Of(game);
        var (idleSteps, setbacks) = (0, 0);
        while (!goal(kept))
        {
            // Each restart without progress makes the next rarer, so that even the longest quest gets to its end.
            if (restartEvery > 0 && random.Range(0, restartEvery << setbacks) == 0)
            {
                Restart(kept);
                setbacks++;
            }

            _player.Step();
            var before = kept;
            if (!IsInQuest)
                kept = Progress.Of(game);
            if (!kept.IsAsFarAs(before))
            {
                (idleSteps, setbacks) = (0, 0);
                Log?.Invoke($"level {kept.Level}, chapter {kept.Chapter + 1}, {kept.Quests} quests done; {kept.Wallet}");
            }
            else if (++idleSteps > MostStepsWithoutProgress)
            {
                throw new JourneyException($"Stuck at {kept}. On screen: {string.Join(" | ", game.Texts())}");
            }
        }
    }

    private void Restart(Progress expected)
    {
        // A game that is closing still hands out what it owes.
        game.Stage.Quit();
        if (!IsInQuest)
            expected = Progress.Of(game);
        var (wasOwed, prize) = RatingPrize();

        game.Restart();
        Tally.Restarts++;
        Tally.Listen(game);

        // A rating event pays its prize in the valley, and only while its marker is the one shown there. One that ended
        // out of sight pays when the valley opens again, and a claim that the restart settled must have been paid.
        if (wasOwed && !RatingPrize().IsOwed)
            expected = expected with { Wallet = expected.Wallet.Plus(prize) };
        if (Progress.Of(game) is var found && found != expected)
            throw new JourneyException($"A restart turned {expected} into {found}.");
    }

    /// <summary>What the rating event would pay for its score as it stands, if the player still has a claim to it.</summary>
    private (bool IsOwed, IReadOnlyList<RewardData> Prize) RatingPrize()
    {
        var line = game.Get<GameEventsManager>().GetSequenceById(GameEventsManager.RatingLine);
        var model = line.GetModel();
        return (line.NeedToGetReward, model.FindReward(model.Score)?.Boosters ?? []);
    }
}
