using System.Security.Cryptography;
using System.Text;
using TumbleNook.Game.App.Levels;
using TumbleNook.Platform.Login;

namespace TumbleNook.Tests.App.Startup;

/// <summary>
/// The files besides the save that the game reads and writes in its data folder as it starts. The rates and the bundles are
/// read only when a server is set, and are tried beside their own tests.
/// </summary>
public sealed class HostileDataFolderTests
{
    private const string Account = "player-7";

    /// <summary>What a player may leave at a name that the game writes.</summary>
    public enum InTheWay
    {
        Pipe,
        Folder,

        /// <summary>A link to a file that does not exist yet, outside the data folder.</summary>
        LinkOut,
    }

    /// <summary>
    /// Each name that the game opens to write as it starts, and where what was in its way is found after: at its name, passed
    /// over; at another, set aside; or nowhere, when it was the game's own temporary name.
    /// </summary>
    public static TheoryData<string, InTheWay, string> WrittenAtStart() => new()
    {
        { "analytics.jsonl", InTheWay.Pipe, "analytics.jsonl" },
        { "analytics.jsonl", InTheWay.LinkOut, "analytics.jsonl" },

        // The last run's log is set aside as the previous one by its name alone, whatever it is, and a new one begins.
        { "log.txt", InTheWay.Pipe, "log-previous.txt" },
        { "log.txt", InTheWay.LinkOut, "log-previous.txt" },
        { "log.txt", InTheWay.Folder, "log.txt" },

        // What is written whole goes first to a temporary file beside it. What is left there is removed (a link, not what it
        // points to), except a folder.
        { "device-id.txt.tmp", InTheWay.Pipe, "" },
        { "device-id.txt.tmp", InTheWay.LinkOut, "" },
        { "save.json.tmp", InTheWay.Pipe, "" },
        { "save.json.tmp", InTheWay.LinkOut, "" },
        { "notifications.json.tmp", InTheWay.Pipe, "" },
        { "install-time.json.tmp", InTheWay.Pipe, "" },
        { "publisher-user.json.tmp", InTheWay.LinkOut, "" },
    };

    public static TheoryData<string, HostileFile> ReadAtStart()
    {
        var cloudCopy = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Account)));
        string[] files =
        [
            "device-id.txt",
            "account.json",
            $"Cloud/{cloudCopy}.json",
            $"test-store/{Guid.NewGuid():N}",
            "notifications.json",
            "install-time.json",
            "publisher-user.json",
        ];
        var data = new TheoryData<string, HostileFile>();
        foreach (var file in files)
        {
            data.Add(file, HostileFile.Pipe);
            data.Add(file, HostileFile.LinkToZeros);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ReadAtStart))]
    public void AFileThatWouldNeverEndWhenReadCountsAsOneThatCannotBeRead(string file, HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = "";

        // The prices, and with them the receipts and the rates, come some frames after the world.
        using var game = HostileFiles.Within(
            () =>
            {
                var started = TestGame.Start(prepare: host =>
                {
                    if (file != "account.json")
                        LocalLogin.Remember(host, Account);
                    path = Path.Combine(host.DataFolder, file);
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    HostileFiles.Make(kind, path, BoundedFile.SmallRecordBytes);
                });
                started.Run(3);
                return started;
            },
            () => path);

        Assert.Equal(1, game.Get<LevelsManager>().CurrentLevel);
        game.Host.Errors.Clear();
    }

    [Theory]
    [MemberData(nameof(WrittenAtStart))]
    public void WhatIsNotAFileWhereTheGameWritesIsPassedOverAndToldAndTheGamePlays(string file, InTheWay kind, string endsAs)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        using var outside = new TempFolder();
        var (path, found) = ("", "");

        using var game = HostileFiles.Within(
            () =>
            {
                var started = TestGame.Start(prepare: host =>
                {
                    (path, found) = (Path.Combine(host.DataFolder, file), Path.Combine(host.DataFolder, endsAs));
                    if (kind == InTheWay.LinkOut)
                        File.CreateSymbolicLink(path, outside["nowhere"]);
                    else
                        HostileFiles.Make(kind == InTheWay.Pipe ? HostileFile.Pipe : HostileFile.Folder, path, bound: 0);
                });
                started.Run(3);
                return started;
            },
            () => path);

        Assert.True(game.IsInWorld);
        if (endsAs == file)
            Assert.Contains(game.Host.Warnings, warning => warning.Contains(file, StringComparison.Ordinal));
        Assert.Equal(endsAs == "" ? null : kind, KindAt(endsAs == "" ? path : found));
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
        game.Host.Errors.Clear();
    }

    /// <summary>The player's folder at the temporary name of each file written whole at the start: none is entered.</summary>
    [Fact]
    public void AFolderAtTheTemporaryNameOfEachFileWrittenWholeIsPassedOverAndLeftAsItWas()
    {
        string[] written = ["device-id.txt", "save.json", "notifications.json", "install-time.json", "publisher-user.json"];
        using var game = TestGame.Start(prepare: host =>
        {
            foreach (var file in written)
                HostileFiles.Make(HostileFile.Folder, Files.TemporaryOf(Path.Combine(host.DataFolder, file)), bound: 0);
        });
        game.Run(3);

        Assert.True(game.IsInWorld);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Host.Warnings);
        foreach (var path in written.Select(file => Path.Combine(game.Host.DataFolder, file)))
        {
            Assert.True(File.Exists(path), path);
            Assert.Equal(["inside.txt"], Directory.GetFileSystemEntries(Files.TemporaryOf(path)).Select(Path.GetFileName));
            Assert.Equal("something of the player's", File.ReadAllText(Path.Combine(Files.TemporaryOf(path), "inside.txt")));
        }
    }

    private static InTheWay? KindAt(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
            return InTheWay.LinkOut;
        if (Directory.Exists(path))
            return InTheWay.Folder;
        if (!File.Exists(path))
            return null;
        return Record.Exception(() => BoundedFile.ReadAll(path, 1)) is NotARegularFileException { Message: var why }
            && why.Contains("pipe", StringComparison.Ordinal)
            ? InTheWay.Pipe
            : throw new InvalidOperationException($"{path} is a file");
    }
}
