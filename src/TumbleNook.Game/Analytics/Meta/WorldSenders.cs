/*
 * Reports what the player does in the world: building, rebuilding, feeding pets, finishing
 * tutorials, and progress in feeding and collecting. Each sender subscribes to one controller
 * event in its constructor and builds its properties from the arguments. Rewards that are not
 * among the arguments, as for a fed pet, are looked up in the dictionary. Nothing is kept between
 * firings.
 */
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Analytics.Meta;

public sealed class BuildingBuiltSender : BaseAnalyticsEventSender
{
    public BuildingBuiltSender(Outbox outbox, WorldController world) : base(outbox) =>
        world.ObjectBuiltEvent += building =>
            SendEvent("[action] building built", ("building_id", building.Id), ("building_variation", building.Variation));
}

public sealed class BuildingRebuiltSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The old variation is an argument of its own: a rebuild from 1 to 2 is sent as
    /// building_variation 2 and building_variation_old 1.
    /// </summary>
    public BuildingRebuiltSender(Outbox outbox, WorldController world) : base(outbox) =>
        world.ObjectRebuiltEvent += (building, old, price) => SendEvent(
            "[action] building rebuilt",
            Properties(("building_id", building.Id), ("building_variation", building.Variation), ("building_variation_old", old))
                .AddChangeResources(price));
}

public sealed class PetFedSender : BaseAnalyticsEventSender
{
    public PetFedSender(Outbox outbox, WorldController world, GameDictionary dictionary) : base(outbox)
    {
        world.PetFedEvent += (pet, state, byVideo) =>
        {
            var properties = Properties(("pet_id", pet.Id), ("state_id", state.State), ("duration_seconds", state.Duration));
            // A feeding by video costs no resources, so the price is booked, negated, just when
            // there was no video.
            if (!byVideo)
                properties.AddChangeResources(-state.FeedPrice);
            // Sent as the text 1 or 0 and not as a boolean; changing that would change the value's
            // type for whoever reads the event.
            properties["video_pet_fed"] = byVideo ? "1" : "0";
            // The reward is booked either way, for a paid feeding and for one by video.
            SendEvent("[action] pet fed", properties.AddChangeRewards(dictionary.MiscDic.GetMiscRewards(state.RewardId)));
        };
    }
}

public sealed class StepCompletedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// A whole tutorial counts as one step here, named by its type. BlastStepCompletedSender
    /// reports numbered steps under another event name.
    /// </summary>
    public StepCompletedSender(Outbox outbox, WorldTutorialController tutorials) : base(outbox) =>
        tutorials.TutorialCompletedEvent += type => SendEvent("[tutorial] step completed", ("step_name", type));
}

public sealed class FeedProgressRewardTakenSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The step is identified by the feed amount it requires and has no index, so changing an
    /// amount in the game's data also changes how the step appears in reports.
    /// </summary>
    public FeedProgressRewardTakenSender(Outbox outbox, FeedProgressController feedProgress) : base(outbox) =>
        feedProgress.RewardTakenEvent += (step, rewards) => SendEvent(
            "[feed_progress] reward taken",
            Properties(("required_feed_amount", step.FeedRewardInfo.RequiredFeedAmount)).AddChangeRewards(rewards));
}

public sealed class PetCollectionNewStatusSender : BaseAnalyticsEventSender
{
    public PetCollectionNewStatusSender(Outbox outbox, PetCollectionController collection) : base(outbox) =>
        collection.CollectionItemStatusChangedEvent += pet =>
            SendEvent("[pet_collection] new status", ("pet_id", pet.PetInfo.Id), ("stars_num", pet.CurrentStarNum));
}
