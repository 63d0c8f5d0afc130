/*
 * Creates one RainbowSpawnAnimation per call and keeps them under a node of their own, so that
 * LevelWatcher can clear the flights without touching the watcher itself.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>Flies a new rainbow from the charge bar to its square.</summary>
public sealed class RainbowSpawnAnimator : Node
{
    private readonly Node _startPosition;
    private readonly BoardCamera _camera;
    private readonly AssetLibrary _assets;
    private readonly Node _flights;

    public RainbowSpawnAnimator(BlastHud hud, BoardCamera camera, BlastController controller, AssetLibrary assets)
    {
        (_startPosition, _camera, _assets, _flights) = (hud.Charger.Ball, camera, assets, Add(new Node()));
        Add(new LevelWatcher(controller, _flights.DestroyChildren));
    }

    public void SpawnRainbowAt(BaseCellView cellView, Action completeCallback)
    {
        var flight = _flights.Add(new RainbowSpawnAnimation(_assets, _camera.CellSize));
        // The caller hears of the arrival, while the node lives on until its glitter is done and
        // then destroys itself.
        flight.CompleteMainAnimationEvent += completeCallback;
        flight.CompleteEvent += flight.Destroy;
        // Both ends must be in canvas units; the square lies in the board's space, so it goes
        // through screen coordinates.
        flight.PlayAnimation(_startPosition.WorldPosition, ScreenToLocal(cellView.ScreenPosition));
    }
}
