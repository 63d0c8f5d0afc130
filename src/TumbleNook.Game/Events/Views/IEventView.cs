namespace TumbleNook.Game.Events.Views;

public interface IEventView
{
    /// <summary>A change of score is being shown, which the won window waits for.</summary>
    bool IsPlayingAnimation { get; }
}
