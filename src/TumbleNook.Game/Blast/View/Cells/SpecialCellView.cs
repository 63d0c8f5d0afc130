namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A bomb: it throbs, to stand out from the pieces around it.</summary>
public sealed class SpecialCellView : BaseCellWithBackSprite
{
    public SpecialCellView(CellViewServices services)
        : base(services) => Add(CreateAnimator(services.Assets).Bind("body", Back)).Idle = "Throb";
}
