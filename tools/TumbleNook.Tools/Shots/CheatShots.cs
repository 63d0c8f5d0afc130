/*
 * Photographs the cheat list near its top, in its middle and with a drop-down open, by opening one
 * cheat at each place after switching to a development build.
 */
using TumbleNook.Game.Cheats;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

public sealed class CheatShots : IShotSet
{
    public string Name => "cheats";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame();
        game.SwitchToDevelopmentBuild();
        game.OpenCheat<CheatSetLevel>();
        studio.Snap(game, "top");
        game.OpenCheat<CheatEvents>();
        studio.Snap(game, "middle");
        game.Click(game.OpenCheat<CheatShowSpecialOfferPopup>().Subtree().OfType<DropDown>().Single());
        studio.Snap(game, "list");
    }
}
