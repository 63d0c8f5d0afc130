using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.BonusBlast;

/// <summary>A tick for each level of the run, with its number.</summary>
public sealed class BonusBlastProgressBar : MilestoneBar
{
    private const float Padding = 110;
    private const float FillSeconds = 0.5f;

    private readonly int _numElements;

    public BonusBlastProgressBar(int numElements)
        : base(numElements, (Kit.ContentWidth - 40 - 2 * Padding) / Math.Max(numElements - 1, 1), Padding)
    {
        _numElements = numElements;
        for (var i = 0; i < numElements; i++)
            Put(new MilestoneNumber(i + 1), PlaceOf(i), 0);
    }

    /// <summary>Fills it up to the level just won, and to its end after the last.</summary>
    public void SetProgress(int levelsWon) =>
        SetProgressPercent(levelsWon == 0 ? 0 : levelsWon == _numElements ? 1 : PlaceOf(levelsWon - 1) / Size.X, FillSeconds);
}
