/*
 * Photographs what a player can meet before the game proper: the first launch up to the title, the
 * required update, the choice between two cloud saves, and the notices about a save that is
 * unreadable or damaged. The first launch is clicked through in order. The update and cloud
 * windows are then built by hand over the title, and each save notice gets a game of its own, as
 * it depends on the file found at start.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

public sealed class StartupShots : IShotSet
{
    public string Name => "startup";

    public void Take(Studio studio)
    {
        using var game = studio.FirstLaunch();
        // Taken early, while loading still shows; the next picture waits longer and finds the
        // consent window.
        studio.Snap(game, "loading", settleSeconds: 0.25f);
        studio.Snap(game, "consent");
        game.Click(Terms.Links.PrivacyPolicy);
        studio.Snap(game, "link-without-page");
        game.Click(Terms.Consent.Accept);
        game.WaitFor<EntryPointWithFb>();
        studio.Snap(game, "title", settleSeconds: 4);

        var (kit, canvas) = (game.App.Startup.Kit, game.Stage.Root.Add(new Canvas(Depths.System)));
        canvas.Add(new UpdateRequiredPanel(kit, () => { }));
        studio.Snap(game, "update-required");
        canvas.DestroyChildren();

        var cloudUi = new CloudSaveUi(canvas, kit, game.Get<GameDictionary>(), game.Host);
        // A short name with few coins stands beside a long one with five digits, to show how the
        // cards hold both. The choice is ignored, and the chooser is removed by hand below.
        cloudUi.ShowChooser(
            Copy("Robin", avatar: 1, level: 7, coins: 640),
            Copy("Captain Whiskers", avatar: 6, level: 42, coins: 12850),
            _ => { });
        studio.Snap(game, "cloud-chooser");
        cloudUi.RemoveChooser();
        cloudUi.ShowReboot("save.json.replaced-1");
        studio.Snap(game, "cloud-reboot");

        // The text breaks off inside a property name, so it cannot be parsed. The save below is
        // well formed, and only its AvatarId is changed.
        using (var torn = studio.StartGame(prepare: SavedGames.Holding("{ \"Levels\": { \"Curr"u8.ToArray())))
            studio.Snap(torn, "save-unreadable");
        using var mended = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: 12, save => save.User.AvatarId = 77));
        studio.Snap(mended, "save-damaged");
    }

    /// <summary>
    /// Builds one side of the chooser. The nick is stored among the localizations under
    /// NickParameter, not in User. Stars and food are the same in both copies.
    /// </summary>
    private static SaveModel Copy(string nick, int avatar, int level, int coins) => new()
    {
        Levels = { CurrentLevel = level },
        User =
        {
            AvatarId = avatar,
            Resources = [new(ResourceType.Coins, coins), new(ResourceType.Stars, 3), new(ResourceType.Food, 75)],
        },
        Localization = { Localizations = [new() { Key = Game.App.Player.UserManager.NickParameter, Value = nick }] },
    };
}
