/*
 * Runs three rocket pairs on adjacent lines as one effect. Setup turns them all together, so the
 * parts need no Setup of their own.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Three pairs of rockets side by side.</summary>
public sealed class RocketTripleDestroyAnimation : BaseBlastAnimation, IDestroyAnimation
{
    private readonly RocketDestroyAnimation[] _parts;

    public RocketTripleDestroyAnimation()
    {
        NeedWaitForEnd = false;
        _parts = [Part(line: -1), Part(line: 1), Part(line: 0)];
        // The parts take equally long, so one speaks for all; a callback on each would complete
        // this effect three times.
        _parts[^1].CompleteCallback = _ => Complete();

        RocketDestroyAnimation Part(int line) => Add(new RocketDestroyAnimation(Art.Board.Effects.RocketHalfTriple)).At(0, line);
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        Rotation = RocketCellView.AngleOf(cellData.CellModel.State);

    public override void Play() => Array.ForEach(_parts, part => part.Play());
}
