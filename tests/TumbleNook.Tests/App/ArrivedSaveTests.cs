using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App;

/// <summary>
/// A save that another program puts at the file's path while the game plays, as a backup restored or a sync tool keeping two
/// computers in step does: it is kept as a copy before the game writes over it what the player sees, and the game never
/// takes it for its own.
/// </summary>
public sealed class ArrivedSaveTests : IDisposable
{
    private const string FirstCopy = "save.json.arrived-1";

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly RecordingConsole _console = new();

    public ArrivedSaveTests() => _host = new HeadlessHost(Repository.Content, _folder["host"]);

    private string SavePath => _folder["save.json"];

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>A backup tool renames an older save into place after a win; the player then asks for a save, or closes.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnOlderSaveRenamedIntoPlaceIsKeptAndTheWinIsWrittenAgain(bool soon, bool closing)
    {
        var file = Launch();
        var write = Writing(file, soon);
        write(AtLevel(1));
        write(AtLevel(2, coins: 798));
        file.Finish();

        PutInPlace(AtLevel(1, coins: 40));
        if (closing)
        {
            _host.Dispose();
            file.Dispose();
        }
        else
        {
            write(AtLevel(2, coins: 798));
            file.Finish();
            PlayFor(file, seconds: 0);
        }

        Assert.Equal((2, 798), OnDisk(SavePath));
        Assert.Equal((1, 40), OnDisk(_folder[FirstCopy]));
        Assert.Equal([FirstCopy], Copies());
        Assert.Contains(_console.Lines, line => line.StartsWith("I ", StringComparison.Ordinal) && line.Contains(FirstCopy));
        Assert.DoesNotContain(_console.Lines, line => line.StartsWith("E ", StringComparison.Ordinal));
        Assert.Empty(file.Kept);
    }

    /// <summary>
    /// Another computer's save arrives through a sync tool: renamed over the game's own, renamed where there was none yet, or
    /// written into the game's own file; and the game's next save, of a change made here, is written over it.
    /// </summary>
    [Theory]
    [InlineData(false, "over")]
    [InlineData(true, "over")]
    [InlineData(false, "where none was")]
    [InlineData(true, "where none was")]
    [InlineData(false, "into")]
    [InlineData(true, "into")]
    public void AnotherComputersSaveIsKeptBeforeTheNextSaveWritesOverIt(bool soon, string how)
    {
        var file = Launch();
        var write = Writing(file, soon);
        if (how != "where none was")
            write(AtLevel(3, coins: 120));
        file.Finish();

        var other = AtLevel(9, coins: 5000);
        if (how == "into")
            File.WriteAllBytes(SavePath, SaveJson.Write(other));
        else
            PutInPlace(other);
        write(AtLevel(4, coins: 150));
        file.Finish();
        PlayFor(file, seconds: 0);

        Assert.Equal((4, 150), OnDisk(SavePath));
        Assert.Equal((9, 5000), OnDisk(_folder[FirstCopy]));
        Assert.Equal([FirstCopy], Copies());
        Assert.Contains(_console.Lines, line => line.Contains(FirstCopy));
    }

