using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Look;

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

/// <summary>A bomb: it throbs, to stand out from the pieces around it.</summary>
public sealed class SpecialCellView : BaseCellWithBackSprite
{
    public SpecialCellView(CellViewServices services)
        : base(services) => Add(CreateAnimator(services.Assets).Bind("body", Back)).Idle = "Throb";
}

/// <summary>A dial that shows how many turns it gives.</summary>
public sealed class AdditionalTurnsCellView : BaseCellWithBackSprite
{
    private const float TextScale = 1 / BoardGeometry.ArtUnitsPerCell;

    private readonly Text _amount;

    public AdditionalTurnsCellView(CellViewServices services)
        : base(services) => _amount = Look.Add(new Text("", Styles.Number.Sized(46 * TextScale)).At(0, -8 * TextScale));

    protected override void SetCellModel(CellModel cellModel) => _amount.Content = $"+{cellModel.State}";
}
