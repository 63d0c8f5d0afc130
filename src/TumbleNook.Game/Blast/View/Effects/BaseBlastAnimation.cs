using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A pooled one-shot picture on the board. It comes back from its pool as its last use left it.</summary>
public abstract class BaseBlastAnimation : Node
{
    protected BaseBlastAnimation() => Sorting = new Sorting(BoardLayers.Effects);

    public TemplateId Prefab { get; set; }

    public Action<BaseBlastAnimation>? CompleteCallback { get; set; }

    /// <summary>Whether the board waits for it. Off for an effect whose tail would only keep the player waiting.</summary>
    public bool NeedWaitForEnd { get; protected init; } = true;

    public abstract void Play();

    protected void Complete() => CompleteCallback?.Invoke(this);
}

public interface IDestroyAnimation
{
    /// <param name="cellsToDestroy">Every piece that goes in the same record.</param>
    void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy)
    {
    }
}

public interface IDestroyCellModifierAnimation
{
    void Setup(CellModifierToDestroyData cellData)
    {
    }
}

public interface IUpdateAnimation
{
    void Setup(CellToUpdateData cellData);
}

/// <summary>Shows what causes a change: something thrown, swung or fired at a piece.</summary>
public interface IUpdateReasonAnimation
{
    /// <summary>When it starts, in seconds from the change; negative for one that needs time to get there.</summary>
    float TimeOffset { get; }

    /// <param name="targetType">What the piece becomes; missing when it is destroyed.</param>
    void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType);
}
