using TumbleNook.Game.World.Cameras;

namespace TumbleNook.Game.World.Landscape;

/// <summary>Petals that drift through the view by day and turn into fireflies at night.</summary>
public sealed class Breeze : Node
{
    private const int MoteCount = 14;

    // Each mote takes its own place and pace from its index, so the run's random numbers are left to the game.
    private const float GoldenShare = 0.618034f;
    private const float PlasticShare = 0.754878f;

    /// <summary>The motes repeat in a cell of this size, which is always around the view.</summary>
    private static readonly Vector2 Cell = new(1200, 1600);
    private static readonly Vector2 Wind = new(26, -17);
    private static readonly Vector2 Flutter = new(22, 9);

    private readonly WorldCameraController _camera;
    private readonly NightFilter _night;
    private readonly (Node Mote, Image Petal, Image Firefly)[] _motes;

    public Breeze(WorldCameraController camera, NightFilter night)
    {
        (_camera, _night) = (camera, night);
        Sorting = new Sorting(WorldLayers.Overhead, int.MaxValue);
        _motes = [.. Enumerable.Range(0, MoteCount).Select(_ => AddMote())];
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < _motes.Length; i++)
        {
            var (mote, petal, firefly) = _motes[i];
            var seconds = (float)(Stage.Time * (1 + i * GoldenShare % 1));
            var swing = MathF.Sin(seconds + i);
            var offset = Cell * new Vector2(i * GoldenShare, i * PlasticShare) + Wind * seconds + Flutter * swing - _camera.Focus;
            mote.Position = _camera.Focus + offset - Cell * Vector2.Round(offset / Cell);
            (petal.Alpha, petal.Rotation) = (1 - _night.Weight, 50 * (seconds + swing));
            firefly.Alpha = _night.Weight * (0.7f + 0.3f * swing);
        }
    }

    private (Node, Image, Image) AddMote()
    {
        var mote = Add(new Node());
        return (mote, mote.Add(new Image(Art.World.Petal)), mote.Add(new Image(Art.World.Firefly)));
    }
}
