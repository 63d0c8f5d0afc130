using TumbleNook.Game;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>
/// The window that tells what became of the save, for a file that could not be read and for one that was mended, and the
/// daily gift that waits behind it.
/// </summary>
public sealed class SaveKeptShots : IShotSet
{
    public string Name => "save-kept";

    public void Take(Studio studio)
    {
        using (var unreadable = studio.StartGame(prepare: SavedGames.Holding("{ not a save"u8.ToArray())))
            studio.Snap(unreadable, "unreadable");

        using var mended = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: 22, save =>
        {
            save.User.AvatarId = 77;
            save.DailyRewardSave = new();
        }));
        studio.Snap(mended, "damaged");
        mended.Click(Terms.Common.Ok);
        mended.WaitFor<DailyBonusWindowPopup>();
        studio.Snap(mended, "daily-gift-after");
    }
}
