using TumbleNook.Game;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.StoryBook;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Soak;

public sealed class DamageVerb : IVerb
{
    private const int FramesToFillTheSave = 40_000;
    private const int DefaultFrames = 2000;

    public string Name => "damage";

    public string Usage =>
        "[--seed N] [--only TEXT] [--frames N] [--threads N]  spoils each key of a well-used save in several ways, and soaks " +
        "the game that starts from it; --only keeps the cases that have this text in their name";

    public Outcome Run(Arguments arguments)
    {
        var (seed, frames) = (arguments.Number("seed", 1), arguments.Number("frames", DefaultFrames));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = arguments.Number("threads", Environment.ProcessorCount) };
        var (save, savedAt) = WellUsedSave(seed);
        var damages = Damage.AllTo(save).Where(damage => damage.What.Contains(arguments.Text("only") ?? "")).ToList();
        var failures = 0;
        Parallel.ForEach(damages, threads, damage =>
        {
            var fault = Try(damage, savedAt, seed, frames);
            Console.WriteLine(fault == null ? damage.What : $"FAILED: {damage.What}: {fault}");
            if (fault != null)
                Interlocked.Increment(ref failures);
        });
        return new Outcome(failures == 0, $"{damages.Count - failures} of {damages.Count} damaged saves can be played");
    }

    /// <summary>What is wrong with the game that starts from this save; null when nothing is.</summary>
    private static string? Try(Damage damage, DateTime now, int seed, int frames)
    {
        using var game = SoakRun.Launch(damage.Save, seed);
        game.Host.Clock.UtcNow = now;
        return new SoakRun(game, new SeededRandom(seed)).Attempt(run =>
        {
            game.Click(Terms.Consent.Accept);
            game.EnterWorld();

            // Not every change is a damage: a smaller number may be as good as the right one.
            var isKept = Directory.EnumerateFiles(game.Host.DataFolder, "save.json.*")
                .Any(file => File.ReadAllBytes(file).SequenceEqual(damage.Save));
            if (isKept != game.Host.Errors.RemoveAll(error => error.Contains(nameof(SaveFile))) > 0)
                throw new SoakException(isKept ? "The log is silent about the damage." : "The damaged file was not kept.");
            run.Wander(frames);
        });
    }

    private static (byte[] Save, DateTime SavedAt) WellUsedSave(int seed)
    {
        using var game = SoakRun.Launch(SavedGames.PartWay(0.3f), seed);
        new SoakRun(game, new SeededRandom(seed)).Wander(FramesToFillTheSave);

        // Pieces wait only until the book is next opened, so there are seldom any.
        var book = game.Get<StoryManager>();
        book.OpenRandomPuzzlesForLevel(book.CurrentLevelId, count: 3);
        return (game.Get<SaveFile>().ReadBytes(), game.Host.Clock.UtcNow);
    }
}
