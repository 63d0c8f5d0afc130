using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.App;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder["save.json"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "Levels": { "CurrentLe""")]
    [InlineData("5")]
    public void AnUnreadableFileIsSetAsideAndNeverOverwritten(string text)
    {
        File.WriteAllText(_folder["save.json.unreadable-1"], "an earlier accident");
        File.WriteAllText(SavePath, text);
        var file = new SaveFile(SavePath, new ZuvLogger());

        Assert.Null(file.Read());
        file.Write(AtLevel(1));

        Assert.Equal("an earlier accident", File.ReadAllText(_folder["save.json.unreadable-1"]));
        Assert.Equal(text, File.ReadAllText(_folder["save.json.unreadable-2"]));
        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);
    }

    public static TheoryData<HostileFile> HostileKinds => [.. Enum.GetValues<HostileFile>()];

    /// <summary>Each reader of the file: the cloud's check, the copy kept before the cloud's, and the game's own.</summary>
    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void WhatIsNotASaveFileIsNeverWaitedOnOrCopiedButMovedAsideForANewGame(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        HostileFiles.Make(kind, SavePath, SaveFileReader.LargestSaveBytes);
        var before = Describe(SavePath);
        var file = new SaveFile(SavePath, new ZuvLogger());

        Assert.True(file.Exists);
        Assert.IsType<NotARegularFileException>(HostileFiles.Within(() => Record.Exception(file.ReadBytes), () => SavePath));
        Assert.False(HostileFiles.Within(() => file.Replace(SaveJson.Write(AtLevel(2)), "a test"), () => SavePath));
        Assert.Null(HostileFiles.Within(file.Read, () => SavePath));

        Assert.Equal(before, Describe(_folder["save.json.unreadable-1"]));
        Assert.Equal(["save.json.unreadable-1"], file.Kept.Select(kept => kept.FileName));
        Assert.True(file.Write(AtLevel(1)));
        Assert.Equal(1, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
    }

    [Fact]
    public void ASaveFarLargerThanTheGameWritesStillLoads()
    {
        const int Bytes = 50_000_000;
        var save = SaveJson.Write(AtLevel(7));
        using (var stream = File.Create(SavePath))
        {
            stream.Write(save);
            stream.Write(Enumerable.Repeat((byte)' ', Bytes - save.Length).ToArray());
        }

        var file = new SaveFile(SavePath, new ZuvLogger());

        Assert.Equal(Bytes, file.ReadBytes().Length);
        Assert.Equal(7, file.Read()?.Levels.CurrentLevel);
        Assert.True(file.Replace(SaveJson.Write(AtLevel(8)), "a test"));
        Assert.Equal(Bytes, new FileInfo(_folder["save.json.replaced-1"]).Length);
    }

    [Fact]
    public void OnlyTheNewestCopiesOfEachKindAreKept()
    {
        File.WriteAllText(_folder["save.json.replaced-1"], "an earlier cloud copy's victim");
        var file = new SaveFile(SavePath, new ZuvLogger());
        var copies = SaveFile.KeptCopiesOfAKind + 2;
        for (var level = 1; level <= copies; level++)
        {
            file.Write(AtLevel(level));
            file.KeepDamaged("a test");
        }

        File.WriteAllText(SavePath, "torn");
        Assert.Null(file.Read());

        string[] damaged = [.. Enumerable.Range(3, SaveFile.KeptCopiesOfAKind).Select(n => $"save.json.damaged-{n}")];
        Assert.Equal(
            [.. damaged, "save.json.replaced-1", "save.json.unreadable-1"],
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(copies, SaveJson.Read(File.ReadAllBytes(_folder[damaged[^1]])).Levels.CurrentLevel);
        Assert.Equal(
            [.. Enumerable.Repeat(SaveLoss.Damaged, copies), SaveLoss.Unreadable],
            file.Kept.Select(kept => kept.Loss));
        Assert.Equal("save.json.unreadable-1", file.Kept[^1].FileName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteLeavesTheOldFileAndIsTriedAgain(bool soon)
    {
        var file = new SaveFile(SavePath, new ZuvLogger());
        Action<SaveModel> write = soon ? file.WriteSoon : model => file.Write(model);
        file.Write(AtLevel(1));

        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        write(AtLevel(2));
        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);

        obstacle.Delete();
        write(AtLevel(2));
        Assert.Equal(2, file.Read()?.Levels.CurrentLevel);
    }

    [Fact]
    public void TheSameContentIsWrittenAgainOnlyIfTheFileHasGone()
    {
        var file = new SaveFile(_folder["data/save.json"], new ZuvLogger());
        file.Write(AtLevel(1));
        file.Write(AtLevel(1));
        Assert.Equal(1, file.WriteCount);

        Directory.Delete(_folder["data"], recursive: true);
        file.Write(AtLevel(1));
        Assert.True(file.Exists);
    }

    [Fact]
    public void DocumentsWrittenSoonAreWholeOnTheDiskOnceTheFileIsReadOrLetGo()
    {
        var file = new SaveFile(SavePath, new ZuvLogger());
        for (var level = 1; level <= 20; level++)
            file.WriteSoon(AtLevel(level));
        Assert.Equal(20, file.Read()?.Levels.CurrentLevel);

        file.WriteSoon(AtLevel(21));
        file.Dispose();

        Assert.Equal(21, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void AWriteNowIsNeverOvertakenByOneHandedOverBeforeIt()
    {
        var file = new SaveFile(SavePath, new ZuvLogger());
        for (var level = 1; level <= 20; level++)
        {
            file.WriteSoon(AtLevel(level));
            file.Write(AtLevel(100 + level));
            Assert.Equal(100 + level, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        }
    }

    [Fact]
    public void ADocumentThatGoesBackToAnEarlierOneIsWrittenAgainWhileANewerOneWaits()
    {
        using var disk = new HeldDisk();
        var file = new SaveFile(SavePath, new ZuvLogger(), disk);

        file.WriteSoon(AtLevel(1));
        disk.Flushing.Wait();
        file.WriteSoon(AtLevel(2));
        disk.LetOneThrough();
        disk.Flushing.Wait();

        // The first is on the disk and the second under way: the player's level is back to the first one's.
        file.WriteSoon(AtLevel(1));
        disk.LetAllThrough();

        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);
    }

    /// <summary>Each as the machine gives it on Linux, with what the player is told of it.</summary>
    public static TheoryData<Exception, FileFailure> Refusals => new()
    {
        { new IOException("No space left on device", 28), FileFailure.DiskFull },
        { new IOException("Read-only file system", 30), FileFailure.NotWritable },
        { new UnauthorizedAccessException("Access to the path is denied."), FileFailure.NotWritable },
        { new IOException("Input/output error", 5), FileFailure.Other },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFailedSaveIsToldOnceAndTriedAgainWithLongerWaitsUntilItLands(Exception refusal, FileFailure trouble)
    {
        var (console, disk) = (new RecordingConsole(), new RefusingDisk());
        var file = new SaveFile(SavePath, Logging(console), disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);
        file.Write(AtLevel(3));

        disk.Refusal = refusal;
        file.WriteSoon(AtLevel(4));
        file.WriteSoon(AtLevel(5));
        PlayFor(file, from: 0, seconds: 60);

        Assert.Equal([trouble], told);
        Assert.Single(console.Lines, line => line.StartsWith("E ", StringComparison.Ordinal));
        Assert.InRange(disk.Refused, 4, 8);
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));

        disk.Refusal = null;
        PlayFor(file, from: 60, seconds: 30);

        Assert.Equal([trouble, null], told);
        Assert.Equal(5, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Contains("saved again", console.Lines[^1]);
    }

    [Fact]
    public void ASaveThatCouldNotBeWrittenIsTriedOnceMoreWhenTheFileIsLetGo()
    {
        var disk = new RefusingDisk();
        var file = new SaveFile(SavePath, new ZuvLogger(), disk);
        file.Write(AtLevel(3));
        disk.Refusal = new IOException("No space left on device", 28);
        file.WriteSoon(AtLevel(4));
        file.Finish();

        disk.Refusal = null;
        file.Dispose();

        Assert.Equal(4, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <summary>The game on the disk goes on: the other one's bytes would overwrite all that is played from now on.</summary>
    [Fact]
    public void AnotherGameThatCannotTakeTheFilesPlaceIsNeverWrittenLaterAndItsCopyGoes()
    {
        string[] earlier = [.. Enumerable.Range(1, SaveFile.KeptCopiesOfAKind).Select(n => $"save.json.replaced-{n}")];
        foreach (var copy in earlier)
            File.WriteAllText(_folder[copy], "an earlier cloud copy's victim");
        var disk = new RefusingDisk();
        var file = new SaveFile(SavePath, new ZuvLogger(), disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);
        file.Write(AtLevel(3));

        disk.Refusal = new IOException("No space left on device", 28);
        Assert.False(file.Replace(SaveJson.Write(AtLevel(42)), "a test"));
        disk.Refusal = null;
        PlayFor(file, from: 0, seconds: 60);
        file.TryAgainNow();

        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Equal(["save.json", .. earlier], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Empty(file.Kept);
        Assert.Empty(told);

        // Once it lands, the oldest copy makes room for the new one.
        Assert.True(file.Replace(SaveJson.Write(AtLevel(42)), "a test"));
        file.Dispose();
        Assert.Equal(42, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        var newest = $"save.json.replaced-{earlier.Length + 1}";
        Assert.Equal(["save.json", .. earlier[1..], newest], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(_folder[newest])).Levels.CurrentLevel);
    }

    /// <summary>How a copy is set aside: the damaged file is copied, the unreadable one moved.</summary>
    public static TheoryData<string, Func<SaveFile, bool>, string> CopiesThatMustBeMade => new()
    {
        {
            "damaged",
            file =>
            {
                file.KeepDamaged("a test");
                return file.Read() != null;
            },
            """{ "Levels": { "CurrentLevel": 7 } }"""
        },
        { "unreadable", file => file.Read() == null, "torn in ha" },
    };

    [Theory]
    [MemberData(nameof(CopiesThatMustBeMade))]
    public void ASaveWhoseCopyTheFolderRefusesIsToldAndHeldUntilTheCopyIsMadeThenSaved(
        string kind, Func<SaveFile, bool> readAsTheGameDoes, string stored)
    {
        File.WriteAllText(SavePath, stored);
        var obstacle = Directory.CreateDirectory($"{SavePath}.{kind}-1");
        var file = new SaveFile(SavePath, new ZuvLogger());
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);

        Assert.True(readAsTheGameDoes(file));
        file.WriteSoon(AtLevel(8));
        Assert.False(file.Write(AtLevel(9)));
        PlayFor(file, from: 0, seconds: 30);

        Assert.Equal(stored, File.ReadAllText(SavePath));
        Assert.NotNull(file.Trouble);
        Assert.Single(told);
        Assert.Empty(file.Kept);

        obstacle.Delete();
        PlayFor(file, from: 30, seconds: 60);

        Assert.Equal([told[0], null], told);
        Assert.Equal(stored, File.ReadAllText($"{SavePath}.{kind}-1"));
        Assert.Equal($"save.json.{kind}-1", Assert.Single(file.Kept).FileName);
        Assert.Equal(9, file.Read()?.Levels.CurrentLevel);
    }

    [Fact]
    public void ASaveWhoseCopyIsStillRefusedAtTheEndIsLeftAsItWas()
    {
        const string Stored = """{ "Levels": { "CurrentLevel": 7 } }""";
        File.WriteAllText(SavePath, Stored);
        var obstacle = Directory.CreateDirectory(SavePath + ".damaged-1");
        var file = new SaveFile(SavePath, new ZuvLogger());
        file.KeepDamaged("a test");
        file.WriteSoon(AtLevel(8));
        file.Dispose();
        Assert.Equal(Stored, File.ReadAllText(SavePath));

        obstacle.Delete();
        var next = new SaveFile(SavePath, new ZuvLogger());
        next.KeepDamaged("a test");
        next.WriteSoon(AtLevel(8));
        next.Dispose();
        Assert.Equal(Stored, File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(8, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
    }

    [Fact]
    public void ATemporaryFileThatAnEarlierRunLeftIsRemoved()
    {
        File.WriteAllText(SavePath + ".tmp", "{ \"Levels\": { \"Curr");

        using var file = new SaveFile(SavePath, new ZuvLogger());

        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <summary>The game's frames, each of which lets the file's writer finish.</summary>
    private static void PlayFor(SaveFile file, double from, double seconds)
    {
        const double FrameSeconds = 1 / 60.0;
        for (var now = from; now < from + seconds; now += FrameSeconds)
        {
            file.Tend(now);
            file.Finish();
        }
    }

    private static ZuvLogger Logging(RecordingConsole console)
    {
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.All);
        return logger;
    }

    /// <summary>What is at the path, by what a rename keeps: the link's target, a folder's names, the file's length.</summary>
    private static string Describe(string path) => new FileInfo(path) switch
    {
        { LinkTarget: { } target } => $"a link to {target}",
        _ when Directory.Exists(path) => $"a folder of {string.Join(", ", Directory.GetFiles(path).Select(Path.GetFileName))}",
        var entry => $"something of {entry.Length} bytes",
    };

    private static SaveModel AtLevel(int level) => new() { Levels = { CurrentLevel = level } };

    /// <summary>Holds each write to the disk at its flush until the test lets it through.</summary>
    private sealed class HeldDisk : Disk, IDisposable
    {
        private readonly SemaphoreSlim _mayFlush = new(0);

        public SemaphoreSlim Flushing { get; } = new(0);

        public void LetOneThrough() => _mayFlush.Release();

        public void LetAllThrough() => _mayFlush.Release(1000);

        public override void Flush(FileStream file)
        {
            Flushing.Release();
            _mayFlush.Wait();
            base.Flush(file);
        }

        public void Dispose()
        {
            _mayFlush.Dispose();
            Flushing.Dispose();
        }
    }
}
