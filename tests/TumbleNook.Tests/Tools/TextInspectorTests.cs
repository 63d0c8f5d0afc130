/*
 * Checks TextInspector, which lists problems with the texts on screen, and uses it to check real
 * windows. An empty list means that nothing was found, so the tests either expect that or name the
 * exact messages. Texts added by hand need a Game.Step before they are inspected.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Tests.Ui.Levels;
using TumbleNook.Tools.Shots;

namespace TumbleNook.Tests.Tools;

public sealed class TextInspectorTests : LoopGame
{
    [Fact]
    public void NothingOfALevelShowsThroughTheResourceBarOverItsWindows()
    {
        Game.EnterLevel();
        Game.TapCell(LosingTap);
        Game.WaitFor<NoMoreTurnsWindow>();
        Game.Run(1);
        Assert.Empty(TextInspector.Problems(Game));

        // The bank opens over the window of the lost level, so the resource bar is checked with
        // two windows beneath it.
        Game.Get<PopupController>().ShowBank();
        Game.Run(1);
        Assert.Empty(TextInspector.Problems(Game));
    }

    [Fact]
    public void ATextKeyOrAParameterNameOnScreenIsFound()
    {
        var canvas = Game.Stage.Root.Add(new Canvas(Depths.System));
        // The texts stand 300 apart so that they do not cover each other. The third is ordinary,
        // and the exact list below shows that it raises no complaint.
        canvas.Add(
            new Text("Hud/Level", Styles.Body).At(0, 300),
            new Text("Thank you, player_name!", Styles.Body),
            new Text("Level 7", Styles.Body).At(0, -300));
        Game.Step();

        Assert.Equal(
            ["\"Hud/Level\" is a text's key", "\"Thank you, player_name!\" shows the parameter player_name"],
            TextInspector.Problems(Game));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(UserManager.NickParameter)]
    public void ASavedGameWithoutANameIsShownWithTheDefaultName(string nick)
    {
        var canvas = Game.Stage.Root.Add(new Canvas(Depths.System));
        var copies = new CloudSaveUi(canvas, Game.App.Startup.Kit, Config, Game.Host);
        // One save holds the nick under test and the other has no localization set, so both ways
        // of lacking a name are covered.
        SaveModel named = new() { Localization = { Localizations = [new() { Key = UserManager.NickParameter, Value = nick }] } };
        copies.ShowChooser(named, new SaveModel(), _ => { });
        Game.Step();

        Assert.Empty(TextInspector.Problems(Game));
        var names = Game.All<CloudSaveItem>().SelectMany(copy => copy.Subtree().OfType<Text>()).Select(text => text.Shown);
        // Both copies must show the default name, hence two.
        Assert.Equal(2, names.Count(name => name == Game.Stage.Localizer.Get(Terms.Names.Player)));
    }
}
