namespace TumbleNook.Game.Blast.Rules;

/// <summary>The state of a <see cref="CellType.MultiBlockPart"/>: its offset from the anchor of its piece.</summary>
public static class MultiBlockCellUtils
{
    private const int DataOffsetX = 8;
    private const int DataMask = 255;

    public static int OffsetToState(int dx, int dy) => ((dx & DataMask) << DataOffsetX) | (dy & DataMask);

    public static int StateToOffsetX(int state) => (state >> DataOffsetX) & DataMask;

    public static int StateToOffsetY(int state) => state & DataMask;
}
