/*
 * Plays headless games against a local cloud server that holds one copy of the save, and checks
 * which copy wins, what is uploaded and what becomes of the losing save.
 * PublishFromAnotherComputer runs a whole other game to fill the cloud, then Launch prepares a
 * local save and starts the game under test. The nicks "other" and "here" show whose save is in
 * use where levels alone would not. With resolved true the higher level wins unasked, with false
 * the player has to choose. Faults come from replacing the server's handler, through SpoilTheCopy,
 * or from files put in the way before the launch.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using TumbleNook.Engine.Web;
using TumbleNook.Game;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Platform.Cloud;
using TumbleNook.Platform.Login;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Tests.App.Cloud;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// Both computers log in with this one account, which is how they come to share a cloud copy.
    /// </summary>
    private const string Account = "player-7";

    private readonly CloudServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(42, 42, 0)]
    [InlineData(40, 40, 1)]
    [InlineData(39, 40, 1)]
    public void TheHigherLevelWinsAndATieStaysLocal(int cloudLevel, int levelAfter, int uploads)
    {
        // The local level is 40. A cloud level of 42 is taken without an upload, while 40 and 39
        // both keep the local save and upload it once.
        PublishFromAnotherComputer(cloudLevel);
        using var game = Launch(level: 40, resolved: true);
        game.EnterWorld();
        game.AwaitWeb();

        Assert.Equal((levelAfter, uploads), (game.Get<LevelsManager>().CurrentLevel, _server.Uploads));
        // In a tie both levels read 40, so the nick is what proves that the local save stayed.
        Assert.Equal(uploads == 0 ? "other" : "here", game.Get<UserManager>().Nick);
        Assert.Equal(game.Get<UserManager>().Nick, NickOf(_server.Copy!));
    }

    [Fact]
    public void UploadsCarryTheFileAndTheRevisionAndThreeSavesDuringOneMakeOneMore()
    {
        using var game = Launch(level: 3, resolved: false);
        game.EnterWorld();
        game.AwaitWeb();
        // The cloud was empty, so there was nothing to choose between, and the uploaded copy
        // counts as resolved although the local save did not.
        Assert.True(_server.Copy!.CloudInfoSave.ConflictsResolved);
        // Uploads counts from here on, leaving out the upload made at the start.
        _server.Http.Calls.Clear();

        // The win starts the first upload. The three saves that follow while it is under way share
        // a second one, which makes two in all.
        game.Get<LevelsManager>().HandleLevelWon();
        for (var i = 0; i < 3; i++)
        {
            // A different nick each time ties the last upload to the third save, and the letters
            // outside ASCII must survive the encoding.
            game.Get<UserManager>().Nick = $"Ёж {i}";
            game.Get<CloudSaveManager>().Save("test");
        }

        // Taken before the answers come in, so the last upload is compared with the file as the
        // third save left it.
        var file = game.Get<SaveFile>().ReadBytes();
        game.AwaitWeb();

        // Values stand in triple braces because the JSON itself ends in a double one. The line
        // breaks are only for reading and are removed before the comparison.
        var body = $$$"""
            {"user":{"provider":"fb","id":"{{{Account}}}","params":{"access_token":"{{{Token(game)}}}"}},
            "device":{"id":"default","name":"Headless"},"data":{"revision":2,"version_code":57,
            "checksum":"{{{Convert.ToHexStringLower(SHA256.HashData(file))}}}","blob":"{{{Convert.ToBase64String(file)}}}"}}
            """.ReplaceLineEndings("");
        Assert.Equal(2, _server.Uploads);
        Assert.Equal(new WebCall("POST", "saves/replace", "application/json", body), _server.Http.Calls.Last());
        AssertTokenIsInNoFile(game);

        // Clearing removes the server's copy, not just the game's knowledge of it.
        game.Get<CloudSaveManager>().Clear();
        game.AwaitWeb();
        Assert.Null(_server.Copy);
    }

    [Theory]
    [InlineData(Choice.Cloud, 42, 42, false)]
    [InlineData(Choice.Local, 7, 7, true)]
    [InlineData(Choice.LocalWhileServerFails, 7, 42, false)]
    public void AnUnresolvedPairWaitsForThePlayer(Choice choice, int level, int cloudLevel, bool reportedAsSaved)
    {
        PublishFromAnotherComputer(42);
        using var game = Launch(level: 7, resolved: false);
        game.LoadUntil(() => game.Find<CloudSaveConflictResolverView>() != null, "the chooser");
        // Unlike the wait for the server, the choice has no time limit here: ten seconds on, the
        // game is still outside the world.
        game.Run(10);
        Assert.False(game.IsInWorld);

        // Set only now, so that the copy could still be fetched for the chooser and the upload of
        // the chosen save is what fails.
        if (choice == Choice.LocalWhileServerFails)
            _server.Http.Handler = _ => new Reply("", Status: 500);
        Choose(game, choice == Choice.Cloud ? 1 : 0);
        game.EnterWorld();

        Assert.Equal((level, cloudLevel), (game.Get<LevelsManager>().CurrentLevel, _server.Copy!.Levels.CurrentLevel));
        // The choice stands even when the upload failed, so the player is not left with an
        // unresolved pair. The cloud then still has 42, and no success is reported.
        Assert.True(game.Get<SaveFile>().Read()!.CloudInfoSave.ConflictsResolved);
        Assert.Empty(game.All<BlockingPage>());
        Assert.Equal(reportedAsSaved, FilesOf(game).Any(text => text.Contains("local saved successfully")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloudCopyTakenDuringPlayIsSafeFromTheRunningGame(bool resolved)
    {
        PublishFromAnotherComputer(42);
        // Starting logged out lets the game reach play at level 7 before the login brings the
        // cloud copy in.
        using var game = Launch(level: 7, resolved, loggedIn: false);
        game.Click(Terms.EntryPoint.LogIn);
        game.Click(Terms.Sheets.LogIn);
        game.AwaitWeb();
        if (!resolved)
            Choose(game, 1);

        // The running game still holds the old progress. Its win must neither be uploaded nor
        // overwrite the cloud copy now in the file, which the restart then loads.
        game.Get<LevelsManager>().HandleLevelWon();
        game.AwaitWeb();
        game.Click(Terms.CloudSave.Quit);
        Assert.Equal((true, 0), (game.Host.QuitRequested, _server.Uploads));

        game.Restart();
        game.EnterWorld();
        Assert.Equal((42, "other"), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick));
    }

    /// <summary>The rule goes by level alone, and the game that it replaces may well be another player's.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ALocalSaveThatTheCloudCopyReplacesIsKeptBesideIt(bool resolved, bool duringPlay)
    {
        PublishFromAnotherComputer(42);
        using var game = Launch(level: 9, resolved, loggedIn: !duringPlay);
        // The copy is taken at one of two moments: after a login during play, or in the check
        // while the game loads. An unresolved pair goes through the chooser in both.
        if (duringPlay)
        {
            game.Click(Terms.EntryPoint.LogIn);
            game.Click(Terms.Sheets.LogIn);
            game.AwaitWeb();
        }
        else if (!resolved)
        {
            game.LoadUntil(() => game.Find<CloudSaveConflictResolverView>() != null, "the chooser");
        }

        if (!resolved)
            Choose(game, 1);
        // During play the replacement ends in the reboot view, so there is no world to enter.
        if (!duringPlay)
            game.EnterWorld();
        game.AwaitWeb();

        // The kept file must be a complete, readable save with the old level and nick, while
        // save.json has the cloud's level 42.
        var kept = SaveJson.Read(File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "save.json.replaced-1")));
        Assert.Equal((9, "here"), (kept.Levels.CurrentLevel, NickOf(kept)));
        Assert.Equal(42, game.Get<SaveFile>().Read()!.Levels.CurrentLevel);
        Assert.Contains(FilesOf(game), text => text.Contains("the old save is kept as save.json.replaced-1"));
        // The player is told the file's name in either case, by the reboot view during play and by
        // a window of its own after loading.
        var told = duringPlay ? (Node)game.WaitFor<CloudSaveRebootView>() : game.WaitFor<SaveKeptWindow>();
        Assert.Contains(told.Subtree().OfType<Text>(), text => text.Shown.Contains("save.json.replaced-1"));
    }

    /// <summary>The copy would take the number after the highest, and a file of the player's has the last one there is.</summary>
    [Fact]
    public void ALocalSaveThatCannotBeKeptIsNotReplacedAndGoesOnBeingSaved()
    {
        PublishFromAnotherComputer(42);
        using var game = Launch(level: 9, resolved: true, prepare: host =>
            File.WriteAllText(Path.Combine(host.DataFolder, $"save.json.replaced-{int.MaxValue}"), "the player's own"));
        game.EnterWorld();
        game.AwaitWeb();
        // The cloud's 42 would win over 9, but a local save that cannot be set aside is not given
        // up.
        Assert.Equal((9, "here"), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick));

        // Going from 9 to 10 in the file shows that the refused replacement did not stop later
        // saves.
        game.Get<LevelsManager>().HandleLevelWon();
        game.AwaitWeb();
        Assert.Equal(10, game.Get<SaveFile>().Read()!.Levels.CurrentLevel);
        Assert.Contains("cannot be kept", Assert.Single(game.Host.Errors));
        game.Host.Errors.Clear();
    }

    /// <summary>Folders in the way of the temporary file refuse that write, and the game's own, but not the copy.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloudCopyThatCannotBeWrittenLeavesTheLocalSaveUntoldAndNeverLandsLater(bool duringPlay)
    {
        PublishFromAnotherComputer(42);
        // Assigned inside the prepare callback during Launch, and kept so that the test can clear
        // the way later.
        FoldersInTheWay? obstacle = null;
        // The folders are put there after the local save was written, so the game loads level 9
        // normally and only later writes fail.
        using var game = Launch(level: 9, resolved: true, loggedIn: !duringPlay, prepare: host =>
            obstacle = new FoldersInTheWay(Path.Combine(host.DataFolder, "save.json")));
        if (duringPlay)
        {
            // The game's own saves fail too, and say so first.
            game.Click(Terms.Common.Ok);
            game.Click(Terms.EntryPoint.LogIn);
            game.Click(Terms.Sheets.LogIn);
        }

        game.EnterWorld();
        game.AwaitWeb();
        game.Run(5);

        // All traces of the replacement must be missing: the level and nick, both notices, the
        // record in Kept, and the file set aside, which has no purpose once the save was not
        // replaced.
        Assert.Equal((9, "here"), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick));
        Assert.Null(game.Find<CloudSaveRebootView>());
        Assert.Null(game.Find<SaveKeptWindow>());
        Assert.Empty(game.Get<SaveFile>().Kept);
        Assert.DoesNotContain(Directory.GetFiles(game.Host.DataFolder), file => file.Contains("replaced"));

        // Neither the tries again nor the last one, as the game closes, bring the cloud's copy.
        obstacle!.Remove();
        // With the way free again, a minute gives the repeated writes time to succeed, and what
        // they write must be the local save.
        game.Run(60);
        var file = Path.Combine(game.Host.DataFolder, "save.json");
        Assert.Equal("here", NickOf(SaveJson.Read(File.ReadAllBytes(file))));
        game.Host.Errors.Clear();
        // The callback runs after the game has closed and before it starts again, so it sees the
        // file as the last write on closing left it.
        game.Restart(whileClosed: () => Assert.Equal(9, SaveJson.Read(File.ReadAllBytes(file)).Levels.CurrentLevel));
    }

    [Fact]
    public void ALocalSaveThatWinsIsNotCopied()
    {
        PublishFromAnotherComputer(8);
        using var game = Launch(level: 9, resolved: true);
        game.EnterWorld();
        game.AwaitWeb();

        Assert.Equal(1, _server.Uploads);
        // The dot at the end of the prefix leaves save.json itself out and catches anything named
        // after it, such as save.json.replaced-1.
        Assert.DoesNotContain(Directory.GetFiles(game.Host.DataFolder), file => Path.GetFileName(file).StartsWith("save.json."));
    }

    /// <summary>A copy holds the player's name, and is some 20 kB of Base64.</summary>
    [Fact]
    public void ACloudAnswerIsLoggedByItsSizeAndLevelAndNeverWhole()
    {
        PublishFromAnotherComputer(42);
        // Read before the launch, so it is the very text that the server is about to send.
        var blob = _server.Blob!;
        using var game = Launch(level: 9, resolved: true);
        game.EnterWorld();
        game.AwaitWeb();

        var log = File.ReadAllText(Path.Combine(game.Host.DataFolder, "log.txt"));
        Assert.Contains("answer to request: status 200", log);
        Assert.Contains("is at level 42", log);
        // The opening hundred characters are enough to catch a blob that was logged whole or cut
        // short.
        Assert.DoesNotContain(blob[..100], log);
    }

    [Fact]
    public void TheCheckGivesUpAfterSixSecondsButALateAnswerIsStillDecidedUpon()
    {
        PublishFromAnotherComputer(42);
        using var game = Launch(level: 7, resolved: true);
        var (services, config) = (game.App.Startup, ConfigLoader.Load(game.Host.ContentFolder));
        // The real store is wrapped, so the request goes nowhere until the test releases it, and
        // then gets a true answer from the server.
        var store = new SlowStore(new HttpCloudStore(services.Web, _server.Build.CloudSaveApiString));
        var ui = new CloudSaveUi(game.Stage.Root.Add(new Canvas(0)), services.Kit, config, game.Host);
        var model = new CloudSaveModel(services.SaveFile, _server.Build, game.Host);
        game.Find<Preloader>()!.Destroy();
        var repair = new SaveRepair(config);
        // The controller is put together by hand because the slow store has to take the place of
        // the usual one. The save file and the login are those of the launched game.
        new CloudSaveController(model, store, services.Login, ui, services.Analytics, repair, game.Stage, new ZuvLogger()).Init();

        // The two runs add up to 6.1 seconds, so the limit is crossed within the second one and
        // not before.
        game.Run(5.9f);
        Assert.False(model.IsInitialized);
        game.Run(0.2f);
        Assert.Equal("Common timeout complete", model.CloudSaveResult!.Message);
        // Sends the held request after the check has already ended in a timeout.
        store.Held!();
        game.AwaitWeb();

        // The late 42 still beats the local 7. The save file is sealed, so the game that goes on
        // running at level 7 cannot write over it.
        Assert.Equal((42, true), (services.SaveFile.Read()!.Levels.CurrentLevel, services.SaveFile.IsSealed));
        Assert.NotNull(game.Find<CloudSaveRebootView>());
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("truncating")]
    [InlineData("500")]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"data":[null]}""")]
    [InlineData("""{"data":[{"revision":1,"blob":"not base 64"}]}""")]
    [InlineData("""{"data":[{"revision":1,"blob":"AAAA"}]}""")]
    public void AFaultyServerCostsNothing(string fault)
    {
        // The last arm sends the case's own text as the answer. The 500 reply repeats the
        // request's body, which can carry the access token, so the token check at the end also
        // covers error answers that get logged.
        _server.Http.Handler = call => fault switch
        {
            "500" => new Reply($"Cannot handle {call.Body}", Status: 500),
            "truncating" => new Reply("""{"data":[]}""", Truncated: true),
            _ => new Reply(fault),
        };
        using var game = Launch(level: 40, resolved: true);
        if (fault == "down")
            _server.Http.GoDown();
        if (fault == "slow")
        {
            _server.Http.Hold();
            // Seven seconds is more than the six the check allows, so the game must get into the
            // world by itself while the server is still silent.
            game.Run(7);
            Assert.True(game.IsInWorld);
        }

        game.EnterWorld();
        game.Get<CloudSaveManager>().Save("test");
        game.AwaitWeb();

        Assert.Equal((40, "here", 0), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick, _server.Uploads));
        AssertTokenIsInNoFile(game);
    }

    [Fact]
    public void ACloudCopyWithAValueThatCannotBeReadSaysSoAndBringsTheRestBack()
    {
        PublishFromAnotherComputer(42);
        // One field is spoilt and the level is left at 42, so the copy still wins and the damage
        // is confined to that field.
        SpoilTheCopy(copy => copy["Levels"]!["CurrentLevelTryCount"] = "abc");

        using var game = Launch(level: 40, resolved: true);
        game.EnterWorld();
        game.AwaitWeb();

        Assert.Equal((42, "other"), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick));

        // The file takes the copy as it came, which loading mends, keeps and reports as any other.
        Assert.Equal(2, game.Host.Errors.Count(error => error.Contains("$.Levels.CurrentLevelTryCount")));
        Assert.Contains(game.Get<SaveFile>().Kept, kept => kept.Loss == SaveLoss.Damaged);
    }

    /// <summary>Whichever copy wins, the game loads a new player's values where the record was unreadable.</summary>
    [Theory]
    [InlineData("cloud", 42, 42)]
    [InlineData("local", 8, 40)]
    public void ARecordThatCannotBeReadTakesANewGamesValuesWhicheverCopyWins(string spoilt, int cloudLevel, int levelAfter)
    {
        // Wrapping the record in an array keeps the JSON valid but gives it the wrong shape. The
        // clone is needed because a JsonNode that already has a parent cannot be added to another.
        static void Spoil(JsonNode copy) => copy["User"] = new JsonArray(copy["User"]!.DeepClone());
        PublishFromAnotherComputer(cloudLevel);
        if (spoilt == "cloud")
            SpoilTheCopy(Spoil);

        using var game = Launch(level: 40, resolved: true, spoil: spoilt == "local" ? Spoil : null);
        game.EnterWorld();
        game.AwaitWeb();

        var user = game.Get<UserManager>();
        // Five lives are what a new game starts with. The level sits outside the unreadable record
        // and so keeps the winner's value, 42 or 40.
        Assert.Equal((levelAfter, 5), (game.Get<LevelsManager>().CurrentLevel, user.GetResourceAmount(ResourceType.Life)));
        Assert.Contains(game.Host.Errors, error => error.Contains("$.User cannot be"));
        game.Host.Errors.Clear();
    }

    /// <summary>Repair brings the level down to the most that any game can hold, so it ties with a player who is there.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloudCopyCannotWinByALevelThatRepairBringsDown(bool resolved)
    {
        // One past the last possible level, where a player stands after winning them all.
        const int Most = LevelsDic.MostLevels + 1;
        PublishFromAnotherComputer(42);
        // 1e20 fits neither an int nor a long. Repair brings it down to Most, so the cloud ties
        // with the local save, and a tie stays local with one upload.
        SpoilTheCopy(copy => copy["Levels"]!["CurrentLevel"] = JsonNode.Parse("1e20"));

        using var game = Launch(level: Most, resolved);
        if (!resolved)
        {
            game.LoadUntil(() => game.Find<CloudSaveConflictResolverView>() != null, "the chooser");
            var level = game.Stage.Localizer.Get(Terms.CloudSave.Level.Format(Most));
            // The chooser shows repaired levels too, so both sides must read the same and the
            // cloud copy cannot tempt the player with a false lead.
            foreach (var copy in game.All<CloudSaveItem>())
                Assert.Contains(level, copy.Subtree().OfType<Text>().Select(text => text.Shown));
            Choose(game, 0);
        }

        game.EnterWorld();
        game.AwaitWeb();

        Assert.Equal((Most, "here", 1), (game.Get<LevelsManager>().CurrentLevel, game.Get<UserManager>().Nick, _server.Uploads));
        // The logged event carries the repaired level as well.
        Assert.Contains(FilesOf(game), text => text.Contains($"\"cloud_save_level\":{Most}"));
    }

    [Fact]
    public void WithoutAServerTheLoginPaysOnceAndTheLocalStoreBringsALostSaveBack()
    {
        using var game = SavedGames.PastTheStory(level: 2);
        List<string> heard = [];
        var login = game.Get<FbController>();
        login.LogInEvent += count => heard.Add($"in {count}");
        login.LogInErrorEvent += (canceled, _, _) => heard.Add($"canceled {canceled}");
        // One cancelled login, then two that succeed. The events number the successes from zero,
        // giving "in 0" and "in 1".
        foreach (var answer in (Term[])[Terms.Common.Cancel, Terms.Sheets.LogIn, Terms.Sheets.LogIn])
        {
            login.LogIn();
            game.Click(answer);
            game.Step(3);
        }

        Assert.Equal(["canceled True", "in 0", "in 1"], heard);
        AssertTokenIsInNoFile(game);

        // With the save torn, level 2 can only come from the copy that the login put into the
        // local store.
        File.WriteAllText(Path.Combine(game.Host.DataFolder, "save.json"), "{ torn");
        game.Restart();
        Assert.True(game.Get<FbController>().IsLoggedIn);
        Assert.Equal(2, game.Get<LevelsManager>().CurrentLevel);
        // The coins equal exactly one reward, so the second login paid nothing and the restored
        // save did not pay again.
        Assert.Equal(
            game.Get<GameDictionary>().MiscDic.ConnectFbReward.Value,
            game.Get<UserManager>().GetResourceAmount(ResourceType.Coins));
    }

    /// <summary>
    /// Single throws unless the save has exactly one localization entry, which is what Launch adds.
    /// </summary>
    private static string NickOf(SaveModel save) => save.Localization.Localizations.Single().Value;

    /// <summary>
    /// Needs a logged-in game, as there is no token otherwise.
    /// </summary>
    private static string Token(TestGame game) => game.Get<ISocialLogin>().CurrentAccessToken!.TokenString;

    private static IEnumerable<string> FilesOf(TestGame game)
    {
        // The save is written on a thread of its own: its temporary file may be open until the write is over.
        game.Get<SaveFile>().Finish();
        return Directory.EnumerateFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories).Select(path =>
        {
            // Sharing is set to ReadWrite because the game may still have a file such as its log
            // open for writing. The files are read lazily, as the caller goes through the result.
            using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        });
    }

    private static void AssertTokenIsInNoFile(TestGame game)
    {
        // Proves first that answers were logged at all, since the search for the token would pass
        // on an empty log.
        Assert.Contains(FilesOf(game), text => text.Contains("answer to request"));
        Assert.DoesNotContain(FilesOf(game), text => text.Contains(Token(game)));
    }

    /// <summary>
    /// The chooser lists the local save first and the cloud copy second, so side is 0 or 1 in that
    /// order.
    /// </summary>
    private static void Choose(TestGame game, int side) =>
        game.Click(game.All<CloudSaveItem>().ElementAt(side).Subtree().OfType<Button>().Single());

    /// <summary>The server answers with its copy changed so.</summary>
    private void SpoilTheCopy(Action<JsonNode> spoil)
    {
        // Needs a published copy to start from. The server's stored copy stays intact: only the
        // answer to saves/request is changed, and uploads still go through the normal handler.
        var copy = JsonNode.Parse(SaveJson.Write(_server.Copy!))!;
        spoil(copy);
        var blob = Convert.ToBase64String(Encoding.UTF8.GetBytes(copy.ToJsonString()));
        _server.Http.Handler = call => call.Path == "saves/request"
            ? new Reply($$"""{"data":[{"revision":1,"blob":"{{blob}}"}]}""")
            : _server.Answer(call);
    }

    private void PublishFromAnotherComputer(int level)
    {
        // The cloud is empty at this point, so the other game uploads its save without a chooser.
        // It is closed on return, before the game under test starts.
        using var other = Launch(level, resolved: false, nick: "other");
        other.EnterWorld();
        other.AwaitWeb();
        // Starts the count of uploads afresh, so that a test sees those of its own game.
        _server.Http.Calls.Clear();
    }

    /// <param name="spoil">Changes the local file, as text, before the game starts.</param>
    /// <param name="prepare">Readies the data folder further before the game starts.</param>
    private TestGame Launch(
        int level,
        bool resolved,
        bool loggedIn = true,
        string nick = "here",
        Action<JsonNode>? spoil = null,
        Action<HeadlessHost>? prepare = null) =>
        TestGame.FirstLaunch(_server.Build, host =>
        {
            LocalConsent.Remember(host, agreementVersion: 1);
            if (loggedIn)
                LocalLogin.Remember(host, Account);
            // The save is written first, because both prepare and spoil work on a data folder that
            // already contains it.
            SavedGames.PastTheStorySave(level, save =>
            {
                save.CloudInfoSave.ConflictsResolved = resolved;
                save.Localization.Localizations.Add(new() { Key = UserManager.NickParameter, Value = nick });
            })(host);
            prepare?.Invoke(host);
            if (spoil == null)
                return;
            // Edited as JSON rather than through SaveModel, which could not hold values of the
            // wrong type.
            var path = Path.Combine(host.DataFolder, "save.json");
            var file = JsonNode.Parse(File.ReadAllText(path))!;
            spoil(file);
            File.WriteAllText(path, file.ToJsonString());
        });

    /// <summary>Outlasts the check's time limit, which a request with a shorter limit of its own cannot.</summary>
    private sealed class SlowStore(ICloudStore real) : ICloudStore
    {
        public string BaseAddress => real.BaseAddress;

        /// <summary>
        /// Null until the first Post. Calling it sends the stored request, and a further Post would
        /// replace one still waiting.
        /// </summary>
        public Action? Held { get; private set; }

        public void Post(string operation, string json, TimeSpan timeout, Action<WebResponse> onAnswer) =>
            Held = () => real.Post(operation, json, timeout, onAnswer);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Choice
    {
        Cloud,
        Local,
        LocalWhileServerFails,
    }
}
