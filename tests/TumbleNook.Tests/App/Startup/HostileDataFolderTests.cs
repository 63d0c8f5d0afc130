using System.Security.Cryptography;
using System.Text;
using TumbleNook.Game.App.Levels;
using TumbleNook.Platform.Login;

namespace TumbleNook.Tests.App.Startup;

/// <summary>
/// The files besides the save that the game reads from its data folder as it starts. The rates and the bundles are read only
/// when a server is set, and are tried beside their own tests.
/// </summary>
public sealed class HostileDataFolderTests
{
    private const string Account = "player-7";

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
}
