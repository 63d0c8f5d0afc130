/*
 * Lays the piece's state over the kind's picture as a number with a plus sign, so state 5 reads
 * +5.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A dial that shows how many turns it gives.</summary>
public sealed class AdditionalTurnsCellView : BaseCellWithBackSprite
{
    /// <summary>
    /// Brings font size and offset from art units to squares.
    /// </summary>
    private const float TextScale = 1 / BoardGeometry.ArtUnitsPerCell;

    private readonly Text _amount;

    public AdditionalTurnsCellView(CellViewServices services)
        : base(services) => _amount = Look.Add(new Text("", Styles.Number.Sized(46 * TextScale)).At(0, -8 * TextScale));

    protected override void SetCellModel(CellModel cellModel) => _amount.Content = $"+{cellModel.State}";
}
