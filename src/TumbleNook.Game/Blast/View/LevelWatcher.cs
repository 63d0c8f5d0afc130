using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View;

/// <summary>
/// Calls <c>show</c> at every start of a level. A level starts before the board's scene is loaded, so it also calls it for
/// the level that is already running when its parent comes up.
/// </summary>
public sealed class LevelWatcher : Node
{
    private readonly BlastController _controller;
    private readonly Action _show;

    public LevelWatcher(BlastController controller, Action show)
    {
        (_controller, _show) = (controller, show);
        WhileEnabled(() => controller.GameStartedEvent += OnGameStarted, () => controller.GameStartedEvent -= OnGameStarted);
    }

    protected override void OnStarted()
    {
        if (_controller.Started)
            _show();
    }

    private void OnGameStarted(BlastType blastType, IReadOnlyCollection<BoosterType> boosters) => _show();
}
