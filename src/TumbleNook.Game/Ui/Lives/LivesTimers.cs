/*
 * Two countdown labels that the base timer refreshes once a second. Each reads its remaining
 * seconds afresh from the player's life data, so neither keeps a count of its own that could
 * drift.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Ui.Lives;

public sealed class LivesRestoreTimer(LifecycleManager lifecycleManager, UserManager userManager)
    : BaseSecondTimer(lifecycleManager, Styles.Number)
{
    protected override void UpdateOnceASecond() =>
        Content = TimeUtils.SecToTimeString(userManager.LifeData.RecoveryBacktimer, includeHours: false);
}

/// <summary>
/// Unlike the restore timer, it asks for hours in the text.
/// </summary>
public sealed class LiveAccountTimer(LifecycleManager lifecycleManager, UserManager userManager)
    : BaseSecondTimer(lifecycleManager, Styles.Number)
{
    protected override void UpdateOnceASecond() =>
        Content = TimeUtils.SecToTimeString(userManager.LifeData.AccountBacktimer, includeHours: true);
}
