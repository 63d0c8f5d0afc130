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

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndIsTriedAgain()
    {
        var file = new SaveFile(SavePath, new ZuvLogger());
        file.Write(AtLevel(1));

        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        file.Write(AtLevel(2));
        Assert.Equal(1, file.Read()?.Levels.CurrentLevel);

        obstacle.Delete();
        file.Write(AtLevel(2));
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

    private static SaveModel AtLevel(int level) => new() { Levels = { CurrentLevel = level } };
}
