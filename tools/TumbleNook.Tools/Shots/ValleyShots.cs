using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Tools.Shots;

public sealed class ValleyShots : IShotSet
{
    public string Name => "valley";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame();
        game.Get<CharactersController>().AddCharacter("Mira", new(1050, 0, -4340), 180);
        game.Get<CharactersController>().AddCharacter("Bram", new(1200, 0, -4340), 270);
        game.Get<CharactersController>().AddCharacter("Biscuit", new(950, 0, -4650), 180);
        studio.Snap(game, "ruins");
        foreach (var building in game.Get<GameDictionary>().WorldDic.Valley.Buildings.Where(building => building.HasVariations))
            game.Get<WorldController>().ChooseVariation(building.Id, 0, default);
        studio.Snap(game, "built", 4);
        game.WaitFor<WorldCameraController>().SetZoom(780);
        studio.Snap(game, "far");
    }
}
