namespace TumbleNook.Engine.Input;

public enum Key
{
    Backspace,
    Enter,

    /// <summary>The desktop's Back button.</summary>
    Escape,
}
