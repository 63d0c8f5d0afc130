/*
 * Plays a seeded story game until the asked number of chapters is done or, without that limit,
 * until everything is finished and enough endless levels are won. Journey does the playing on one
 * TestGame and keeps the Tally, whose text ends the summary of a pass and of a failure alike.
 */
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

public sealed class PlaythroughVerb : IVerb
{
    private const int EndlessLevelsToWin = 6;

    public string Name => "playthrough";

    public string Usage =>
        "[--seed N] [--chapters N] [--restart-every N] [--language L]  a new player's whole game, or its first chapters, by " +
        "pointer and text events only; --restart-every closes the game about once in so many steps";

    public Outcome Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        var chapters = arguments.Number("chapters", int.MaxValue);
        using var game = TestGame.StartStory(seed, arguments.Text("language") ?? Localizer.Fallback);
        var journey = new Journey(game, new SeededRandom(seed), arguments.Number("restart-every", 0)) { Log = Console.WriteLine };
        try
        {
            // Without --chapters the limit is int.MaxValue, so only the second condition ends the
            // run. With --chapters 3 it stops once three chapters are behind the player.
            journey.PlayUntil(progress => progress.Chapter >= chapters
                || (progress.IsEverythingDone && journey.Tally.EndlessWins >= EndlessLevelsToWin));
            return new Outcome(true, journey.Tally.ToString());
        }
        catch (Exception problem) when (problem is TimeoutException or JourneyException)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"playthrough-{seed}.png");
            game.Host.SavePicture(picture);
            return new Outcome(false, $"{problem.Message} ({picture}) After {journey.Tally}");
        }
    }
}
