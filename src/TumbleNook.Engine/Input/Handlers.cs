namespace TumbleNook.Engine.Input;

/// <summary>A node that hears presses on itself and on those descendants that have no handler of their own.</summary>
public interface IPointerHandler
{
    void OnPointerDown()
    {
    }

    /// <summary>The press has ended, anywhere, or has turned into a drag.</summary>
    void OnPointerUp()
    {
    }

    /// <summary>The pointer left the node while pressed.</summary>
    void OnPointerExit()
    {
    }

    /// <summary>Pressed and released over this node.</summary>
    void OnClick()
    {
    }
}

/// <summary>A node that takes over a press below it once the pointer has moved a little.</summary>
public interface IDragHandler
{
    void OnDragStarted();

    /// <summary>Every frame of the drag, with the pointer's travel in pixels.</summary>
    void OnDrag(Vector2 pixels);

    void OnDragEnded();
}

public interface IWheelHandler
{
    /// <summary>Positive away from the player.</summary>
    void OnWheel(float notches);
}

public interface IKeyboardHandler
{
    void OnText(string text);

    void OnKey(Key key);
}
