using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

/// <summary>The pedestals in a row; those that the streak has not reached are pale.</summary>
public sealed class WinSeriesPedestalsImages : Row
{
    public WinSeriesPedestalsImages(WinSeriesEventInfo info, int streak)
    {
        var size = Kit.ContentWidth / info.Rewards.Length;
        foreach (var step in info.Rewards)
            Add(new Image(step.PedestalIcon, size) { Alpha = step.WinCount <= streak ? 1 : 0.35f });
    }
}
