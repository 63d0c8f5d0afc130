/*
 * Checks what the analytics journal leaves on disk and how change keys are summed. The rotation
 * test writes through journals opened one after another on a host in a temporary folder, then
 * reads both files back by event name. The other two tests start a game of their own or work on
 * bare property lists.
 */
using TumbleNook.Game.Analytics;
using TumbleNook.Platform.Analytics;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Analytics;

public sealed class JournalTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;

    public JournalTests() => _host = new HeadlessHost(Repository.Content, _folder.Path, 1);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AFullFileBecomesThePreviousOneAndTheNextRunGoesOnInTheCurrent()
    {
        // With this limit a file takes three of these events: 0 to 2 fill the first, 3 to 5 the
        // second, and 6 and 7 stay in the current one. The second rollover replaces the previous
        // file, so 0 to 2 are gone.
        const int ThreeLines = 350;
        // The runs are 0-3 and 4-7, so the second journal has to go on in a file that already
        // holds event 3.
        foreach (var run in Enumerable.Range(0, 8).Chunk(4))
        {
            using var journal = new AnalyticsJournal(_host, ThreeLines);
            foreach (var number in run)
                new LocalAnalytics(journal).LogEvent($"{number}", new() { ["text"] = "a\nb" });
        }

        Assert.Equal(["3", "4", "5"], Journal.Read(_folder[AnalyticsJournal.PreviousFileName]).Select(call => call.Name));
        Assert.Equal(["6", "7"], Journal.Read(_folder[AnalyticsJournal.FileName]).Select(call => call.Name));
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDoesNotStopTheGame()
    {
        // A folder standing under the journal's file name makes opening that file for writing
        // fail.
        using var game = TestGame.Start(
            prepare: host => Directory.CreateDirectory(Path.Combine(host.DataFolder, AnalyticsJournal.FileName)));

        Assert.True(game.IsInWorld);
    }

    [Fact]
    public void RewardKeysAreAbsentForNoListZeroForAnEmptyOneAndAddUpInPlace()
    {
        Assert.Empty(new AnalyticsProperties().AddChangeRewards(null));
        Assert.Equal(
            Journal.ChangeKeys.Select(key => KeyValuePair.Create(key, (object?)0)),
            new AnalyticsProperties().AddChangeRewards([]));

        // Coins come to -100 + 30 + 10 = -60 under the key's first position. The undefined
        // resource 99 adds no key, and the chest's 4 shows up in none of the twelve zeros.
        var sums = new AnalyticsProperties()
            .AddChangeResources(new(ResourceType.Coins, -100))
            .AddChangeResources(new((ResourceType)99, 1))
            .AddChangeRewards([new(RewardType.ResourceCoins, 30), new(RewardType.Chest, 4), new(RewardType.ResourceCoins, 10)]);

        Assert.Equal(("change_resources_coins", -60), (sums.GetAt(0).Key, sums.GetAt(0).Value));
        Assert.Equal(Enumerable.Repeat<object?>(0, 12), sums.Values.Skip(1));
    }
}
