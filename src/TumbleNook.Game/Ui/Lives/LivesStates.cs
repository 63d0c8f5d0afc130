/*
 * Gives the views of the lives window a shared way to ask for closing, and builds the two that
 * only inform. Their OK button raises the event, and the window that listens does the closing.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Lives;

/// <summary>One of the faces of the <see cref="BuyLivesWindow"/>.</summary>
public abstract class LivesState() : Column(Kit.Gap)
{
    public event Action? StateClosedEvent;

    /// <summary>
    /// Subclasses need this method because C# lets only the declaring class raise an event.
    /// </summary>
    protected void CloseState() => StateClosedEvent?.Invoke();
}

public sealed class StateMaximumLives : LivesState
{
    public StateMaximumLives(Kit kit) =>
        Add(kit.Paragraph(Terms.BuyLivesWindow.Full), kit.Button(Terms.Common.Ok, Tone.Go, CloseState));
}

public sealed class StateAccountActive : LivesState
{
    public StateAccountActive(Kit kit, LiveAccountTimer timer) =>
        Add(kit.Paragraph(Terms.BuyLivesWindow.Unlimited),
            kit.Well(kit.Icon(Art.Icons.Clock), timer),
            kit.Button(Terms.Common.Ok, Tone.Go, CloseState));
}
