using System.Runtime.CompilerServices;
using TumbleNook.Game.Analytics.Levels;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// What the very first win meets for the first time and the rehearsal does not: the tables of the counters that a win moves
/// and of the report that it sends, and the names of the pieces that the report spells out. Each is made once for the run,
/// from constants, and a thread that asks for one while it is being made waits for it.
/// </summary>
public static class FirstWinAhead
{
    public static void Make()
    {
        RuntimeHelpers.RunClassConstructor(typeof(UserPropertiesTracker).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(BlastCompletedSender).TypeHandle);
        foreach (var cell in CellSpawnAnalyticsHelper.TrackableCells)
            _ = cell.ToString();
    }
}
