using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>The bank with every card in it, scrolling up and down over the world.</summary>
public sealed class BankBenchmark : IBenchmark
{
    /// <summary>Every offer and video is open by then.</summary>
    private const int Level = 30;

    public string Name => "bank";

    public IEnumerable<Measurement> Run()
    {
        using var game = SavedGames.PastTheStory(Level);
        game.WaitForPrices();
        game.Get<PopupController>().ShowBank(allOptions: true);
        game.Run(3);
        var list = game.WaitFor<BankOptionsListView>();
        return Frames.Measure(
            "bank window", game.Host, () => list.Offset = list.MaxOffset * (1 + MathF.Sin((float)game.Stage.Time)) / 2);
    }
}
