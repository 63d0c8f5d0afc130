namespace TumbleNook.Game.World.Tutorials;

public interface ITutorialView
{
    /// <summary>The player has done what the tutorial asked.</summary>
    event Action? TutorialCompletedEvent;

    /// <summary>Leaves the target exactly as it was found.</summary>
    void Hide();

    void Destroy();
}

public interface ITutorialView<in T> : ITutorialView
{
    void Show(T target);
}
