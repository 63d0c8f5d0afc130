using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Saving;

namespace TumbleNook.Tests.App;

public sealed class SaveTroubleTests
{
    private const float LongestRetrySeconds = 30;

    [Fact]
    public void ThePlayerIsToldOnceThatTheGameCannotBeSavedAndWhatWasWonMeanwhileIsSavedWhenTheDiskTakesItAgain()
    {
        if (!ReadOnlyFolder.CanMake)
            return;
        using var game = SavedGames.PastTheStory(level: 3);
        var (folder, errors) = (game.Host.DataFolder, game.Host.Errors);

        // The folder is on a disk that takes no writes, until the player mends it: the machine refuses every save.
        using var readOnly = new ReadOnlyFolder(folder);
        game.EnterLevel();
        var window = game.WaitFor<SaveTroubleWindow>();
        Assert.Equal(FileFailure.NotWritable, window.Trouble);
        game.Click(Terms.Common.Ok);
        game.WaitUntilGone<SaveTroubleWindow>();

        game.WinLevel();
        game.ReturnToWorld();
        game.Run(LongestRetrySeconds);
        Assert.Null(game.Find<SaveTroubleWindow>());
        Assert.Contains("not saved", Assert.Single(errors));
        Assert.Equal(3, SaveJson.Read(File.ReadAllBytes(Path.Combine(folder, "save.json"))).Levels.CurrentLevel);

        readOnly.Dispose();
        game.Run(LongestRetrySeconds);
        Assert.Equal(4, SaveJson.Read(File.ReadAllBytes(Path.Combine(folder, "save.json"))).Levels.CurrentLevel);
        errors.Clear();

        game.Restart();
        Assert.Equal(4, game.Get<LevelsManager>().CurrentLevel);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Something of the player's stands where the game must write before the mended save lands, until it is moved: the window
    /// names it, and the game saves by itself once it is moved. The copy, which must come before any write, would take the
    /// number after the highest beside the save, and the player has put a file at the last number there is; or the copy is
    /// made, and a folder stands at every name that the write may put the new save under first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMendedSaveWhoseCopySomethingStandsInTheWayOfIsToldByNameAndSavedOnceItIsMoved(bool ofTheWrite)
    {
        var inTheWay = ofTheWrite ? "save.json.tmp" : $"save.json.damaged-{int.MaxValue}";
        var damaged = SavedGames.PastTheStorySave(level: 30, save => save.User.AvatarId = 77);
        using var game = TestGame.Start(prepare: host =>
        {
            damaged(host);
            if (ofTheWrite)
                _ = new FoldersInTheWay(Path.Combine(host.DataFolder, "save.json"));
            else
                File.WriteAllText(Path.Combine(host.DataFolder, inTheWay), "a copy of the player's own");
        });
        var folder = game.Host.DataFolder;
        var stored = File.ReadAllBytes(Path.Combine(folder, "save.json"));

        Assert.Equal(FileFailure.InTheWay, game.WaitFor<SaveTroubleWindow>().Trouble);
        Assert.Contains(game.Texts(), text => text.Contains(inTheWay));
        Assert.DoesNotContain(game.Texts(), text => text.Contains("keeps trying"));
        Assert.Contains(game.Host.Errors, error => error.Contains(inTheWay));
        game.Run(LongestRetrySeconds);
        Assert.Equal(stored, File.ReadAllBytes(Path.Combine(folder, "save.json")));

        // A copy is told once it is made: at arrival where only the write is in the way, at the next one where the copy is.
        Assert.Equal(ofTheWrite, game.Find<SaveKeptWindow>() != null);

        SaveFileReader.MoveAside(Path.Combine(folder, inTheWay), Path.Combine(folder, "moved by the player"));
        game.Run(LongestRetrySeconds + 1);

        // The write that the copy lets through may still be on the writer's thread, whose outcome a frame brings.
        game.Get<SaveFile>().Finish();
        game.Step();
        Assert.Null(game.Find<SaveTroubleWindow>());
        Assert.Equal(stored, File.ReadAllBytes(Path.Combine(folder, "save.json.damaged-1")));
        var saved = SaveJson.Read(File.ReadAllBytes(Path.Combine(folder, "save.json")));
        Assert.Equal((30, 0), (saved.Levels.CurrentLevel, saved.User.AvatarId));

        if (!ofTheWrite)
            game.Get<SceneLoader>().LoadScene(SceneNames.World);
        Assert.True(game.WaitFor<SaveKeptWindow>().Says(Terms.SaveKept.Damaged));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.damaged-1"));
        game.Host.Errors.Clear();
    }

    [Fact]
    public void TheWindowGoesByItselfWhenASaveLandsBeforeThePlayerHasReadIt()
    {
        using var game = SavedGames.PastTheStory();
        var obstacle = new FoldersInTheWay(Path.Combine(game.Host.DataFolder, "save.json"));
        game.EnterLevel();
        game.WaitFor<SaveTroubleWindow>();

        obstacle.Remove();
        game.Run(LongestRetrySeconds);

        Assert.Null(game.Find<SaveTroubleWindow>());
        game.Host.Errors.Clear();
    }
}
