namespace TumbleNook.Game.Config.Board;

/// <summary>An overlay on a cell.</summary>
public enum ModifierType
{
    None = 0,
    Chain = 1,
    Ice = 2,
    Chameleon = 3,
    Jelly = 4,
    Sand = 5,
    Water = 6,
}

public enum ModifierBehaviourType
{
    Simple = 1,
    Destructible = 2,
    DestructibleByBlocks = 3,
    Jelly = 4,
    Sand = 5,
    Water = 6,
}

/// <summary>Something that lies on a square, and stays there when pieces fall.</summary>
public enum CellModifierType
{
    None = 0,
    Bubble = 1,
}

public enum CellModifierBehaviourType
{
    Bubble = 1,
}

/// <summary>Placed on the board before a level.</summary>
public enum BoosterType
{
    TwoBombs = 1,
    Rainbow = 2,
    TripleRocketAndRainbow = 3,
}

/// <summary>Used during a level, without costing a turn.</summary>
public enum ConsumableType
{
    Pickaxe = 1,
    Cross = 2,
    Fan = 3,
    Cannon = 4,
}

public enum ConsumableBehaviourType
{
    Pickaxe = 1,
    Cross = 2,
    Fan = 3,
    Cannon = 4,
}

public enum GravityType
{
    None = 0,
    Normal = 1,
    Inverted = 2,
}

/// <summary>Why a cell changed.</summary>
public enum CellUpdateReason
{
    None = 0,
    Rainbow = 2,
    Monkey = 3,
    Frog = 4,
    Jelly = 5,
    Sand = 6,
    Water = 7,
    Parrot = 8,
    ConsumablePickaxe = 1001,
    ConsumableCross = 1002,
    ConsumableCannonMain = 1003,
    ConsumableCannonOther = 1004,
}
