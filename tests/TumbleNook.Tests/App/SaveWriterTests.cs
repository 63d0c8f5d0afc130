/*
 * Holds a SaveWriter's first write open with events while more saves are handed over, then checks
 * from the noted steps that writes do not overlap, that only the newest waiting save follows, and
 * that Finish returns after both.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Tests.App;

public sealed class SaveWriterTests
{
    [Fact]
    public void OneWriteRunsAtATimeTheNewestLastAndFinishWaitsForTheOneUnderWay()
    {
        var (steps, firstBegun, mayGoOn) = (new List<string>(), new ManualResetEventSlim(), new ManualResetEventSlim());
        var writer = new SaveWriter(content =>
        {
            var name = (char)content[0];
            Note($"begin {name}");
            firstBegun.Set();
            // Stays set once released, so the write of "c" passes straight through.
            mayGoOn.Wait();
            Note($"end {name}");
        });

        writer.Hand("a"u8.ToArray());
        firstBegun.Wait();
        writer.Hand("b"u8.ToArray());
        // Replaces "b", which is still waiting behind "a" and so is never written.
        writer.Hand("c"u8.ToArray());

        // Let go only once Finish is likely to be waiting, so that one which did not wait would be seen to return early.
        var release = new Thread(() =>
        {
            Thread.Sleep(50);
            mayGoOn.Set();
        });
        release.Start();
        writer.Finish();
        Note("finished");
        release.Join();

        Assert.Equal(["begin a", "end a", "begin c", "end c", "finished"], Steps());
        Assert.False(writer.IsBusy);

        void Note(string step)
        {
            // Steps are noted from the writer's thread and the test's.
            lock (steps)
                steps.Add(step);
        }

        List<string> Steps()
        {
            lock (steps)
                return [.. steps];
        }
    }
}
