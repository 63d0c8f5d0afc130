namespace TumbleNook.Game.App.Startup;

/// <summary>A window that needs no popup controller, and so can be shown before the game's services exist.</summary>
public abstract class BlockingPage : Widget
{
    private const float Dim = 0.6f;
    private const float OpenSeconds = 0.35f;

    protected BlockingPage()
    {
        Stretch = 0;
        Add(new Box(Color.Black.WithAlpha(Dim)).Stretched().Blocking());
    }

    protected void Present(Widget dialog) => Add(dialog).PopIn(OpenSeconds);
}
