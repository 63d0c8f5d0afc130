namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A piece drawn as its kind's first picture. Pieces with one look and no tricks need nothing more.</summary>
public class BaseCellWithBackSprite : BaseCellView
{
    public BaseCellWithBackSprite(CellViewServices services)
        : base(services) => Back = Look.Add(new Image(default, 1));

    protected Image Back { get; }

    protected override void SetCellInfo(CellInfo cellInfo)
    {
        base.SetCellInfo(cellInfo);
        (Back.Sprite, Back.Size) = (SpriteAt(0), new Vector2(cellInfo.Width, cellInfo.Height));
    }
}
