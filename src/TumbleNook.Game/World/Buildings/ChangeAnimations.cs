using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World.Buildings;

public interface IObjectChangeStateAnimation
{
    /// <summary>In seconds.</summary>
    float Duration { get; }

    void Play(Building building, SpriteId newSprite);
}

/// <summary>Moves the old look to the building's second picture, and animates from there to the new one.</summary>
public abstract class BaseChangeAnimation : IObjectChangeStateAnimation
{
    public float Duration => 1;

    public void Play(Building building, SpriteId newSprite)
    {
        var (old, fresh) = (building.AnimationSpriteRenderer, building.SpriteRenderer);
        old.KillTweens(complete: true);
        fresh.KillTweens(complete: true);
        old.Showing(fresh.Sprite).Alpha = 1;
        Animate(old, fresh.Showing(newSprite)).Then(() => old.Sprite = default);
    }

    /// <returns>The tween after which the old look is cleared.</returns>
    protected abstract Tween Animate(WorldPicture old, WorldPicture fresh);
}

public sealed class ChangeAnimationFade : BaseChangeAnimation
{
    protected override Tween Animate(WorldPicture old, WorldPicture fresh)
    {
        fresh.Alpha = 0;
        fresh.FadeTo(1, Duration);
        return old.FadeTo(0, Duration).After(fresh.Sprite.IsNone ? 0 : Duration / 2);
    }
}

public sealed class ChangeAnimationScale : BaseChangeAnimation
{
    protected override Tween Animate(WorldPicture old, WorldPicture fresh) => fresh.PopIn(Duration, Ease.OutSpring);
}
