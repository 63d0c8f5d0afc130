using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>The won star: it drops into its socket in a shower of confetti, and a twin flies on to the stars counter.</summary>
public sealed class BlastCompleteStarAnimation : Widget
{
    private const float Height = 440;
    private const float RigHeight = 640;

    /// <summary>The moment of the "start" clip at which the star hits its socket.</summary>
    private const float LandingSeconds = 0.55f;

    private const float FlightDelaySeconds = 1;
    private const float FlightStartScale = 1;
    private const float FlightEndScale = 0.5f;
    private const int ConfettiPieces = 90;

    private static readonly Sorting InFront = new(0, 1);

    private readonly Kit _kit;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly Confetti _confetti;
    private Rig? _skeletonAnimation;
    private Tween? _delayedTween;

    public BlastCompleteStarAnimation(Kit kit, FlyingObjectsController flyingObjects)
        : base(Kit.ContentWidth, Height)
    {
        (_kit, _flyingObjects) = (kit, flyingObjects);
        Add(kit.Spotlight(new Widget(), raysSize: 760));
        _confetti = Add(new Confetti { Sorting = InFront });
    }

    /// <summary>Call it before the first <see cref="PlayAnimation"/>.</summary>
    public void Init() => _skeletonAnimation ??= Add(_kit.Rig(Rigs.Windows.WonStar, RigHeight));

    public void PlayAnimation()
    {
        var star = _skeletonAnimation ?? throw new InvalidOperationException($"{nameof(Init)} must be called first.");

        // It comes in larger than its place, and must not pass behind the rest of the window.
        star.Sorting = InFront;
        star.Play("start", () => star.Play("idle"));
        this.After(LandingSeconds, () =>
        {
            star.Sorting = null;
            _confetti.Throw(ConfettiPieces);
        });
        _delayedTween = this.After(FlightDelaySeconds, FlyToCounter);
    }

    public void StopAnimation()
    {
        _delayedTween?.Kill();
        _flyingObjects.StopAnimations();
    }

    private void FlyToCounter()
    {
        if (!ActiveInHierarchy)
            return;
        var counter = _flyingObjects.GetTargetByResourceType(ResourceType.Stars);
        _flyingObjects.Show(
            Art.Icons.Star, WorldPosition, counter, FlightStartScale, FlightEndScale, delay: 0, arcDirection: false, null);
    }
}
