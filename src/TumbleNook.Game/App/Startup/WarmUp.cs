using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Game.App.Startup;

/// <summary>The slow first uses of a run, begun early on other threads. None touches the game's state.</summary>
public static class WarmUp
{
    private static readonly string[] EverydayArt = ["kit", "icons", "curtain", "board", "portraits"];

    /// <summary>What the launch needs. Call it before there is a window.</summary>
    public static void Start(AssetLibrary assets)
    {
        assets.Preload([Art.World.Ground]);
        assets.Preload([Art.Brand.Loading]);
        assets.Preload([Art.Brand.Logo]);

        // The serialiser studies every record of the save when it first meets one.
        Task.Run(() => SaveJson.Read(SaveJson.Write(new SaveModel())));
    }

    /// <summary>What the first windows and the first level need. Call it when the launch has no more use for the cores.</summary>
    public static void Continue(AssetLibrary assets)
    {
        // The level window is the first that a player opens, and its pet would otherwise be read as it pops in.
        assets.Preload([StartLevelCard.Pet]);
        assets.Preload(EverydayArt.SelectMany(assets.SpritesIn));
    }
}
