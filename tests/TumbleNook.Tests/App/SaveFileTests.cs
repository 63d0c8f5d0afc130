/*
 * Checks that a save survives torn files, odd things at its path, failing disks and the closing of
 * the game. Most tests open a SaveFile on a path in a temporary folder, write models made by
 * AtLevel, and then look at the folder itself or at what the file reports through Kept, Trouble
 * and InTheWay. WriteSoon hands a document to a writer on another thread, while Write answers at
 * once whether it landed; Read, Finish and Dispose wait for that writer. Retries go by the stage's
 * frames, so PlayFor steps the host to let them happen.
 */
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The host gets a folder of its own, so listing the files of the temporary folder shows just
    /// the save and what lies beside it.
    /// </summary>
    public SaveFileTests() => _host = new HeadlessHost(Repository.Content, _folder["host"]);

    private string SavePath => _folder["save.json"];

    private Stage Stage => _host.Stage;

    public void Dispose()
    {
        // The host lives inside the temporary folder, so it has to let go before the folder is
        // removed.
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "Levels": { "CurrentLe""")]
    [InlineData("5")]
    public void AnUnreadableFileIsSetAsideAndNeverOverwritten(string text)
    {
        // Number 1 is taken beforehand, so the unreadable file must go to number 2 and leave this
        // one alone.
        File.WriteAllText(_folder["save.json.unreadable-1"], "an earlier accident");
        File.WriteAllText(SavePath, text);
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.Null(file.Read());
        // Reading has moved the bad file away, which leaves the path free for the new game.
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
        // Taken before any reader runs, to show later that the thing itself was moved and not
        // emptied or replaced by a copy. Describe looks for a link first, because a link to a
        // folder would also pass as a folder.
        var before = Describe(SavePath);
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.True(file.Exists);
        // The order matters: reading the bytes throws and a replacement is refused, both leaving
        // the thing in place, while Read moves it aside. Were Read first, the other two would find
        // nothing there.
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
            // Spaces after a JSON document are still valid JSON, so the file grows to 50,000,000
            // bytes without changing what it says.
            stream.Write(Enumerable.Repeat((byte)' ', Bytes - save.Length).ToArray());
        }

        var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.Equal(Bytes, file.ReadBytes().Length);
        Assert.Equal(7, file.Read()?.Levels.CurrentLevel);
        Assert.True(file.Replace(SaveJson.Write(AtLevel(8)), "a test"));
        // The copy has the full padded length, so it holds the old file as it was, not the
        // document written anew.
        Assert.Equal(Bytes, new FileInfo(_folder["save.json.replaced-1"]).Length);
    }

    /// <summary>Each kind of copy: of a mended file, of one that cannot be read, of one that the cloud's replaces.</summary>
    public static TheoryData<SaveLoss> Losses => [SaveLoss.Damaged, SaveLoss.Unreadable, SaveLoss.Replaced];

    /// <summary>A fault that comes back at every launch: the first copy holds the game from before it.</summary>
    [Theory]
    [MemberData(nameof(Losses))]
    public void TheFirstCopyOfEachKindIsKeptBesideTheNewest(SaveLoss loss)
    {
        // A copy of another kind must neither shift the numbers of this kind nor be cleared away
        // with them.
        var other = loss == SaveLoss.Replaced ? "save.json.unreadable-1" : "save.json.replaced-1";
        File.WriteAllText(_folder[other], "an earlier accident of another kind");
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());
        // Two more than the newest that are kept: with NewestOfAKind at 3, five copies are made,
        // number 2 is let go, and 1, 3, 4 and 5 remain.
        var copies = KeptCopies.NewestOfAKind + 2;
        for (var level = 1; level <= copies; level++)
        {
            file.Write(AtLevel(level));
            switch (loss)
            {
                case SaveLoss.Damaged:
                    file.KeepDamaged("a test");
                    break;
                case SaveLoss.Replaced:
                    // The copy holds the level written at the top of the loop; the 100 and more is
                    // what takes its place, and the next turn overwrites that.
                    Assert.True(file.Replace(SaveJson.Write(AtLevel(100 + level)), "a test"));
                    break;
                default:
                    // Text after the end of the document makes it unreadable, yet leaves the level
                    // at the front for LevelIn to find.
                    File.AppendAllText(SavePath, "torn");
                    Assert.Null(file.Read());
                    break;
            }
        }

        var kind = $"save.json.{loss.ToString().ToLowerInvariant()}-";
        string[] kept = [kind + 1, .. Enumerable.Range(3, KeptCopies.NewestOfAKind).Select(n => kind + n)];
        Assert.Equal(
            [.. kept.Append(other).Order()],
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Where(name => name != "save.json").Order());
        // LevelIn cuts each copy to the length of the level 1 document, which fits because levels
        // 1 to 5 all have one digit.
        Assert.Equal([1, copies], [LevelIn(kept[0]), LevelIn(kept[^1])]);
        // Kept lists each copy made by this SaveFile, so it has five entries although one of the
        // files is gone.
        Assert.Equal(Enumerable.Repeat(loss, copies), file.Kept.Select(copy => copy.Loss));
        Assert.Equal(kind + copies, file.Kept[^1].FileName);

        // An unreadable copy is the written document with something after it.
        int LevelIn(string copy) =>
            SaveJson.Read(File.ReadAllBytes(_folder[copy])[..SaveJson.Write(AtLevel(1)).Length]).Levels.CurrentLevel;
    }

    /// <summary>
    /// What a copy's name already stands for, a folder set aside or whatever else the player put there, is passed by the next
    /// copy's number and left as it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void ACopyIsNumberedPastEverythingOfItsNameAndTheSaveGoesOn(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        string[] inTheWay = ["save.json.unreadable-1", "save.json.damaged-1"];
        foreach (var name in inTheWay)
            HostileFiles.Make(kind, _folder[name], SaveFileReader.LargestSaveBytes);
        // Materialised now, because a lazy query would describe the paths only when compared,
        // after the writes.
        var before = inTheWay.Select(name => Describe(_folder[name])).ToList();
        File.WriteAllText(SavePath, "torn in ha");
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.Null(file.Read());
        Assert.True(file.Write(AtLevel(3)));
        // The damaged copy has to be taken before level 4 replaces the file, so it holds level 3.
        file.KeepDamaged("a test");
        Assert.True(file.Write(AtLevel(4)));

        Assert.Null(file.Trouble);
        Assert.Equal(["save.json.unreadable-2", "save.json.damaged-2"], file.Kept.Select(kept => kept.FileName));
        Assert.Equal("torn in ha", File.ReadAllText(_folder["save.json.unreadable-2"]));
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(_folder["save.json.damaged-2"])).Levels.CurrentLevel);
        Assert.Equal(4, file.Read()?.Levels.CurrentLevel);
        Assert.Equal(before, inTheWay.Select(name => Describe(_folder[name])));
    }

    /// <summary>
    /// Only files are let go, and only files count among the newest kept: a folder or a link among the copies is the player's,
    /// whatever it holds or leads to, and stays.
    /// </summary>
    [Fact]
    public void OldCopiesThatGoAreFilesNeverAFolderOrALink()
    {
        var outside = _folder["elsewhere/a save of the player's"];
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "kept by the player");
        File.WriteAllText(_folder["save.json.unreadable-1"], "the first");
        HostileFiles.Make(HostileFile.Folder, _folder["save.json.unreadable-2"], SaveFileReader.LargestSaveBytes);
        File.CreateSymbolicLink(_folder["save.json.unreadable-3"], outside);
        File.CreateSymbolicLink(_folder["save.json.unreadable-4"], _folder["nothing at all"]);
        HostileFiles.Make(HostileFile.LinkToFolder, _folder["save.json.unreadable-5"], SaveFileReader.LargestSaveBytes);
        foreach (var number in new[] { 6, 7, 8 })
            File.WriteAllText(_folder[$"save.json.unreadable-{number}"], $"copy {number}");
        // Range takes a start and a count, so this covers numbers 2 to 5: the folder, the two
        // links to a file and to nothing, and the link to a folder.
        var before = Enumerable.Range(2, 4).Select(number => Describe(_folder[$"save.json.unreadable-{number}"])).ToList();
        File.WriteAllText(SavePath, "torn in ha");
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.Null(file.Read());

        Assert.Equal("save.json.unreadable-9", Assert.Single(file.Kept).FileName);
        // The new copy is number 9. With three newest files kept, 7, 8 and 9 stay beside the first
        // and 6 goes. Counting the folder and the links would not change which files are newest,
        // but deleting them would show in the descriptions below.
        Assert.False(File.Exists(_folder["save.json.unreadable-6"]));
        Assert.Equal(["the first", "copy 7", "copy 8", "torn in ha"], new[] { 1, 7, 8, 9 }
            .Select(number => File.ReadAllText(_folder[$"save.json.unreadable-{number}"])));
        Assert.Equal(before, Enumerable.Range(2, 4).Select(number => Describe(_folder[$"save.json.unreadable-{number}"])));
        Assert.Equal("kept by the player", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteLeavesTheOldFileAndIsTriedAgain(bool soon)
    {
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());
        // Both ways of writing must keep the same promise, so the rest of the test does not know
        // which one it uses.
        Action<SaveModel> write = soon ? file.WriteSoon : model => file.Write(model);
        file.Write(AtLevel(1));

        var obstacle = new FoldersInTheWay(SavePath);
        write(AtLevel(2));
        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);

        obstacle.Remove();
        // The same document as the failed one: it must not be taken for already written just
        // because it was handed over before.
        write(AtLevel(2));
        Assert.Equal(2, file.Read()?.Levels.CurrentLevel);
    }

    [Fact]
    public void TheSameContentIsWrittenAgainOnlyIfTheFileHasGone()
    {
        var file = new SaveFile(_folder["data/save.json"], Stage, new ZuvLogger());
        file.Write(AtLevel(1));
        file.Write(AtLevel(1));
        // The second write finds its content already on the disk and is skipped.
        Assert.Equal(1, file.WriteCount);

        // The folder goes with the file, so the next write has to notice the loss despite equal
        // content and make the folder again.
        Directory.Delete(_folder["data"], recursive: true);
        file.Write(AtLevel(1));
        Assert.True(file.Exists);
    }

    [Fact]
    public void DocumentsWrittenSoonAreWholeOnTheDiskOnceTheFileIsReadOrLetGo()
    {
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());
        for (var level = 1; level <= 20; level++)
            file.WriteSoon(AtLevel(level));
        // Read waits for what was handed over, so it sees the last of the twenty and not whichever
        // had landed.
        Assert.Equal(20, file.Read()?.Levels.CurrentLevel);

        file.WriteSoon(AtLevel(21));
        file.Dispose();

        // Read from the disk directly, since only Dispose may have brought level 21 there.
        Assert.Equal(21, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void AWriteNowIsNeverOvertakenByOneHandedOverBeforeIt()
    {
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());
        for (var level = 1; level <= 20; level++)
        {
            file.WriteSoon(AtLevel(level));
            file.Write(AtLevel(100 + level));
            // A look at the disk itself right after Write: a document still waiting from WriteSoon
            // would show up as a lower level, now or in a later turn.
            Assert.Equal(100 + level, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        }
    }

    [Fact]
    public void ADocumentThatGoesBackToAnEarlierOneIsWrittenAgainWhileANewerOneWaits()
    {
        using var disk = new HeldDisk();
        var file = new SaveFile(SavePath, Stage, new ZuvLogger(), disk);

        file.WriteSoon(AtLevel(1));
        // Waits until the writer is inside the flush of level 1, so level 2 is certain to be
        // handed over while the first write is unfinished.
        disk.Flushing.Wait();
        file.WriteSoon(AtLevel(2));
        disk.LetOneThrough();
        disk.Flushing.Wait();

        // The first is on the disk and the second under way: the player's level is back to the first one's.
        file.WriteSoon(AtLevel(1));
        // Comparing level 1 only with what is on the disk would skip it, and level 2 would land
        // last. The disk must be released before Read, which waits for the writer and would
        // otherwise wait for ever.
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
        var file = new SaveFile(SavePath, Stage, Logging(console), disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);
        // Lands before the disk starts refusing, so there is an old file to be left intact.
        file.Write(AtLevel(3));

        disk.Refusal = refusal;
        file.WriteSoon(AtLevel(4));
        file.WriteSoon(AtLevel(5));
        PlayFor(file, seconds: 60);

        Assert.Equal([trouble], told);
        Assert.Single(console.Lines, line => line.StartsWith("E ", StringComparison.Ordinal));
        // A try on each frame would give far more refusals in 60 seconds, and a single try just
        // one; the range allows for waits that grow.
        Assert.InRange(disk.Refused, 4, 8);
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));

        disk.Refusal = null;
        PlayFor(file, seconds: 30);

        Assert.Equal([trouble, null], told);
        // Levels 4 and 5 were both held up, and only the newer one matters when the disk takes
        // saves again.
        Assert.Equal(5, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Contains("saved again", console.Lines[^1]);
    }

    /// <summary>The waits have grown to the longest when the disk takes saves again; a failure after that starts short.</summary>
    [Fact]
    public void AFailureAfterASaveHasLandedIsTriedAgainAfterTheFirstWait()
    {
        var (disk, full) = (new RefusingDisk(), new IOException("No space left on device", 28));
        var file = new SaveFile(SavePath, Stage, new ZuvLogger(), disk);
        disk.Refusal = full;
        file.WriteSoon(AtLevel(1));
        // Long enough for repeated failures to stretch the waits.
        PlayFor(file, seconds: 90);
        disk.Refusal = null;
        // One second more than the longest wait, so a retry falls into this time wherever the last
        // one was.
        PlayFor(file, RetrySchedule.LongestWaitSeconds + 1);
        Assert.Null(file.Trouble);

        disk.Refusal = full;
        file.WriteSoon(AtLevel(2));
        PlayFor(file, seconds: 0.1f);
        Assert.NotNull(file.Trouble);
        disk.Refusal = null;
        // Enough only if the landed save has put the wait back to its first length; a wait still
        // at its longest would leave the trouble standing.
        PlayFor(file, RetrySchedule.FirstWaitSeconds + 1);

        Assert.Null(file.Trouble);
        Assert.Equal(2, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
    }

    [Fact]
    public void ASaveThatCouldNotBeWrittenIsTriedOnceMoreWhenTheFileIsLetGo()
    {
        var disk = new RefusingDisk();
        var file = new SaveFile(SavePath, Stage, new ZuvLogger(), disk);
        file.Write(AtLevel(3));
        disk.Refusal = new IOException("No space left on device", 28);
        file.WriteSoon(AtLevel(4));
        // Lets the refused try come to its end before the disk recovers. No frame is stepped after
        // it, so level 4 can only have been written by Dispose.
        file.Finish();

        disk.Refusal = null;
        file.Dispose();

        Assert.Equal(4, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <param name="diskComesBack">The disk takes the last try, made as the game closes.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingWhileTheDiskRefusesSavesSaysOnceWhatIsLost(bool diskComesBack)
    {
        var (console, disk) = (new RecordingConsole(), new RefusingDisk());
        var file = new SaveFile(SavePath, Stage, Logging(console), disk);
        file.Write(AtLevel(3, coins: 120));
        disk.Refusal = new IOException("No space left on device", 28);
        file.WriteSoon(AtLevel(4, coins: 370));
        file.Finish();

        if (diskComesBack)
            disk.Refusal = null;
        // The host closes before the file here, and the loss must still reach the console.
        _host.Dispose();
        file.Dispose();
        // A second Dispose must not repeat the message, which Single checks below.
        file.Dispose();

        var lost = console.Lines.Where(line => line.Contains("lost")).ToList();
        if (diskComesBack)
        {
            Assert.Empty(lost);
            return;
        }

        Assert.StartsWith("E ", Assert.Single(lost));
        // The message names both games: the one that could not be saved and the one still on the
        // disk that the player will find next time.
        Assert.Contains("level 4 and 370 coins", lost[0]);
        Assert.Contains("level 3 and 120 coins", lost[0]);
        Assert.Contains("No space left on device", lost[0]);
    }

    /// <summary>
    /// What the stage does once the file is let go, as its quit when the desktop's content fails in the middle of a run, writes
    /// nothing, tries nothing again and logs nothing: the close has said what is lost.
    /// </summary>
    [Fact]
    public void NothingIsWrittenTriedOrLoggedAfterTheFileIsLetGo()
    {
        var (console, disk) = (new RecordingConsole(), new RefusingDisk());
        var file = new SaveFile(SavePath, Stage, Logging(console), disk);
        file.Write(AtLevel(3));
        disk.Refusal = new IOException("No space left on device", 28);
        file.WriteSoon(AtLevel(4));
        file.Dispose();
        // A snapshot, because the console goes on collecting and the comparisons below need the
        // state at the close.
        var logged = console.Lines.ToList();
        Assert.Contains("lost", logged[^1]);

        disk.Refusal = null;
        // The disk takes writes again, so anything the quit or a retry still tried would succeed
        // and show as level 4.
        Stage.Quit();
        PlayFor(file, seconds: 60);
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Equal(logged, console.Lines);

        // What still holds the file, as a payout's save, finds it closed.
        file.WriteSoon(AtLevel(5));
        // A closed file answers false instead of throwing, and level 6 never reaches the disk.
        Assert.False(file.Write(AtLevel(6)));
        file.TryAgainNow();
        PlayFor(file, seconds: 60);
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Equal(logged, console.Lines);
    }

    /// <summary>The game on the disk goes on: the other one's bytes would overwrite all that is played from now on.</summary>
    [Fact]
    public void AnotherGameThatCannotTakeTheFilesPlaceIsNeverWrittenLaterAndItsCopyGoes()
    {
        // One more than the newest that are kept, so with three of them numbers 1 to 4 exist: the
        // first and a full set of newest.
        string[] earlier = [.. Enumerable.Range(1, KeptCopies.NewestOfAKind + 1).Select(n => $"save.json.replaced-{n}")];
        foreach (var copy in earlier)
            File.WriteAllText(_folder[copy], "an earlier cloud copy's victim");
        var disk = new RefusingDisk();
        var file = new SaveFile(SavePath, Stage, new ZuvLogger(), disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);
        file.Write(AtLevel(3));

        disk.Refusal = new IOException("No space left on device", 28);
        // Unlike a refused save, a refused replacement is not kept for later, since playing on
        // would make it overwrite newer progress. Its own copy is removed again, and none of the
        // earlier four is given up for it.
        Assert.False(file.Replace(SaveJson.Write(AtLevel(42)), "a test"));
        disk.Refusal = null;
        PlayFor(file, seconds: 60);
        // Asks for a retry outright, to show that nothing is waiting.
        file.TryAgainNow();

        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Equal(["save.json", .. earlier], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Empty(file.Kept);
        Assert.Empty(told);

        // Once it lands, a copy between the first and the newest makes room for the new one.
        Assert.True(file.Replace(SaveJson.Write(AtLevel(42)), "a test"));
        file.Dispose();
        Assert.Equal(42, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        var newest = $"save.json.replaced-{earlier.Length + 1}";
        Assert.Equal(
            ["save.json", earlier[0], .. earlier[2..], newest],
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        // The copy holds the game that was replaced, level 3, not the incoming level 42.
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(_folder[newest])).Levels.CurrentLevel);
    }

    /// <summary>
    /// How a copy is set aside, the damaged file copied and the unreadable one moved, and what stops it for a while: the last
    /// number that a copy can take is already taken, or the disk refuses the copy's content.
    /// </summary>
    public static TheoryData<string, Func<SaveFile, bool>, string, FileFailure> CopiesThatMustBeMade => new()
    {
        { "damaged", ReadDamaged, """{ "Levels": { "CurrentLevel": 7 } }""", FileFailure.InTheWay },
        { "damaged", ReadDamaged, """{ "Levels": { "CurrentLevel": 7 } }""", FileFailure.DiskFull },
        { "unreadable", file => file.Read() == null, "torn in ha", FileFailure.InTheWay },
    };

    [Theory]
    [MemberData(nameof(CopiesThatMustBeMade))]
    public void ASaveWhoseCopyCannotBeMadeIsToldAndHeldUntilTheCopyIsMadeThenSaved(
        string kind, Func<SaveFile, bool> readAsTheGameDoes, string stored, FileFailure obstacle)
    {
        File.WriteAllText(SavePath, stored);
        // With int.MaxValue taken there is no higher number for a copy to move on to.
        var (console, disk, last) = (new RecordingConsole(), new RefusingDisk(), $"save.json.{kind}-{int.MaxValue}");
        if (obstacle == FileFailure.InTheWay)
            File.WriteAllText(_folder[last], "a copy numbered by the player");
        else
            disk.Refusal = new IOException("No space left on device", 28);
        var file = new SaveFile(SavePath, Stage, Logging(console), disk);
        List<FileFailure?> told = [];
        file.TroubleChanged += () => told.Add(file.Trouble);

        // True in each row, by a different road: a damaged file still yields a model, an
        // unreadable one yields null.
        Assert.True(readAsTheGameDoes(file));
        file.WriteSoon(AtLevel(8));
        // Both documents are held, because writing either would destroy the only version of the
        // stored text before its copy exists.
        Assert.False(file.Write(AtLevel(9)));
        PlayFor(file, seconds: 30);

        Assert.Equal(stored, File.ReadAllText(SavePath));
        Assert.Equal([obstacle], told);
        Assert.Empty(file.Kept);
        // On a full disk the copy was begun and cut short, so a partial file must not be left
        // under its name.
        Assert.False(File.Exists($"{SavePath}.{kind}-1"));
        Assert.Equal(obstacle == FileFailure.InTheWay ? last : null, file.InTheWay);
        Assert.Equal(obstacle == FileFailure.InTheWay, console.Lines.Any(line => line.StartsWith('E') && line.Contains(last)));

        // Deleting a file that does not exist does nothing, so both obstacles can be cleared by
        // the same two lines.
        File.Delete(_folder[last]);
        disk.Refusal = null;
        PlayFor(file, seconds: 60);

        Assert.Equal([obstacle, null], told);
        Assert.Null(file.InTheWay);
        // With the highest number gone, numbering starts at 1 again, and the copy holds the stored
        // text, made before level 9 took its place.
        Assert.Equal(stored, File.ReadAllText($"{SavePath}.{kind}-1"));
        Assert.Equal($"save.json.{kind}-1", Assert.Single(file.Kept).FileName);
        Assert.Equal(9, file.Read()?.Levels.CurrentLevel);
    }

    [Fact]
    public void ASaveWhoseCopyIsStillRefusedAtTheEndIsLeftAsItWas()
    {
        const string Stored = """{ "Levels": { "CurrentLevel": 7 } }""";
        File.WriteAllText(SavePath, Stored);
        var disk = new RefusingDisk { Refusal = new IOException("No space left on device", 28) };
        var file = new SaveFile(SavePath, Stage, new ZuvLogger(), disk);
        file.KeepDamaged("a test");
        file.WriteSoon(AtLevel(8));
        // The last try at closing needs the copy first. As that is refused, level 8 is given up
        // and the stored text stays.
        file.Dispose();
        Assert.Equal(Stored, File.ReadAllText(SavePath));

        // A new SaveFile on an ordinary disk stands for the next launch: the same steps now make
        // the copy and then save.
        var next = new SaveFile(SavePath, Stage, new ZuvLogger());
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

        // Opening the file is enough to clear the leftover; nothing is read or written first.
        using var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <summary>
    /// An earlier run wrote past a folder of the player's, which they have since put elsewhere; and one of them was a link to
    /// a folder: each goes, but neither the folder nor what the link leads to.
    /// </summary>
    [Fact]
    public void WhatAnEarlierRunLeftAtEveryTemporaryNameIsRemovedButAFolderStays()
    {
        if (!HostileFiles.CanMakeAll)
            return;
        // The pattern needs at least three names and picks the first, the second and the last, so
        // the clearing is checked at both ends of the list.
        var (folder, torn, link) = Files.TemporariesOf(SavePath) switch
        {
            [var first, var second, .., var last] => (first, second, last),
            _ => throw new InvalidOperationException("an atomic write has at least three names to try"),
        };
        HostileFiles.Make(HostileFile.Folder, folder, bound: 0);
        File.WriteAllText(torn, "{ \"Levels\": { \"Curr");
        HostileFiles.Make(HostileFile.LinkToFolder, link, bound: 0);
        var before = Describe(folder);

        using var file = new SaveFile(SavePath, Stage, new ZuvLogger());

        Assert.Equal(before, Describe(folder));
        Assert.False(File.Exists(torn));
        // LinkTarget is looked at because asking whether the path exists as a file would say no
        // for a link to a folder even if it were still there.
        Assert.Null(new FileInfo(link).LinkTarget);
        Assert.True(Directory.Exists(link + ".target"));
    }

    /// <summary>
    /// A folder that the player has put at the temporary name of a write made whole is passed over; only one at every such
    /// name stops saving, which is told by the first name, and saving goes on by itself once any of them is moved.
    /// </summary>
    [Fact]
    public void FoldersAtTheTemporaryNamesStopSavingOnlyWhenEveryOneIsTakenAndThenUntilOneIsMoved()
    {
        var file = new SaveFile(SavePath, Stage, new ZuvLogger());
        HostileFiles.Make(HostileFile.Folder, SavePath + ".tmp", bound: 0);
        var before = Describe(SavePath + ".tmp");

        Assert.True(file.Write(AtLevel(1)));
        Assert.Null(file.Trouble);
        Assert.Equal(before, Describe(SavePath + ".tmp"));
        // The write went through another temporary name, and that file must be gone again once the
        // save is in place.
        Assert.Equal(["save.json", "save.json.tmp"], SaveAndBeside());

        // ToList runs the lazy query; without it the folders would not exist when the save is
        // tried.
        var others = Files.TemporariesOf(SavePath).Skip(1).Select(Directory.CreateDirectory).ToList();
        file.WriteSoon(AtLevel(2));
        PlayFor(file, seconds: 1);
        Assert.Equal((FileFailure.InTheWay, "save.json.tmp"), (file.Trouble, file.InTheWay));
        Assert.Equal(1, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);

        // MoveTo also updates the path held by others[0], so the check below skips it and looks
        // only at the folders that stayed.
        others[0].MoveTo(_folder["moved by the player"]);
        // One second past the longest wait, so the retry is due without another write being asked
        // for.
        PlayFor(file, RetrySchedule.LongestWaitSeconds + 1);

        Assert.Null(file.Trouble);
        Assert.Equal(2, SaveJson.Read(File.ReadAllBytes(SavePath)).Levels.CurrentLevel);
        Assert.Equal(before, Describe(SavePath + ".tmp"));
        Assert.All(others.Skip(1), other => Assert.True(Directory.Exists(other.FullName)));
        Assert.DoesNotContain(SaveAndBeside(), name => File.Exists(_folder[name]) && name != "save.json");
    }

    /// <summary>The save and everything beside it whose name begins with the save's.</summary>
    private string[] SaveAndBeside() =>
        [.. Directory.EnumerateFileSystemEntries(_folder.Path, "save.json*").Select(entry => Path.GetFileName(entry)!).Order()];

    /// <summary>
    /// True means that the file can still be read after being marked for a copy, whether or not the
    /// copy could be made.
    /// </summary>
    private static bool ReadDamaged(SaveFile file)
    {
        file.KeepDamaged("a test");
        return file.Read() != null;
    }

    /// <summary>The game's frames, each of which lets the file's writer finish, and one more to bring its last outcome.</summary>
    private void PlayFor(SaveFile file, float seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a frame, as a bare cast
        // would cut it. Since time passes by steps, a minute of retries takes no minute of
        // waiting.
        for (var frames = (int)MathF.Round(seconds / HeadlessHost.FrameSeconds) + 1; frames > 0; frames--)
        {
            _host.Step();
            file.Finish();
        }
    }

    /// <summary>
    /// Sends every log type to the recording console, where the tests find errors by the E at the
    /// start of a line.
    /// </summary>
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

    /// <summary>
    /// The same arguments give the same document, which the tests of repeated content and of
    /// document lengths rely on.
    /// </summary>
    private static SaveModel AtLevel(int level, int coins = 0) =>
        new() { Levels = { CurrentLevel = level }, User = { Resources = [new(ResourceType.Coins, coins)] } };

    /// <summary>Holds each write to the disk at its flush until the test lets it through.</summary>
    private sealed class HeldDisk : Disk, IDisposable
    {
        private readonly SemaphoreSlim _mayFlush = new(0);

        /// <summary>
        /// Counts the writes that have reached their flush; a test waits on it to know where the
        /// writer is.
        /// </summary>
        public SemaphoreSlim Flushing { get; } = new(0);

        public void LetOneThrough() => _mayFlush.Release();

        /// <summary>
        /// Far more permits than a test has writes, so no later flush is held.
        /// </summary>
        public void LetAllThrough() => _mayFlush.Release(1000);

        public override void Flush(FileStream file)
        {
            // Announced before waiting: the other way round, the test would wait for the writer
            // and the writer for the test.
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
