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
        using var game = SavedGames.PastTheStory(level: 3);
        var (folder, errors) = (game.Host.DataFolder, game.Host.Errors);

        // The name that the new save takes before it replaces the old one is a folder: the machine refuses every write.
        var obstacle = Directory.CreateDirectory(Path.Combine(folder, "save.json.tmp"));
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

        obstacle.Delete();
        game.Run(LongestRetrySeconds);
        Assert.Equal(4, SaveJson.Read(File.ReadAllBytes(Path.Combine(folder, "save.json"))).Levels.CurrentLevel);
        errors.Clear();

        game.Restart();
        Assert.Equal(4, game.Get<LevelsManager>().CurrentLevel);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The copy would take the number after the highest beside the save, and the player has put a file at the last number there
    /// is: the window names it, and the game saves by itself once it is moved.
    /// </summary>
    [Fact]
    public void AMendedSaveWhoseCopySomethingStandsInTheWayOfIsToldByNameAndSavedOnceItIsMoved()
    {
        var inTheWay = $"save.json.damaged-{int.MaxValue}";
        var damaged = SavedGames.PastTheStorySave(level: 30, save => save.User.AvatarId = 77);
        using var game = TestGame.Start(prepare: host =>
        {
            damaged(host);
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
        Assert.Null(game.Find<SaveKeptWindow>());

        File.Move(Path.Combine(folder, inTheWay), Path.Combine(folder, "moved by the player"));
        game.Run(LongestRetrySeconds + 1);

        // The write that the copy lets through may still be on the writer's thread, whose outcome a frame brings.
        game.Get<SaveFile>().Finish();
        game.Step();
        Assert.Null(game.Find<SaveTroubleWindow>());
        Assert.Equal(stored, File.ReadAllBytes(Path.Combine(folder, "save.json.damaged-1")));
        var saved = SaveJson.Read(File.ReadAllBytes(Path.Combine(folder, "save.json")));
        Assert.Equal((30, 0), (saved.Levels.CurrentLevel, saved.User.AvatarId));

        game.Get<SceneLoader>().LoadScene(SceneNames.World);
        Assert.True(game.WaitFor<SaveKeptWindow>().Says(Terms.SaveKept.Damaged));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.damaged-1"));
        game.Host.Errors.Clear();
    }

    [Fact]
    public void TheWindowGoesByItselfWhenASaveLandsBeforeThePlayerHasReadIt()
    {
        using var game = SavedGames.PastTheStory();
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, "save.json.tmp"));
        game.EnterLevel();
        game.WaitFor<SaveTroubleWindow>();

        obstacle.Delete();
        game.Run(LongestRetrySeconds);

        Assert.Null(game.Find<SaveTroubleWindow>());
        game.Host.Errors.Clear();
    }
}
