using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

public sealed class BoardShots : IShotSet
{
    public string Name => "board";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame();
        game.StartLevel();
        studio.Snap(game, "first");
        game.TapCell(1, 1); game.TapCell(2, 2); game.TapCell(3, 3);
        studio.Snap(game, "second");
    }
}
