using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Resources;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>The layer, in front of every window, on which reward icons fly to the HUD. Positions are canvas units.</summary>
public sealed class FlyingObjectsController : Widget
{
    /// <summary>The size of a flying icon at scale 1.</summary>
    public const float IconSize = 180;

    /// <summary>However large a reward is, no more icons fly for it.</summary>
    public const int MostCopies = 5;

    private const float CopySeconds = 0.05f;
    private const float SwellSeconds = 0.4f;
    private const float TravelSeconds = 0.5f;
    private const float DistancePerBulge = 5;

    private readonly ResourceBar _resourceBar;
    private readonly SceneObjectPool<Image> _projectilesPool;
    private readonly Widget _playButtonContainer;
    private readonly Widget _bookButtonContainer;

    public FlyingObjectsController(ResourceBar resourceBar)
    {
        _resourceBar = resourceBar;
        Stretch = 0;
        _projectilesPool = new SceneObjectPool<Image>(() => new Image(default, IconSize), this);
        _playButtonContainer = Add(HudLayout.PlayPlace());
        _bookButtonContainer = Add(HudLayout.BookPlace());
    }

    public Vector2 PlayButtonCoordinates => _playButtonContainer.WorldPosition;

    public Vector2 BookButtonCoordinates => _bookButtonContainer.WorldPosition;

    public Vector2 GetTargetByResourceType(ResourceType type) =>
        _resourceBar.GetResourceCounter(type)!.ResourceIcon.WorldPosition;

    public Vector2 GetTargetByRewardData(RewardData reward) => reward.RewardType switch
    {
        RewardType.LifeAccount => GetTargetByResourceType(ResourceType.Life),
        RewardType.Puzzle => BookButtonCoordinates,
        _ => reward.GetResourceData() is { } amount ? GetTargetByResourceType(amount.Resource) : PlayButtonCoordinates,
    };

    /// <summary>One flight, of 0.9 s after the delay. With <paramref name="arcDirection"/> it bulges to the left.</summary>
    public void Show(
        SpriteId sprite, Vector2 start, Vector2 end, float startScale, float endScale, float delay, bool arcDirection,
        Action? onLanded) =>
        this.After(delay, () =>
        {
            var icon = _projectilesPool.Obtain();
            icon.Sprite = sprite;
            icon.Scaled(startScale).BringToFront();
            icon.WorldPosition = start;
            this.Sequence()
                .Append(icon.ScaleTo(2 * startScale, SwellSeconds))
                .Append(icon.MoveAlong(PathUtils.GetPath(start, end, arcDirection, DistancePerBulge), TravelSeconds))
                .Join(icon.ScaleTo(endScale, TravelSeconds))
                .Then(() => _projectilesPool.Free(icon))
                .Then(onLanded);
        });

    /// <summary>Flies a copy of the icon for each unit, five at most. With none to fly it calls back at once.</summary>
    public void ShowCopies(
        Image icon, int amount, Vector2 target, float endScale, float delay, Action? onLastLanded,
        float swell = 1, bool arcDirection = false)
    {
        var startScale = swell * icon.Scale.X * Math.Min(icon.Size.X, icon.Size.Y) / IconSize;
        ShowCopies(icon.Sprite, amount, icon.WorldPosition, target, startScale, endScale, delay, arcDirection, onLastLanded);
    }

    /// <summary>The same for an icon that is not on the screen.</summary>
    public void ShowCopies(
        SpriteId sprite,
        int amount,
        Vector2 start,
        Vector2 end,
        float startScale,
        float endScale,
        float delay,
        bool arcDirection,
        Action? onLastLanded)
    {
        var count = Math.Min(amount, MostCopies);
        if (count <= 0)
            onLastLanded?.Invoke();
        for (var i = 0; i < count; i++)
        {
            var onLanded = i == count - 1 ? onLastLanded : null;
            Show(sprite, start, end, startScale, endScale, delay + CopySeconds * i, arcDirection, onLanded);
        }
    }

    /// <summary>Drops every flight, waiting or under way, without its callback.</summary>
    public void StopAnimations()
    {
        KillTweens();
        _projectilesPool.FreeAllCreated();
    }
}
