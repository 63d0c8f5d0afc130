namespace TumbleNook.Engine.Ui;

/// <summary>An invisible button over all of its parent. Its children keep still when it is pressed.</summary>
public sealed class ClickCatcher : Button
{
    public ClickCatcher(Action? onClick = null) : base(0, 0, onClick) => (Squashes, Stretch) = (false, 0);
}
