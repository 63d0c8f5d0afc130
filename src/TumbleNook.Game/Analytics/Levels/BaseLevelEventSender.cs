using TumbleNook.Game.Blast.Rules;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Levels;

/// <summary>
/// A sender of something that happens on a board. Its grouped twin, if any, sends the same under a longer name.
/// </summary>
public abstract class BaseLevelEventSender(Outbox outbox, LevelFacts facts) : BaseAnalyticsEventSender(outbox)
{
    protected LevelFacts Facts => facts;

    protected virtual void PrepareAndSend(BlastType blastType, int level, string eventName, AnalyticsProperties properties) =>
        SendEvent(eventName, properties);

    protected void SendGrouped(BlastType blastType, int level, string eventName, AnalyticsProperties properties) =>
        SendEvent($"{eventName} {facts.GroupOf(blastType, level)}", properties);
}
