using Raylib_cs;

namespace TumbleNook.Desktop;

/// <summary>Passes what the mouse and the keyboard did since the last frame on to the stage.</summary>
internal sealed class WindowInput(Window window, InputRouter input)
{
    /// <summary>The library's code for playing back "the first touch is down".</summary>
    private const uint TouchDownEvent = 15;

    /// <summary>In shares of the window's size.</summary>
    private const float LongestTapTravel = 0.03f;

    private bool _isDown;
    private bool _isMarked;
    private float _wheel;

    public void Read()
    {
        input.PushMove(window.Viewport.ToStage(window.Mouse));
        ReadButton();
        ReadWheel();
        ReadKeys();
    }

    /// <summary>For a frame of a pause: a click in it is not to be delivered afterwards.</summary>
    public void Skip() => _isMarked = false;

    /// <summary>
    /// The library keeps only the button's last state, so a touchpad's tap, over within one frame, would be lost. But
    /// it keeps that state twice, as mouse and as touch, answering "down" if either is down and "up" if either is up.
    /// Marking the touch copy as down leaves "up" truthful, and the mark can only be wiped by a real release.
    /// </summary>
    private void ReadButton()
    {
        var isDown = !Raylib.IsMouseButtonUp(MouseButton.Left);
        var wasReleased = _isMarked && !Raylib.IsMouseButtonDown(MouseButton.Left);

        // The distance rules out the release of a press that began elsewhere, such as on the title bar.
        if (wasReleased && !_isDown && Raylib.GetGestureDragVector().Length() < LongestTapTravel)
            SetButton(true);
        SetButton(isDown);

        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDownEvent });
        _isMarked = true;
    }

    // The events were collected after the last frame was shown, but they may have come while it was being made.
    private void SetButton(bool down)
    {
        if (down != _isDown)
            input.PushButton(_isDown = down, mayPrecedeLastFrame: true);
    }

    /// <summary>Touchpads send fractions; they add up to the whole notches that the game is tuned for.</summary>
    private void ReadWheel()
    {
        _wheel += Raylib.GetMouseWheelMoveV().Y;
        var notches = MathF.Truncate(_wheel);
        _wheel -= notches;
        if (notches != 0)
            input.PushWheel(notches);
    }

    private void ReadKeys()
    {
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            input.PushText(char.ConvertFromUtf32(codePoint));
        while (Raylib.GetKeyPressed() is > 0 and var key)
            Press((KeyboardKey)key);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.PushKey(Key.Backspace);
    }

    private void Press(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Backspace:
                input.PushKey(Key.Backspace);
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                input.PushKey(Key.Enter);
                break;
            case KeyboardKey.Escape:
                input.PushKey(Key.Escape);
                break;
            case KeyboardKey.V when IsCommandHeld():
                input.PushText(Raylib.GetClipboardText_());
                break;
        }
    }

    private static bool IsCommandHeld() => OperatingSystem.IsMacOS()
        ? Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)
        : Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
}