    /// <summary>
    /// One of the same length, and the same time to the nanosecond, as the save that the game found at its launch: as a tool
    /// that keeps the times of what it copies brings it. Only where it lives on the disk tells it apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveOfTheSameLengthAndTimeIsStillKnownAsAnother(bool soon)
    {
        var time = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);
        File.WriteAllBytes(SavePath, SaveJson.Write(AtLevel(1)));
        File.SetLastWriteTimeUtc(SavePath, time);
        var file = Launch();
        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);

        var other = _folder["another computer's"];
        File.WriteAllBytes(other, SaveJson.Write(AtLevel(2)));
        File.SetLastWriteTimeUtc(other, time);
        Assert.Equal(new FileInfo(SavePath).Length, new FileInfo(other).Length);
        File.Move(other, SavePath, overwrite: true);
        Writing(file, soon)(AtLevel(3));
        file.Finish();

        Assert.Equal((3, 0), OnDisk(SavePath));
        Assert.Equal((2, 0), OnDisk(_folder[FirstCopy]));
    }

    /// <summary>Every way the game itself leaves the file, after which nothing of another program's is there to keep.</summary>
    public static TheoryData<string, Action<SaveFile, string>> TheGamesOwn => new()
    {
        { "saves, now and soon, the same and new", (file, _) => PlayAndSave(file) },
        {
            "the cloud's game in its place", (file, _) =>
            {
                PlayAndSave(file);
                Assert.True(file.Replace(SaveJson.Write(AtLevel(30)), "a test"));
                file.Write(AtLevel(30));
            }
        },
        {
            "a mended save kept", (file, _) =>
            {
                PlayAndSave(file);
                file.KeepDamaged("a test");
                file.WriteSoon(AtLevel(7));
            }
        },
        {
            "an unreadable save set aside", (file, path) =>
            {
                PlayAndSave(file);
                file.Finish();
                File.AppendAllText(path, "torn");
                Assert.Null(file.Read());
                file.WriteSoon(AtLevel(1));
                file.WriteSoon(AtLevel(1));
            }
        },
    };

    [Theory]
    [MemberData(nameof(TheGamesOwn))]
    public void NothingIsKeptOfWhatTheGameLeftItself(string way, Action<SaveFile, string> play)
    {
        File.WriteAllBytes(SavePath, SaveJson.Write(AtLevel(5)));
        var file = Launch();
        Assert.Equal(5, file.Read()?.Levels.CurrentLevel);

        play(file, SavePath);
        file.Dispose();

        Assert.True(Copies().Length == 0, $"{way}: {string.Join(", ", Copies())}");
        Assert.DoesNotContain(_console.Lines, line => line.Contains("arrived"));
    }

    /// <summary>The same document as the last is written again only once the file at the path is not the game's.</summary>
    [Fact]
    public void TheSameDocumentIsNotWrittenAgainWhileTheFileIsTheGamesOwn()
    {
        var file = Launch();
        file.Write(AtLevel(2));
        file.WriteSoon(AtLevel(2));
        file.Write(AtLevel(2));
        file.Finish();
        Assert.Equal(1, file.WriteCount);

        PutInPlace(AtLevel(1));
        file.WriteSoon(AtLevel(2));
        file.WriteSoon(AtLevel(2));
        file.Finish();
        Assert.Equal(2, file.WriteCount);
    }

    /// <summary>Of the copies of this kind, as of every kind, the first stays beside the newest three.</summary>
    [Fact]
    public void TheFirstCopyIsKeptBesideTheNewest()
    {
        var file = Launch();
        var arrivals = KeptCopies.NewestOfAKind + 2;
        for (var level = 1; level <= arrivals; level++)
        {
            file.WriteSoon(AtLevel(level));
            file.Finish();
            PutInPlace(AtLevel(100 + level));
        }

        file.WriteSoon(AtLevel(arrivals));
        file.Finish();

        string[] kept = [FirstCopy, .. Enumerable.Range(3, KeptCopies.NewestOfAKind).Select(n => $"save.json.arrived-{n}")];
        Assert.Equal(kept.Order(), Copies());
        Assert.Equal((101, 0), OnDisk(_folder[kept[0]]));
        Assert.Equal((100 + arrivals, 0), OnDisk(_folder[kept[^1]]));
    }

    /// <summary>
    /// A copy that cannot be made leaves the other program's save where it is: the save is told as one that failed, is tried
    /// again, and lands once the copy can be made; a close before that says what is lost.
    /// </summary>
    [Theory]
    [InlineData(FileFailure.InTheWay, false)]
    [InlineData(FileFailure.DiskFull, false)]
    [InlineData(FileFailure.DiskFull, true)]
    public void ASaveWhoseCopyCannotBeMadeStaysAndTheGameIsSavedOnceItCanBe(FileFailure obstacle, bool closing)
    {
        var disk = new RefusingDisk();
        var file = Launch(disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);
        file.Write(AtLevel(2, coins: 798));

        var last = _folder[$"save.json.arrived-{int.MaxValue}"];
        if (obstacle == FileFailure.InTheWay)
            File.WriteAllText(last, "a copy numbered by the player");
        else
            disk.Refusal = new IOException("No space left on device", 28);
        PutInPlace(AtLevel(1, coins: 40));
        file.WriteSoon(AtLevel(2, coins: 800));
        PlayFor(file, seconds: 30);

        Assert.Equal((1, 40), OnDisk(SavePath));
        Assert.Equal([obstacle], told);
        Assert.False(File.Exists(_folder[FirstCopy]));

        if (closing)
        {
            _host.Dispose();
            file.Dispose();
            Assert.Equal((1, 40), OnDisk(SavePath));
            var lost = Assert.Single(_console.Lines, line => line.Contains("lost"));
            Assert.Contains("level 2 and 800 coins", lost);
            Assert.Contains("level 1 and 40 coins", lost);
            return;
        }

        File.Delete(last);
        disk.Refusal = null;
        PlayFor(file, seconds: 60);

        Assert.Equal([obstacle, null], told);
        Assert.Equal((2, 800), OnDisk(SavePath));
        Assert.Equal((1, 40), OnDisk(_folder[FirstCopy]));
        Assert.Equal([FirstCopy], Copies());
    }

    private SaveFile Launch(Disk? disk = null)
    {
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(_console), LogTypes.All);
        var file = new SaveFile(SavePath, _host.Stage, logger, disk);
        file.Read();
        return file;
    }

    private static Action<SaveModel> Writing(SaveFile file, bool soon) => soon ? file.WriteSoon : model => file.Write(model);

    private static void PlayAndSave(SaveFile file)
    {
        file.Write(AtLevel(5));
        file.WriteSoon(AtLevel(5));
        file.WriteSoon(AtLevel(6));
        file.Finish();
        file.Write(AtLevel(6));
        file.TryAgainNow();
        file.WriteSoon(AtLevel(7));
    }

    /// <summary>Another program's save, written beside the file and renamed into its place, as such tools do.</summary>
    private void PutInPlace(SaveModel other)
    {
        var beside = _folder["save.json.sync"];
        File.WriteAllBytes(beside, SaveJson.Write(other));
        File.Move(beside, SavePath, overwrite: true);
    }

    private string[] Copies() =>
        [.. Directory.EnumerateFileSystemEntries(_folder.Path, "save.json.arrived-*").Select(entry => Path.GetFileName(entry)!)
            .Where(name => !name.EndsWith($"-{int.MaxValue}", StringComparison.Ordinal)).Order()];

    private static (int Level, int Coins) OnDisk(string path)
    {
        var save = SaveJson.Read(File.ReadAllBytes(path));
        var coins = save.User.Resources.Where(held => held.Resource == ResourceType.Coins).Sum(held => held.Amount);
        return (save.Levels.CurrentLevel, coins);
    }

    /// <summary>The game's frames, each of which lets the file's writer finish, and one more to bring its last outcome.</summary>
    private void PlayFor(SaveFile file, float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / HeadlessHost.FrameSeconds) + 1; frames > 0; frames--)
        {
            _host.Step();
            file.Finish();
        }
    }

    private static SaveModel AtLevel(int level, int coins = 0) =>
        new() { Levels = { CurrentLevel = level }, User = { Resources = [new(ResourceType.Coins, coins)] } };
}
