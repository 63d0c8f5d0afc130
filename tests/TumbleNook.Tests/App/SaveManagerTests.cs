/*
 * Runs a SaveManager over a SaveFile in a temporary folder and checks when changes in its services
 * become writes, in what order, and what happens while the disk refuses them. Service records the
 * calls it gets in a shared list, and Level carries one number into the file so that its content
 * can be checked. Manage builds the manager, which brings up its services at once, so a stored
 * save has to be in place before that call. The tests of a refusing disk use a SaveFile of their
 * own, and PlayFor moves the game's time on until a retry is due.
 */
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.App;

public sealed class SaveManagerTests : IDisposable
{
    private readonly TestPlayer _player = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the services of a test, so that it shows the order of calls between them as well
    /// as within one.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly SaveFile _file;
    /// <summary>
    /// Stays null unless OnADiskThatRefuses is called. It is kept in a field so that Dispose can
    /// close it.
    /// </summary>
    private SaveFile? _refusing;

    public SaveManagerTests() => _file = new SaveFile(_folder["save.json"], _player.Host.Stage, new ZuvLogger());

    public void Dispose()
    {
        // The files go first, since they were built on the player's stage and write into the
        // folder, which goes last.
        _file.Dispose();
        _refusing?.Dispose();
        _player.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(null, true, "init a, init b, activate a, activate b, save a, save b")]
    [InlineData("{ broken", false, "init a, init b, activate a, activate b, save a, save b")]
    [InlineData("{}", false, "load a, load b, activate a, activate b")]
    public void EveryServiceIsBroughtUpBeforeAnyIsActivated(string? stored, bool isFirstTime, string calls)
    {
        // The file has to be written before Manage. Null leaves it absent, which is the one case
        // here that counts as a first run: a broken file also gets default values but is not a
        // first time.
        if (stored is not null)
            File.WriteAllText(_folder["save.json"], stored);

        var manager = Manage(new Service("a", _calls), new Service("b", _calls));

        Assert.Equal((isFirstTime, calls), (manager.IsFirstTime, string.Join(", ", _calls)));
        // Both services ask for a save while they are given defaults, yet one write serves them
        // all. The expected count is 1 in the first two cases and 0 for "{}", where loading writes
        // nothing.
        Assert.Equal(_calls.Count(call => call == "save a"), _file.WriteCount);
        Assert.DoesNotContain("null", System.Text.Encoding.UTF8.GetString(_file.ReadBytes()));
    }

    [Fact]
    public void ChangesDuringAQuestBecomeOneSaveAtItsEnd()
    {
        var service = new Service("a", _calls);
        Manage(service);
        // Drops the calls from bringing the service up, so that the assertions below see only what
        // follows.
        _calls.Clear();

        _player.Quests.CheckAutoStart();
        service.Change();
        service.Change();
        Assert.Empty(_calls);

        _player.Quests.OnActionsComplete();
        Assert.Equal(["save a"], _calls);
    }

    [Fact]
    public void GatheredChangesAreSavedBeforeTheFileIsReadAndEvenIfTheyEndInAFault()
    {
        var service = new Service("a", _calls);
        Manage(service);
        _calls.Clear();

        // The changes before the read become one save, which lands between "upload" and "uploaded"
        // because ReadBytes has to return current data. The change after it is still waiting when
        // the exception is thrown, and is saved on the way out. The exception itself still reaches
        // the caller.
        Assert.Throws<InvalidOperationException>(() => _file.Gather(() =>
        {
            service.Change();
            service.Change();
            _calls.Add("upload");
            _file.ReadBytes();
            _calls.Add("uploaded");
            service.Change();
            throw new InvalidOperationException();
        }));
        // Raised outside the gathering and saved at once, which gives the third "save a" and shows
        // that the fault did not leave the file gathering.
        service.Change();

        Assert.Equal(["upload", "save a", "uploaded", "save a", "save a"], _calls);
    }

    [Fact]
    public void WhatNoServiceOwnsSurvivesEverySaveButAutoPlay()
    {
        // The flag is stored before the manager exists. Service.Save never touches the model, so
        // the flag survives only if the manager carries over what it loaded.
        _file.Write(new SaveModel { CloudInfoSave = { ConflictsResolved = true } });
        var manager = Manage(new Service("a", _calls));

        manager.ResetSaves();
        Assert.True(_file.Read()!.CloudInfoSave.ConflictsResolved);

        _player.AutoPlay.CheatSetChapterAndQuest("one", "a");
        Assert.False(_file.Read()!.CloudInfoSave.ConflictsResolved);
    }

