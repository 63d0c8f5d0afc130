/*
 * Runs a headless game against a loopback server and checks which level bundles it downloads,
 * keeps on disk and plays. The server answers from a dictionary of replies by path, which Publish
 * fills with a version list and the bundle it names. A test publishes, starts the game by entering
 * the world, then compares the first level's name, the AssetBundles folder and the requests the
 * server recorded. The fixture already publishes level "five" at revision 5, so a test that wants
 * an update publishes revision 6 and restarts.
 */
using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.Updates;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Tests.App.Bundles;

public sealed class BundleUpdateTests : IDisposable
{
    private readonly LoopbackServer _server;
    /// <summary>
    /// Looked up again at each request, so a test can swap a reply while the game runs. A path
    /// without an entry gets a 404.
    /// </summary>
    private readonly Dictionary<string, Reply> _files = [];
    private readonly TestGame _game;

    public BundleUpdateTests()
    {
        _server = new LoopbackServer(call => _files.GetValueOrDefault(call.Path) ?? new Reply("", Status: 404));
        // The server has to exist first, because Build puts its address into the configuration.
        // The save names 57 as the last version played, the same as the build, so the first start
        // is no change of version.
        _game = TestGame.FirstLaunch(Build(versionCode: 57), host =>
        {
            LocalConsent.Remember(host, agreementVersion: 1);
            SavedGames.PastTheStorySave(change: save => save.GameVersionSave.PrevSessionGameVersionCode = 57)(host);
        });
        Publish(revision: 5, Level("five"));
    }

    private string Folder => Path.Combine(_game.Host.DataFolder, "AssetBundles");

