using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World.Decorations;

/// <summary>A decoration: scenery that comes and goes with the state of its building.</summary>
public sealed class WorldAnimation(AssetLibrary assets, WorldAnimationInfo info) : Scenery(assets, info.WorldAnimation)
{
    public string Id => info.WorldAnimationId;

    public void Show()
    {
        Alpha = 0;
        this.FadeTo(1, info.ShowDuration);
    }

    /// <summary>Fades from wherever the fade-in has got to, and destroys the decoration.</summary>
    public void Hide()
    {
        KillTweens();
        this.FadeTo(0, info.HideDuration).Then(Destroy);
    }
}
