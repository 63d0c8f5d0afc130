namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>The rules of something that lies on a square rather than on a piece.</summary>
public abstract class BaseCellModifierBehaviour
{
    /// <summary>Whether it goes with the piece that was destroyed under it.</summary>
    public virtual bool TryDestroy(CellToDestroyData destroyed) => false;
}

/// <summary>Pops with a colour piece or a special piece, but not with a blocker.</summary>
public sealed class BubbleBehaviour(GameDictionary dictionary) : BaseCellModifierBehaviour
{
    public override bool TryDestroy(CellToDestroyData destroyed) =>
        dictionary.CellsDic.GetCellInfo(destroyed.CellModel.CellType).BehaviourType
            is CellBehaviourType.Simple or CellBehaviourType.Rainbow
            or CellBehaviourType.BombSmall or CellBehaviourType.BombLarge
            or CellBehaviourType.RocketSingle or CellBehaviourType.RocketTriple;
}
