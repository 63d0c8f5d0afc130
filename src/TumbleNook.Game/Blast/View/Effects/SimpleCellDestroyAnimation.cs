using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A flash and a handful of debris, for a piece that breaks or an overlay that loses a layer.</summary>
public sealed class SimpleCellDestroyAnimation : BaseBlastAnimation, IDestroyAnimation, IUpdateAnimation
{
    private const float FlashSize = 1.6f;

    /// <summary>When more pieces go at once, each gets no flash and less debris: the frame would drown in them.</summary>
    private const int CrowdSize = 20;

    private const int DebrisInCrowd = 3;

    private readonly CellsDic _cells;
    private readonly Debris _debris;
    private readonly Rig _flash;
    private readonly Particles _particles;
    private CellType _cellType;
    private bool _inCrowd;

    public SimpleCellDestroyAnimation(AssetLibrary assets, GameDictionary dictionary, Debris debris)
    {
        (_cells, _debris, NeedWaitForEnd) = (dictionary.CellsDic, debris, false);

        // Behind the rocket or the blast that caused it.
        Sorting = new Sorting(BoardLayers.Effects, -1);
        _flash = Add(new Rig(assets, Rigs.Board.Pop, FlashSize));
        _particles = Add(new Particles(debris.Style));
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        (_cellType, _inCrowd) = (cellData.CellModel.CellType, cellsToDestroy.Count > CrowdSize);

    public void Setup(CellToUpdateData cellData) => (_cellType, _inCrowd) = (cellData.CellModel.CellType, false);

    public override void Play()
    {
        Color? color = _debris.TakesPieceColor ? _cells.GetCellInfo(_cellType).ParticlesColor : null;
        _flash.Active = !_inCrowd;
        _flash.Tint = Color.Lerp(color ?? Color.White, Color.White, 0.5f);
        _flash.PlayOnce();
        _particles.Burst(_inCrowd ? DebrisInCrowd : _debris.Count, color: color);
        this.After(Debris.Seconds, Complete);
    }
}
