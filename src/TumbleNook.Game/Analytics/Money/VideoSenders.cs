/*
 * Reports the steps of watching a video in the bank, for lives and for feeding a pet, and the
 * errors of video playback. Each sender subscribes to its controller in the constructor and sends
 * one event for each one it receives. Success events carry the rewards through AddChangeRewards,
 * while click and open events carry only identifiers or the current state.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Analytics.Money;

public sealed class BankVideoAutoOpenedEventSender : BaseAnalyticsEventSender
{
    public BankVideoAutoOpenedEventSender(Outbox outbox, BankVideoController videos) : base(outbox) =>
        videos.BankVideoAutoOpenedEvent += id => SendEvent("[video] bank video auto opened", ("video_reward_id", id));
}

public sealed class BankVideoWatchClickEventSender : BaseAnalyticsEventSender
{
    public BankVideoWatchClickEventSender(Outbox outbox, BankVideoController videos) : base(outbox) =>
        videos.BankVideoWatchClickedEvent += id => SendEvent("[video] bank video watch button clicked", ("video_reward_id", id));
}

public sealed class BankVideoSuccessEventSender : BaseAnalyticsEventSender
{
    public BankVideoSuccessEventSender(Outbox outbox, BankVideoController videos) : base(outbox) =>
        videos.VideoWatchSuccessEvent += (id, rewards) =>
            SendEvent("[video] bank video watch success", Properties(("video_reward_id", id)).AddChangeRewards(rewards));
}

public sealed class LiveVideoWatchButtonClickedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The click event has no arguments, so the handler reads the number of lives from the user
    /// when the click arrives, not when the sender is made.
    /// </summary>
    public LiveVideoWatchButtonClickedSender(Outbox outbox, LivesVideoController videos, UserManager user) : base(outbox) =>
        videos.WatchVideoClickedEvent += () =>
            SendEvent("[video] live video watch button clicked", ("current_lives_num", user.LifeData.CurrentLives));
}

public sealed class LiveVideoWatchSuccessSender : BaseAnalyticsEventSender
{
    public LiveVideoWatchSuccessSender(Outbox outbox, LivesVideoController videos) : base(outbox) =>
        videos.VideoWatchSuccessEvent += rewards =>
            SendEvent("[video] live video watch success", Properties().AddChangeRewards(rewards));
}

public sealed class PetFeedVideoEventsSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// One sender covers both ends of a pet video. Both events use the same "pet_id" and "state_id"
    /// keys, so a start and a success can be compared.
    /// </summary>
    public PetFeedVideoEventsSender(Outbox outbox, WorldController world) : base(outbox)
    {
        world.WatchVideoStartEvent += (pet, state) =>
            SendEvent("[video] pet fed video watch button clicked", ("pet_id", pet.Id), ("state_id", state));
        world.WatchVideoSuccessEvent += (pet, state, rewards) => SendEvent(
            "[video] pet fed video watch success", Properties(("pet_id", pet.Id), ("state_id", state)).AddChangeRewards(rewards));
    }
}

public sealed class WatchVideoErrorSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Listens to the controller common to video ads, so the placement name is what tells one use
    /// of video from another.
    /// </summary>
    public WatchVideoErrorSender(Outbox outbox, VideoAdCommonController videos) : base(outbox) =>
        videos.VideoPlayedErrorEvent += (placement, code, description) => SendEvent(
            "[video] watch video error", ("placement_name", placement), ("error_code", code), ("error_message", description));
}
