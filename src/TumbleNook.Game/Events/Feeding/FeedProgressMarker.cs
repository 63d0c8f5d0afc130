/*
 * Draws a round button that opens the quests window on its friends tab and is active only while
 * the model has a current milestone. Refresh decides that at construction, after every counted
 * feeding and after every reward taken.
 */
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>Shows in the world while a milestone can be taken, and leads to it.</summary>
public sealed class FeedProgressMarker : Button
{
    private const float Diameter = 160;

    public FeedProgressMarker(FeedProgressController controller, FeedProgressModel model, PopupController popups)
        : base(Diameter, Diameter, () => popups.ShowPopup<QuestsWindow, QuestsWindowOptions>(new(QuestsWindowTab.TabFriends)))
    {
        var gift = new Image(Art.Icons.Gift, 84).Pinned(Anchor.BottomRight, 18, -8);
        Add(new Image(Art.Pictures.MarkerFeed, Diameter), gift, new JumpIconAnimation(gift));
        // Bound to the marker's whole life, since a hidden marker must still hear the event that
        // makes it visible again.
        UntilDestroyed(() => controller.TotalFeedChangedEvent += Refresh, () => controller.TotalFeedChangedEvent -= Refresh);
        UntilDestroyed(() => controller.RewardTakenEvent += OnRewardTaken, () => controller.RewardTakenEvent -= OnRewardTaken);
        Refresh();

        void Refresh() => Active = model.CurrentRewardIndex >= 0;

        void OnRewardTaken(FeedRewardData milestone, IReadOnlyList<RewardData> rewards) => Refresh();
    }
}
