namespace TumbleNook.Engine.Scenes;

/// <summary>Lets a routine wait for an operation that reports by callback.</summary>
public sealed class WaitForCallback
{
    public bool KeepWaiting { get; private set; } = true;

    public void Callback() => KeepWaiting = false;

    public void Reset() => KeepWaiting = true;
}
