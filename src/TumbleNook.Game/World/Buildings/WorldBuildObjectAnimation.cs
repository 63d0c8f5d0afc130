namespace TumbleNook.Game.World.Buildings;

/// <summary>The cloud of dust and tools in which a building changes.</summary>
public sealed class WorldBuildObjectAnimation : Node
{
    public const float Duration = 2.4f;

    private const string Clip = "animation";

    private readonly Rig _skeletonAnimation;

    public WorldBuildObjectAnimation(AssetLibrary assets) => _skeletonAnimation = Add(new Rig(assets, Rigs.World.Construction));

    public void Play(Action<WorldBuildObjectAnimation> completeCallback) =>
        _skeletonAnimation.Play(Clip, () => completeCallback(this), loop: false);
}
