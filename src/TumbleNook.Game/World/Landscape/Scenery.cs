using TumbleNook.Game.World.Decorations;

namespace TumbleNook.Game.World.Landscape;

/// <summary>A prop or a decoration in its place.</summary>
public class Scenery : Node
{
    private const float GustsPerSecond = 0.3f;

    /// <summary>World units from one gust to the next, as they cross the valley.</summary>
    private const float GustLength = 900;

    private readonly SceneryInfo _info;
    private readonly Rig? _rig;

    public Scenery(AssetLibrary assets, SceneryInfo info)
    {
        _info = info;
        this.StandAt(info.Position, info.Flat ? WorldLayers.Flat : WorldLayers.Standing);
        if (!info.Sprite.IsNone)
            Add(new WorldPicture(assets).Showing(info.Sprite));
        if (!info.Rig.IsNone)
            _rig = Add(new Rig(assets, info.Rig));
        if (info.Lantern is { } lantern)
            Add(new Lantern(lantern));
    }

    /// <summary>Differs from place to place, so that neighbours do not move in step.</summary>
    private float Phase => (_info.Position.X - _info.Position.Z) / GustLength;

    protected override void OnStarted()
    {
        if (_rig?.Animator is { Current.Duration: var seconds } animator)
            animator.Seek(Phase % 1 * seconds);
    }

    protected override void Update()
    {
        if (_info.Sway != 0)
            Rotation = _info.Sway * (float)Math.Sin(Math.Tau * (Stage.Time * GustsPerSecond - Phase));
    }
}
