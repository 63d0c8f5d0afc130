using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// The slow first uses of a launch, begun on other threads before there is a window. None touches the game's state.
/// </summary>
public static class WarmUp
{
    public static void Start(AssetLibrary assets)
    {
        assets.Preload([Art.World.Ground]);
        assets.Preload([Art.Brand.Loading]);
        assets.Preload([Art.Brand.Logo]);

        // The serialiser studies every record of the save when it first meets one.
        Task.Run(() => SaveJson.Read(SaveJson.Write(new SaveModel())));
    }
}
