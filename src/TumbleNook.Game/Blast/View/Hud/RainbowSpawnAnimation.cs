/*
 * PlayAnimation starts the path, the scaling, the glitter trail and two timers together, all timed
 * from the length of the flight. CompleteMainAnimationEvent marks the arrival, and CompleteEvent
 * follows once the last glitter has had time to fade. Subscribe to both before playing.
 */
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>One flight, in canvas units: the rainbow swells on its way, strews glitter and lands in a burst of it.</summary>
public sealed class RainbowSpawnAnimation : Node
{
    private const float ShortestSeconds = 0.8f;
    private const float LongestSeconds = 2;
    private const float SquaresOfLongestFlight = 14;
    private const float ArcSizeCoeff = 10;
    private const float ScaleAtTop = 3;
    private const float ArrivalLeadSeconds = 0.05f;
    private const float TailSeconds = 0.9f;
    private const int BurstCount = 22;

    private readonly float _cellSize;
    private readonly Particles _glitter;
    private readonly Rig _animation;

    public RainbowSpawnAnimation(AssetLibrary assets, float cellSize)
    {
        var style = Debris.Glitter;
        _cellSize = cellSize;
        // The style's size and the speeds are in squares, so they are multiplied by the cell size
        // to give canvas units.
        _glitter = Add(new Particles(style with { Size = style.Size * cellSize, Speed = (2 * cellSize, 8 * cellSize) }));
        _animation = Add(new Rig(assets, Rigs.Board.Rainbow, cellSize));
    }

    public event Action? CompleteMainAnimationEvent;

    public event Action? CompleteEvent;

    public void PlayAnimation(Vector2 startPos, Vector2 endPos)
    {
        var squares = Math.Clamp(Vector2.Distance(startPos, endPos) / _cellSize, 1, SquaresOfLongestFlight);
        // 7 squares take 0.8 + 1.2 * 7 / 14 = 1.4 seconds, and 14 or more take 2. The clamp to at
        // least 1 square makes the shortest flight about 0.89.
        var seconds = float.Lerp(ShortestSeconds, LongestSeconds, squares / SquaresOfLongestFlight);

        _animation.Position = startPos;
        _animation.Play(EffectRigs.Clip, loop: true);
        _animation.MoveAlong(PathUtils.GetPath(startPos, endPos, arcDirection: true, ArcSizeCoeff), seconds, Ease.InOutQuart);
        // The two parts add up to the flight time: in 1.4 seconds the rig grows for 0.93 and
        // shrinks for 0.47.
        _animation.Sequence()
            .Append(_animation.ScaleTo(ScaleAtTop, seconds * 2 / 3, Ease.InQuart))
            .Append(_animation.ScaleTo(1, seconds / 3, Ease.OutQuart));
        _glitter.Burst(BurstCount, startPos);
        this.Animate(seconds, _ => _glitter.Burst(1, _animation.Position));
        // Fires 0.05 seconds before the path ends, so the rig is hidden just short of its goal and
        // the burst covers the change.
        this.After(seconds - ArrivalLeadSeconds, () =>
        {
            _animation.Active = false;
            _glitter.Burst(BurstCount, endPos);
            CompleteMainAnimationEvent?.Invoke();
        });
        this.After(seconds + TailSeconds, () => CompleteEvent?.Invoke());
    }
}
