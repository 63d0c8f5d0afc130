namespace TumbleNook.Game.Config.Board;

/// <summary>How a tutorial step completes.</summary>
public enum BlastTutorialStepType
{
    ClickToContinue = 0,
    CollectGems = 1,
    ClickOnHighlighted = 2,
}

/// <summary>The screen elements a step lifts above the dimmer.</summary>
[Flags]
public enum BlastTutorialElementType
{
    Character = 1,
    TurnsCounter = 2,
    GoalsList = 4,
    RainbowProgress = 8,
    ConsumablePickaxe = 16,
    ConsumableCross = 32,
    ConsumableFan = 64,
    ConsumableCannon = 128,
}

public enum TutorialMessageType
{
    None = 0,
    Text = 1,
    Image = 2,
}
