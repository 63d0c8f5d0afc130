using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Saving;

namespace TumbleNook.Tests.Ui;

public sealed class SaveKeptWindowTests
{
    private static readonly byte[] Sound = SavedGames.PartWay(0.5f);

    public static TheoryData<string> Spoilt => ["cut in half", "empty", "all NUL bytes"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void ASaveThatCannotBeReadIsToldBeforeTheStoryBeginsAgain(string spoilt)
    {
        var file = spoilt switch
        {
            "cut in half" => Sound[..(Sound.Length / 2)],
            "empty" => [],
            _ => new byte[Sound.Length],
        };
        using var game = TestGame.StartStory(prepare: SavedGames.Holding(file));
        var quests = game.Get<QuestsManager>();

        var window = game.WaitFor<SaveKeptWindow>();
        game.Run(5);

        Assert.True(window.Says(Terms.SaveKept.Unreadable));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.unreadable-1"));
        Assert.Null(quests.CurrentQuestForAutoPlay);
        game.Click(Terms.Common.Ok);
        game.WaitUntil(() => quests.CurrentQuestForAutoPlay != null, "the opening quest");
        Assert.Null(game.Find<SaveKeptWindow>());
    }

    /// <summary>Each would hold the start for ever, or until memory ran out, if the game read it as it reads a file.</summary>
    [Theory]
    [InlineData(HostileFile.LinkToZeros)]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.Folder)]
    public void WhatIsNotASaveFileStartsANewGameThatIsTold(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = "";
        using var game = HostileFiles.Within(() => TestGame.StartStory(prepare: host =>
            HostileFiles.Make(kind, path = Path.Combine(host.DataFolder, "save.json"), SaveFileReader.LargestSaveBytes)),
            () => path);

        var window = game.WaitFor<SaveKeptWindow>();

        Assert.True(window.Says(Terms.SaveKept.Unreadable));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.unreadable-1"));
        Assert.Contains("'save.json' is a", Assert.Single(game.Host.Errors));
        game.Host.Errors.Clear();
        game.Click(Terms.Common.Ok);
        Assert.Equal(1, SaveJson.Read(File.ReadAllBytes(path)).Levels.CurrentLevel);
    }

    [Fact]
    public void AMendedSaveIsToldOnceAndBeforeTheGifts()
    {
        using var game = SavedGames.PastTheStory(level: 30, save =>
        {
            save.User.AvatarId = 77;
            save.User.LastSaveTs -= TimeSpan.FromDays(4).Ticks / TimeSpan.TicksPerSecond;
        });

        Assert.Equal([nameof(SaveKeptWindow)], Open(game));
        Assert.True(game.Find<SaveKeptWindow>()!.Says(Terms.SaveKept.Damaged));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.damaged-1"));
        game.Click(Terms.Common.Ok);
        Assert.Equal([nameof(WelcomeBackWindow)], Open(game));
        game.Click(Terms.Common.Take);

        game.Get<SceneLoader>().LoadScene(SceneNames.World);
        game.Run(1);
        Assert.Empty(Open(game));
        game.Restart();
        Assert.Empty(Open(game));
    }

    [Fact]
    public void ANewPlayerIsToldNothing()
    {
        using var game = TestGame.StartStory();

        game.WaitUntil(() => game.Get<QuestsManager>().CurrentQuestForAutoPlay != null, "the opening quest");

        Assert.Empty(game.Get<SaveFile>().Kept);
        Assert.Null(game.Find<SaveKeptWindow>());
    }

    private static IEnumerable<string> Open(TestGame game) =>
        game.Get<PopupController>().OpenedPopups.Select(popup => popup.GetType().Name);
}
