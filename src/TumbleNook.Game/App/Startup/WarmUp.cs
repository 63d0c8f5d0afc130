using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Game.App.Startup;

/// <summary>The slow first uses of a run, begun early on other threads. None touches the game's state.</summary>
public static class WarmUp
{
    private static readonly string[] EverydayArt = ["kit", "icons", "curtain", "board", "portraits"];
    private static readonly TimeSpan RehearsalDelay = TimeSpan.FromSeconds(2);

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
    public static void Continue(AssetLibrary assets, GameDictionary config)
    {
        // The level window is the first that a player opens, and its pet would otherwise be read as it pops in.
        assets.Preload([StartLevelCard.Pet]);
        assets.Preload(EverydayArt.SelectMany(assets.SpritesIn));

        // A save with something in every list, then a level from its start to its win: later than the pictures, once a
        // launch is surely over, and on a thread of their own, so that no picture waits behind them.
        Task.Delay(RehearsalDelay).ContinueWith(_ => Rehearse(config), TaskContinuationOptions.LongRunning);
    }

    /// <summary>The first save's and the first level's code, run through once on the calling thread.</summary>
    public static void Rehearse(GameDictionary config)
    {
        SaveJson.Read(SaveJson.Write(SaveJson.Sample()));
        BoardRehearsal.Play(config);
        FirstWinAhead.Make();
    }
}