    [Fact]
    public void WhatWaitsForTheSaveFindsTheFileHoldingIt()
    {
        var level = new Level();
        var manager = Manage(level);
        // Setting Value raises no event, so WhenSaved itself has to bring the 9 into the file
        // before it runs the callback. The callback reads the disk directly, without going through
        // the SaveFile.
        level.Value = 9;
        var seen = 0;

        manager.WhenSaved(() => seen = SaveJson.Read(File.ReadAllBytes(_folder["save.json"])).Levels.CurrentLevel);

        Assert.Equal(9, seen);
    }

    [Fact]
    public void WhatWaitsForASaveThatFailedRunsInOrderAndOnceWhenATryAgainLands()
    {
        var (disk, file, level, manager) = OnADiskThatRefuses(level: 4);
        List<int> seen = [];

        manager.WhenSaved(() => seen.Add(1));
        // Changed between the two waits: the save that lands later holds 5 and not 4, and both
        // callbacks run after it in the order they were given.
        level.Value = 5;
        manager.WhenSaved(() => seen.Add(SaveJson.Read(File.ReadAllBytes(_folder["refused/save.json"])).Levels.CurrentLevel));
        _player.Host.Run(20);
        Assert.Empty(seen);

        disk.Refusal = null;
        PlayFor(file, seconds: 40);

        Assert.Equal([1, 5], seen);
    }

    [Fact]
    public void WhileTheDiskRefusesAChangeWritesNothingOnTheGameThreadAndWhatWaitsRunsOnceWhenASaveLands()
    {
        var (disk, file, level, manager) = OnADiskThatRefuses(level: 1);
        var told = 0;

        // Only the first write, which finds the disk full, is made on the game's thread.
        manager.WhenSaved(() => told++);
        Assert.Equal(1, disk.RefusedOn(Thread.CurrentThread));
        // Fifty requests while the disk refuses must add no write on this thread, so the count
        // stays at the 1 from WhenSaved.
        for (var change = 1; change <= 50; change++)
            level.Change(change);
        file.Finish();
        Assert.Equal((1, 0), (disk.RefusedOn(Thread.CurrentThread), told));

        disk.Refusal = null;
        // One second more than the schedule's first wait, so that the retry has come due.
        PlayFor(file, RetrySchedule.FirstWaitSeconds + 1);
        Assert.Equal((1, 50), (told, SaveJson.Read(File.ReadAllBytes(_folder["refused/save.json"])).Levels.CurrentLevel));
    }

    /// <summary>The upload after a logged-in player's win reads the file, which must not write it on the game's thread.</summary>
    [Fact]
    public void WhileTheDiskRefusesAnUploadTakesWhatTheDiskHoldsAndTheGameThreadWritesNothing()
    {
        var (disk, file, level, manager) = OnADiskThatRefuses(level: 1);
        // The empty callback serves only to provoke the first refused write, from which the retry
        // schedule starts.
        manager.WhenSaved(() => { });
        Assert.Equal(1, disk.RefusedOn(Thread.CurrentThread));

        for (var change = 2; change <= 50; change++)
        {
            level.Change(change);
            // Zero is the new game's level, saved before the disk began to refuse. ReadBytes
            // returns that older save and does not try to write the waiting changes first.
            Assert.Equal(0, SaveJson.Read(file.ReadBytes()).Levels.CurrentLevel);
        }

        file.Finish();
        Assert.Equal(1, disk.RefusedOn(Thread.CurrentThread));

        disk.Refusal = null;
        PlayFor(file, RetrySchedule.FirstWaitSeconds + 1);
        Assert.Equal(50, SaveJson.Read(file.ReadBytes()).Levels.CurrentLevel);
    }

