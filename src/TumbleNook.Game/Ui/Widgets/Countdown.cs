using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>The time that is left of something, as "2d 5h". It stops at zero.</summary>
public sealed class Countdown(LifecycleManager lifecycleManager, TextStyle style, Func<long> secondsLeft)
    : BaseSecondTimer(lifecycleManager, style)
{
    protected override void UpdateOnceASecond() =>
        Content = TimeUtils.SecToTimeString2((int)Math.Clamp(secondsLeft(), 0, int.MaxValue), Stage.Localizer);
}
