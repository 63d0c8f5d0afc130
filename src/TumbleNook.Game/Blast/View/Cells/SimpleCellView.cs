using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A colour piece. In a group large enough to leave a special piece, it shows that piece's sign.</summary>
public sealed class SimpleCellView : BaseCellWithBackSprite
{
    private const float CornerEmblemSize = 0.34f;

    private readonly Image _icon;
    private readonly Image _cornerEmblem;
    private SpecialCellInfo? _specialCellInfo;
    private bool _isShuffling;

    public SimpleCellView(CellViewServices services)
        : base(services)
    {
        _icon = Look.Add(new Image(default, 1));

        // Without it, pieces under a sign could be told apart by colour only.
        _cornerEmblem = Look.Add(new Image(default, CornerEmblemSize).At(0.29f, -0.21f));
    }

    public override void UpdateNeighborsCount(int neighborsCount)
    {
        _specialCellInfo =
            Services.BehaviourProvider.GetBehaviour(CellModel.CellType).GetSpecialCellInfo(CellModel, neighborsCount);
        RefreshIcon();
    }

    protected override void SetCellModel(CellModel cellModel) => _isShuffling = false;

    protected override void OnStartShuffleAnimation() => _isShuffling = true;

    protected override void OnShuffleCellChanged()
    {
        _isShuffling = false;
        RefreshIcon();
    }

    private void RefreshIcon()
    {
        if (_isShuffling)
            return;
        _icon.Sprite = _specialCellInfo?.SimpleCellIcon ?? CellInfo.Icon;
        (_cornerEmblem.Sprite, _cornerEmblem.Active) = (CellInfo.Icon, _specialCellInfo != null);
    }
}
