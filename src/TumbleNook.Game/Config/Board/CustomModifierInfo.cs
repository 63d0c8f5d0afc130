namespace TumbleNook.Game.Config.Board;

public abstract class CustomModifierInfo
{
    public UpdateViewParameter updateParameter { get; init; } = new();

    /// <summary>Whether the cell under the overlay gets its end-of-turn update.</summary>
    public bool CanUpdateCell { get; init; } = true;
}

/// <summary>An overlay drawn as one picture.</summary>
public sealed class SpriteModifierInfo : CustomModifierInfo
{
    /// <summary>Entry i is shown in state i + 1.</summary>
    public SpriteId[] Sprites { get; init; } = [];
}

/// <summary>What a cell's view may do to the view of its overlay.</summary>
public sealed class UpdateViewParameter
{
    public OnUpdateViewParameter OnUpdate { get; init; } = new();

    public OnMoveViewParameter OnMove { get; init; } = new();
}

public sealed class OnUpdateViewParameter
{
    public bool CanBeViewCreated { get; init; } = true;

    public bool CanBeViewUpdate { get; init; } = true;

    public bool CanBeViewRemoved { get; init; } = true;
}

public sealed class OnMoveViewParameter
{
    public bool CanBeCreateViewBeforeMove { get; init; } = true;

    public bool CanBeUpdateViewBeforeMove { get; init; } = true;

    public bool CanBeCreateViewAfterMove { get; init; } = true;

    public bool CanBeUpdateViewAfterMove { get; init; } = true;
}