    /// <summary>
    /// Tells which bundle is in use, since each published level carries a name of its own.
    /// </summary>
    private string FirstLevel => _game.Get<GameDictionary>().LevelsDic.GetLevelInfo(1).AnalyticsName;

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void APublishedLevelIsPlayedAndFetchedOnlyOnceForEachRevision()
    {
        _game.EnterWorld();
        _game.EnterLevel();
        Assert.Equal("five", _game.Get<BlastModel>().LevelInfo.AnalyticsName);
        // The build itself lists miscdic at 3 and the server offers the same 3, so levelsdic alone
        // is downloaded.
        Assert.Equal(
            """{"GameVersion":57,"Bundles":[{"Name":"miscdic","Version":3},{"Name":"levelsdic","Version":5}]}""",
            File.ReadAllText(Path.Combine(Folder, "bundles.json")));

        Restart();
        Assert.Equal("five", FirstLevel);
        Publish(revision: 6, Level("six"));
        Restart();
        Assert.Equal("six", FirstLevel);
        // Five requests over three starts: list and file for revision 5, the list alone while the
        // revision is still 5, then list and file for revision 6. This is checked before the build
        // changes, as the next start would add requests of its own.
        Assert.Equal(
            ["versions/57", "files/levelsdic-5.json", "versions/57", "versions/57", "files/levelsdic-6.json"],
            _server.Calls.Select(call => call.Path));

        // Nothing is published for 58, so its list request gets a 404. The bundles of 57 must go
        // all the same, which leaves the levels that come with the build.
        _game.Build = Build(versionCode: 58);
        Restart();
        Assert.False(Directory.Exists(Folder));
        Assert.NotEqual("six", FirstLevel);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow answer")]
    [InlineData("rubbish answer")]
    [InlineData("stalled download")]
    [InlineData("truncated download")]
    [InlineData("failed download")]
    [InlineData("rubbish bundle")]
    [InlineData("bundle against the rules")]
    public void AFailedUpdateLeavesTheContentAsItWas(string fault)
    {
        _game.EnterWorld();
        var before = FolderContent();
        // The last arm serves a sound bundle, because those faults lie in the list, the timing or
        // the connection. With zero turns the bundle is still well-formed JSON, but its level must
        // be refused.
        Publish(revision: 6, fault switch
        {
            "truncated download" => Level("six") with { Truncated = true },
            "failed download" => Level("six") with { Status = 500 },
            "rubbish bundle" => new Reply("\0<html>"),
            "bundle against the rules" => Level("six", turns: 0),
            _ => Level("six"),
        });
        // Comes after Publish, which writes a good list to the same path.
        if (fault == "rubbish answer")
            _files["versions/57"] = new Reply("""{"bundles":[{"name":""");
        if (fault == "down")
            _server.GoDown();

        // The world is not entered at once, because Stall has to be in place before the requests
        // go out.
        _game.Restart();
        if (fault is "slow answer" or "stalled download")
            Stall(afterAnswers: fault == "slow answer" ? 0 : 1);
        _game.EnterWorld();

        Assert.Equal("five", FirstLevel);
        Assert.Equal(before, FolderContent());
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(@"a\\b")]
    [InlineData("bundles.json")]
    [InlineData("temp")]
    [InlineData("")]
    public void ANameThatIsNotPlainFetchesAndWritesNothing(string name)
    {
        // The name goes into the list's JSON unescaped, so the case written with two backslashes
        // reaches the game as a name with one.
        Publish(revision: 5, Level("five"), name);
        _game.EnterWorld();

        // The one call is for the list. No bundle is asked for, and the refused name keeps even
        // the folder from being made.
        Assert.Single(_server.Calls);
        Assert.False(Directory.Exists(Folder));
    }

    [Theory]
    [InlineData("bundles.json")]
    [InlineData("levelsdic")]
    public void AFileDamagedOnDiskIsFetchedAgain(string file)
    {
        _game.EnterWorld();
        File.WriteAllText(Path.Combine(Folder, file), "{ torn");
        Restart();
        // The second start begins from what the first left on disk, so the repaired files must
        // load as well.
        Restart();
        Assert.Equal("five", FirstLevel);
    }

    [Theory]
    [InlineData("bundles.json", HostileFile.Pipe)]
    [InlineData("bundles.json", HostileFile.LinkToZeros)]
    [InlineData("levelsdic", HostileFile.Pipe)]
    [InlineData("levelsdic", HostileFile.LinkToZeros)]
    public void AFileThatWouldNeverEndWhenReadIsFetchedAgain(string file, HostileFile kind)
    {
        // Where such files cannot be made, the test returns early and counts as passed.
        if (!HostileFiles.CanMakeAll)
            return;
        _game.EnterWorld();
        var path = Path.Combine(Folder, file);
        File.Delete(path);
        HostileFiles.Make(kind, path, BoundedFile.SmallRecordBytes);

        HostileFiles.Within(Restart, () => path);
        Restart();

        Assert.Equal("five", FirstLevel);
    }

    /// <summary>A new build drops the downloaded levels, and for one launch the server cannot send them again.</summary>
    [Fact]
    public void APlayerBeyondTheLevelsOfOneLaunchIsWhereTheyWereWhenTheLevelsComeBack()
    {
        // Level 115 exists in the downloaded ladder of 120 but not among the build's own levels,
        // which is asserted below before anything relies on it.
        const int Levels = 120, Reached = 115, BookStart = 110;
        _game.EnterWorld();
        Publish(revision: 6, Ladder(Levels));
        // The edit is made while the game is closed, so the next start reads it and no running
        // game writes over it.
        _game.Restart(whileClosed: () => EditSave(save =>
            (save.Levels.CurrentLevel, save.StoriesProgress.startLevel) = (Reached, BookStart)));
        _game.EnterWorld();
        Assert.Equal(Levels, _game.Get<GameDictionary>().LevelsDic.LevelsInfo.Length);

        _game.Build = Build(versionCode: 58);
        _files["versions/58"] = new Reply("", Status: 503);
        Restart();
        Assert.True(_game.Get<GameDictionary>().LevelsDic.LevelsInfo.Length < Reached);
        Assert.True(_game.Get<GameManager>().IsAllLevelsComplete);
        // A win and a direct move to level 116 both try to shift the progress. Neither may reach
        // the save while the player's level is missing.
        _game.Get<LevelsManager>().HandleLevelWon();
        _game.Get<LevelsManager>().CurrentLevel = Reached + 1;
        // Completes any pending write, so that Read sees the final state.
        _game.Get<SaveFile>().Finish();
        var save = _game.Get<SaveFile>().Read()!;
        Assert.Equal((Reached, BookStart), (save.Levels.CurrentLevel, save.StoriesProgress.startLevel));
        Assert.Empty(_game.Host.Errors);

        // The list of 57 names revision 6 of the ladder, so build 58 downloads the same 120
        // levels.
        _files["versions/58"] = _files["versions/57"];
        Restart();
        Assert.Equal(Levels, _game.Get<GameDictionary>().LevelsDic.LevelsInfo.Length);
        Assert.Equal($"{Reached}", _game.Get<LevelsManager>().GetCurrentLevelInfo()?.AnalyticsName);
        Assert.Equal(BookStart, _game.Get<StoryManager>().StartLevel);
        Assert.Empty(_game.Host.Errors);
    }

    [Fact]
    public void ARequiredUpdateStopsAtItsPanelAndLeadsToTheStore()
    {
        Publish(revision: 5, Level("five"), update: true);
        _game.LoadUntil(() => _game.Find<UpdateRequiredPanel>() != null, "the panel");
        _game.Click(Terms.UpdateGameWindow.Update);
        _game.Run(10);

        // Ten seconds after the click, loading still stands at 33. The bundle was stored all the
        // same.
        Assert.Equal((false, 33), (_game.IsInWorld, _game.App.Startup.Progress.Progress));
        Assert.Equal([new Uri("https://store.example/nook")], _game.Host.OpenedAddresses);
        Assert.True(File.Exists(Path.Combine(Folder, "levelsdic")));
    }

    [Fact]
    public void ANewerVersionIsOfferedOnceInEachRun()
    {
        // The target 58 is above the running 57, which brings up the offer without forcing it.
        Publish(revision: 5, Level("five"), target: 58);
        _game.EnterWorld();
        _game.Click(Terms.UpdateGameWindow.Skip);
        _game.Run(1);
        Assert.Null(_game.Find<UpdateGameWindow>());

        // Skipping lasts for one run, so the window is back for the click that opens the store.
        Restart();
        _game.Click(Terms.UpdateGameWindow.Update);
        Assert.Single(_game.Host.OpenedAddresses);
    }

    private static Reply Level(string name, int turns = 9) => new($$"""
        { "LevelsInfo": [{ "AnalyticsName": "{{name}}", "TurnLimit": {{turns}},
            "Goals": { "Red": 4 }, "Spawn": { "Red": 1 }, "Board": ["RR", "RR"] }] }
        """);

    /// <summary>A bundle of that many levels, each named by its number.</summary>
    private static Reply Ladder(int count) => new($$"""
        { "LevelsInfo": [{{string.Join(", ", Enumerable.Range(1, count).Select(number => $$"""
            { "AnalyticsName": "{{number}}", "TurnLimit": 9, "Goals": { "Red": 4 }, "Spawn": { "Red": 1 }, "Board": ["RR", "RR"] }
            """))}}] }
        """);

    /// <summary>
    /// Call this only while the game is closed, or the two may overwrite each other's save.
    /// </summary>
    private void EditSave(Action<SaveModel> change)
    {
        var file = Path.Combine(_game.Host.DataFolder, AppConstants.SaveFileName);
        var save = SaveJson.Read(File.ReadAllBytes(file));
        change(save);
        File.WriteAllBytes(file, SaveJson.Write(save));
    }

    /// <summary>
    /// The version code fills the {0}, so build 57 asks for versions/57.
    /// </summary>
    private BuildConfig Build(int versionCode) => new()
    {
        AssetsBundleApiString = _server.Address + "versions/{0}",
        StorePageUrl = "https://store.example/nook",
        ClientBundlesConfig = new() { GameVersionCode = versionCode, Bundles = [new("miscdic", 3)] },
    };

    /// <summary>
    /// Writes the list for version 57 whatever build is running, and leaves earlier bundle files in
    /// place. The checksums never change, so a new revision is what marks a bundle as new.
    /// </summary>
    private void Publish(int revision, Reply bundle, string name = "levelsdic", bool update = false, int target = 57)
    {
        _files[$"files/{name}-{revision}.json"] = bundle;
        _files["versions/57"] = new Reply($$"""
            {"update":{{(update ? "true" : "false")}},"url":"{{_server.Address}}files/","target_version":{{target}},"bundles":[
            {"name":"miscdic","revision":3,"checksum":"a"},{"name":"{{name}}","revision":{{revision}},"checksum":"b"}]}
            """);
    }

    private void Restart()
    {
        _game.Restart();
        _game.EnterWorld();
    }

    /// <summary>Lets that many requests through, then leaves the next one unanswered for a minute.</summary>
    private void Stall(int afterAnswers)
    {
        // Two requests precede the restart, so a slow answer waits for the third call and a
        // stalled download for the fourth. Holding from inside the handler still lets the current
        // answer out and stops the one after it.
        var (handler, calls) = (_server.Handler, _server.Calls.Count + afterAnswers);
        _server.Handler = call =>
        {
            _server.Hold();
            return handler(call);
        };
        if (afterAnswers == 0)
            _server.Hold();
        _game.WaitFor<Loader>();
        _game.Host.AwaitWeb(() => _server.Calls.Count > calls);
        _game.Run(60);
    }

    /// <summary>
    /// Sorted, so two snapshots compare equal unless an entry was added, removed or changed. A
    /// leftover subfolder makes ReadAllText throw, which fails the test too.
    /// </summary>
    private string[] FolderContent() =>
        [.. Directory.GetFileSystemEntries(Folder).Order().Select(path => $"{path}: {File.ReadAllText(path)}")];
}