    [Fact]
    public void ACopyThatTheFolderRefusedIsTriedOnTheScheduleNotAtEachChange()
    {
        const string Stored = """{ "Levels": { "CurrentLevel": 7 } }""";
        Directory.CreateDirectory(_folder["held"]);
        File.WriteAllText(_folder["held/save.json"], Stored);
        // This disk refuses from the start, so the stored save is put there with plain file calls
        // beforehand.
        var disk = new RefusingDisk { Refusal = new IOException("No space left on device", 28) };
        using var file = new SaveFile(_folder["held/save.json"], _player.Host.Stage, new ZuvLogger(), disk);
        var level = new Level();
        var manager = Manage(file, level);
        file.KeepDamaged("a test");
        var told = 0;
        manager.WhenSaved(() => told++);

        disk.Refusal = null;
        for (var change = 1; change <= 50; change++)
            level.Change(change);
        // The disk accepts writes again, but no frame has passed, so the retry is not due. The
        // stored text must still be untouched, because a save landing before the copy would
        // overwrite what the copy is to keep.
        Assert.Equal((0, 0, Stored), (file.Kept.Count, told, File.ReadAllText(_folder["held/save.json"])));

        PlayFor(file, RetrySchedule.FirstWaitSeconds + 1);
        Assert.Equal("save.json.damaged-1", Assert.Single(file.Kept).FileName);
        Assert.Equal((1, 50), (told, SaveJson.Read(File.ReadAllBytes(_folder["held/save.json"])).Levels.CurrentLevel));
    }

    private SaveManager Manage(params ISavable[] services) => Manage(_file, services);

    /// <summary>A game on a disk that refuses every write from now on, at a level that is yet to be saved.</summary>
    private (RefusingDisk Disk, SaveFile File, Level Level, SaveManager Manager) OnADiskThatRefuses(int level)
    {
        var disk = new RefusingDisk();
        _refusing = new SaveFile(_folder["refused/save.json"], _player.Host.Stage, new ZuvLogger(), disk);
        var saved = new Level();
        var manager = Manage(_refusing, saved);

        // The new game's save is on the disk before it refuses.
        _refusing.Finish();
        disk.Refusal = new IOException("No space left on device", 28);
        saved.Value = level;
        return (disk, _refusing, saved, manager);
    }

    /// <summary>The game's frames, each of which lets the file's writer finish.</summary>
    private void PlayFor(SaveFile file, float seconds)
    {
        // A fraction left over counts as a whole frame: time worth 2.5 frames runs at 2.5, 1.5 and
        // 0.5, which makes three.
        for (var frames = seconds / HeadlessHost.FrameSeconds; frames > 0; frames--)
        {
            _player.Host.Step();
            // Finishing the write after each step keeps the outcome from depending on how fast the
            // writer's thread runs.
            file.Finish();
        }
    }

    private SaveManager Manage(SaveFile file, params ISavable[] services) =>
        new(services, file, _player.Repair, _player.Quests, _player.AutoPlay, _player.CloudSave, new ZuvLogger());

    /// <summary>
    /// Records calls and leaves the model alone, so the tests that use it look at order and number,
    /// not at content.
    /// </summary>
    private sealed class Service(string name, List<string> calls) : ISavable
    {
        public event Action? NeedToSaveEvent;

        public void Change() => NeedToSaveEvent?.Invoke();

        public void Load(SaveModel saveModel) => calls.Add($"load {name}");

        public void Save(SaveModel saveModel) => calls.Add($"save {name}");

        public void ActivateAfterLoad() => calls.Add($"activate {name}");

        public void InitWithDefaultValues()
        {
            calls.Add($"init {name}");
            // Raised in the middle of bringing up, so a manager that saved at once would put "save
            // a" ahead of "init b".
            Change();
        }
    }

    private sealed class Level : ISavable
    {
        public event Action? NeedToSaveEvent;

        /// <summary>
        /// Setting this directly leaves the manager unaware of the change, while Change also asks
        /// for a save.
        /// </summary>
        public int Value { get; set; }

        public void Load(SaveModel saveModel) => Value = saveModel.Levels.CurrentLevel;

        public void Save(SaveModel saveModel) => saveModel.Levels.CurrentLevel = Value;

        public void InitWithDefaultValues() => NeedToSaveEvent?.Invoke();

        public void Change(int value)
        {
            // Set before the event, because a save may run inside it and would otherwise store the
            // old value.
            Value = value;
            NeedToSaveEvent?.Invoke();
        }
    }
}
