/*
 * Draws the rewards that pass the controller's filter, and copies the milestone's flags onto the
 * card whenever ValidateState is called, which has to happen after each change.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>A milestone's card, which pulses while it can be taken.</summary>
public sealed class FeedProgressRewardRenderer(
    GameDictionary dictionary, FlyingObjectsController flyingObjects, FeedProgressController controller, FeedRewardData milestone)
    : MilestoneRewards(dictionary, flyingObjects, controller.GetFilteredRewards(milestone.FeedRewardInfo.RewardId))
{
    private Tween? _pulse;

    public FeedRewardData FeedRewardData => milestone;

    public void ValidateState()
    {
        (IsTaken, IsReached) = (milestone.Taken, milestone.Available);
        if (milestone.IsCurrent)
        {
            // Repeated calls keep the running pulse instead of stacking another one.
            _pulse ??= this.Sequence().Append(this.ScaleTo(1.2f, 0.2f)).Append(this.ScaleTo(1, 0.5f)).Wait(1.5f).Loop();
            return;
        }

        // The pulse may be stopped in mid-swing, so the scale is put back by hand.
        _pulse?.Kill();
        (_pulse, Scale) = (null, Vector2.One);
    }
}
