using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.Views;

/// <summary>A line of a list of prizes: what it takes on the left, what it pays on the right.</summary>
public sealed class PrizeRow : Image
{
    public PrizeRow(Instantiator instantiator, SpriteId icon, Phrase goal, IEnumerable<RewardData> rewards, float height)
        : base(Art.Kit.Card, Kit.ContentWidth, height) =>
        Add(new Image(icon, height * 0.8f).Pinned(Anchor.Left, 16, 5),
            new Text(goal, Styles.Body.Sized(44) with { Align = TextAlign.Left }).Wrapped(270, height - 30)
                .Pinned(Anchor.Left, height * 0.8f + 28, 5),
            instantiator.Create<RewardList>(96f).Show(rewards).Pinned(Anchor.Right, -28, 5));
}
