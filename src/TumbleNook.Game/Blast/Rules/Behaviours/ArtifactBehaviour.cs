namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Cannot be broken; it is collected at the edge that its gravity takes it to, or at a portal it cannot pass.</summary>
public class ArtifactBehaviour(BoardServices board) : BaseCellBehaviour(board)
{
    public override bool CollectWhenAtBottom(CellModel cell, bool hasPortal)
    {
        var info = Board.CellsDic.GetCellInfo(cell.CellType);
        return info.GravityType == GravityType.Normal && (!hasPortal || info.Width > 1);
    }

    public override bool CollectWhenAtTop(CellModel cell, bool hasPortal)
    {
        var info = Board.CellsDic.GetCellInfo(cell.CellType);
        return info.GravityType == GravityType.Inverted && (!hasPortal || info is { Width: > 1, Height: > 1 });
    }
}

/// <summary>An artifact that flinches at explosions.</summary>
public sealed class PetBehaviour(BoardServices board) : ArtifactBehaviour(board)
{
    public override void HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes) =>
        changes.NoticeHit(hit.Coordinates, hit.Distance);
}
