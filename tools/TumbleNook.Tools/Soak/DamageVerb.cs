/*
 * Tests how the game copes with spoilt saves. `Run` first plays a game to obtain a rich save, then
 * enters it undamaged to learn what progress it should yield. Each damaged copy then gets a game
 * of its own in `Try`, in parallel, which checks that the bad file was kept and logged, compares
 * the progress and wanders about. All these games start from the same seed and clock time, so that
 * the damage is what sets them apart.
 */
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
        "[--seed N] [--only TEXT] [--frames N] [--threads N]  spoils each value of a well-used save in several ways, checks " +
        "that the game that starts from it keeps the rest of the player's progress, and soaks it; --only keeps the cases " +
        "that have this text in their name";

    public Outcome Run(Arguments arguments)
    {
        var (seed, frames) = (arguments.Number("seed", 1), arguments.Number("frames", DefaultFrames));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = arguments.Number("threads", Environment.ProcessorCount) };
        var (save, savedAt) = WellUsedSave(seed);
        Progress sound;
        // The reference game is needed only for its progress, so it is closed before the parallel
        // games begin.
        using (var reference = Enter(save, savedAt, seed))
            sound = Progress.Of(reference);
        var damages = Damage.AllTo(save).Where(damage => damage.What.Contains(arguments.Text("only") ?? "")).ToList();
        var (failures, read, whole) = (0, 0, 0);
        // The cases run on several threads, hence the interlocked counters; `sound` is shared and
        // only read.
        Parallel.ForEach(damages, threads, damage =>
        {
            var (fault, lost) = Try(damage, sound, savedAt, seed, frames);
            Console.WriteLine(fault == null ? damage.What : $"FAILED: {damage.What}: {fault}");
            if (fault != null)
                Interlocked.Increment(ref failures);
            if (lost != null)
                Interlocked.Increment(ref read);
            // An empty list means nothing was lost, null that no comparison was made. With 10
            // cases, 4 of them null and 5 empty, `read` is 6 and `whole` 5, and the verb fails.
            if (lost is [])
                Interlocked.Increment(ref whole);
            else if (lost != null)
                Console.WriteLine($"LOST {string.Join(", ", lost)}: {damage.What}");
        });
        return new Outcome(
            failures == 0 && whole == read,
            $"{damages.Count - failures} of {damages.Count} damaged saves can be played; {whole} of the {read} with one value " +
            $"spoilt brought back the player's {string.Join(", ", Progress.Parts)} that the damage did not touch");
    }

    /// <summary>
    /// What is wrong with the game that starts from this save, null when nothing is; and what of the player's progress it did
    /// not bring back, null when the whole file was spoilt.
    /// </summary>
    private static (string? Fault, IReadOnlyList<string>? Lost) Try(
        Damage damage, Progress sound, DateTime now, int seed, int frames)
    {
        using var game = SoakRun.Launch(damage.Save, seed);
        // The clock is set to the moment of the save before the world is entered, so that time
        // passing does not alter the progress compared.
        game.Host.Clock.UtcNow = now;
        IReadOnlyList<string>? lost = null;
        var fault = new SoakRun(game, new SeededRandom(seed)).Attempt(run =>
        {
            EnterWorld(game);

            // Not every change is a damage: a smaller number may be as good as the right one. The save's temporary file is
            // held open while the writer's thread writes it.
            game.Get<SaveFile>().Finish();
            // A kept copy is recognised by its bytes, whatever follows `save.json.` in its name.
            var isKept = Directory.EnumerateFiles(game.Host.DataFolder, "save.json.*")
                .Any(file => File.ReadAllBytes(file).SequenceEqual(damage.Save));
            // The two must agree: a file kept with a log entry, or neither. The entries are taken
            // out of the error list as they are counted.
            if (isKept != game.Host.Errors.RemoveAll(error => error.Contains(nameof(SaveFile))) > 0)
                throw new SoakException(isKept ? "The log is silent about the damage." : "The damaged file was not kept.");
            // The comparison comes before the wandering, which would itself change the progress.
            if (damage.Place != null)
                lost = sound.LostIn(Progress.Of(game), damage.Place);
            run.Wander(frames);
        });
        return (fault, lost);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame Enter(byte[] save, DateTime now, int seed)
    {
        var game = SoakRun.Launch(save, seed);
        game.Host.Clock.UtcNow = now;
        EnterWorld(game);
        return game;
    }

    private static void EnterWorld(TestGame game)
    {
        game.Click(Terms.Consent.Accept);
        game.EnterWorld();
    }

    private static (byte[] Save, DateTime SavedAt) WellUsedSave(int seed)
    {
        using var game = SoakRun.Launch(SavedGames.PartWay(0.3f), seed);
        new SoakRun(game, new SeededRandom(seed)).Wander(FramesToFillTheSave);

        // Pieces wait only until the book is next opened, so there are seldom any.
        var book = game.Get<StoryManager>();
        book.OpenRandomPuzzlesForLevel(book.CurrentLevelId, count: 3);
        // The bytes and the time are read together, while the game is still open, so that they
        // belong to the same moment.
        return (game.Get<SaveFile>().ReadBytes(), game.Host.Clock.UtcNow);
    }
}
