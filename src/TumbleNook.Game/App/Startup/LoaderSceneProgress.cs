namespace TumbleNook.Game.App.Startup;

/// <summary>How far the loading scene's jobs have come. The loader writes it and the preloader reads it.</summary>
public sealed class LoaderSceneProgress
{
    public const int Complete = 100;

    public int Progress { get; set; }
}
