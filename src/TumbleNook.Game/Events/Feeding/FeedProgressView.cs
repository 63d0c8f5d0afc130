/*
 * Lays the milestones out on a scrolling bar and follows the controller's events. A feeding moves
 * the bar and the bubble to the new total and refreshes cards and button at once. A taken reward
 * first plays its flight, and the cards, button and scroll position catch up when the icons land.
 * The cards are built once, from the milestones that the model holds at construction.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>
/// The feeding track: a card for each milestone, the total on the bar, and a button under the one that can be taken.
/// </summary>
public sealed class FeedProgressView : Widget
{
    private const float Height = 460;
    private const float IntervalGap = 270;
    private const float BarLeftRightPadding = 140;
    private const float BarMargin = 60;
    private const float MoveSeconds = 1;

    private readonly FeedProgressModel _model;
    private readonly FeedProgressBar _feedProgressBar;
    private readonly ScoreBubble _feedProgressBubble;
    private readonly TextButton _takeRewardButton;
    private readonly ScrollView _scroll;
    private readonly List<FeedProgressRewardRenderer> _cards = [];

    public FeedProgressView(Kit kit, Instantiator instantiator, FeedProgressController controller, FeedProgressModel model)
        : base(Kit.ContentWidth, Height)
    {
        _model = model;
        var bar = _feedProgressBar = new FeedProgressBar(model.AllRewards, IntervalGap, BarLeftRightPadding);
        foreach (var (index, milestone) in model.AllRewards.Index())
        {
            var amount =
                new Row(4).With(kit.Icon(Art.Icons.Food, 52), kit.Number(milestone.FeedRewardInfo.RequiredFeedAmount, 42));
            bar.Put(amount, bar.PlaceOf(index), -66);
            _cards.Add(bar.Put(instantiator.Create<FeedProgressRewardRenderer>(milestone), bar.PlaceOf(index), 122));
        }

        _feedProgressBubble = bar.Put(new ScoreBubble(), 0, 0);
        _takeRewardButton = bar.Put(kit.Button(Terms.Common.Take, Tone.Go, controller.TakeCurrentReward, 260, 104), 0, -152);
        _scroll = new ScrollView(Size.X - 16, Height, new Widget(bar.Size.X + 2 * BarMargin, Height).With(bar), horizontal: true);
        Add(new Image(Art.Kit.Well).Stretched(), _scroll);
        UntilDestroyed(() => controller.TotalFeedChangedEvent += ShowTotal, () => controller.TotalFeedChangedEvent -= ShowTotal);
        UntilDestroyed(() => controller.RewardTakenEvent += OnRewardTaken, () => controller.RewardTakenEvent -= OnRewardTaken);
    }

    protected override void OnStarted()
    {
        ShowTotal();
        ScrollToCurrentReward();
    }

    private void ShowTotal()
    {
        var place = _feedProgressBar.PlaceOfAmount(_model.TotalFeedValue);
        // The bar takes a fraction of its length, while the bubble needs a position; both come
        // from the same place and get the same time, so they arrive together.
        _feedProgressBar.SetProgressPercent(place / _feedProgressBar.Size.X, MoveSeconds);
        _feedProgressBubble.Value = _model.TotalFeedValue;
        // An earlier feeding may still be moving the bubble; without this, two moves would pull at
        // it.
        _feedProgressBubble.KillTweens();
        _feedProgressBubble.MoveXTo(_feedProgressBar.XOf(place), MoveSeconds, Ease.OutQuad);
        ValidateMilestones();
    }

    private void ValidateMilestones()
    {
        _cards.ForEach(card => card.ValidateState());
        _takeRewardButton.Active = _model.CurrentRewardIndex >= 0;
        // Only the horizontal position follows the milestone. With index -1 the button is hidden,
        // so its place does not matter.
        _takeRewardButton.At(
            _feedProgressBar.XOf(_feedProgressBar.PlaceOf(_model.CurrentRewardIndex)), _takeRewardButton.Position.Y);
    }

    private void ScrollToCurrentReward()
    {
        // Prefers what can be taken, then the first milestone not yet reached, and the last card
        // once all are taken.
        var index = _model.CurrentRewardIndex >= 0 ? _model.CurrentRewardIndex
            : _model.NextRewardIndex >= 0 ? _model.NextRewardIndex
            : _cards.Count - 1;
        // Centres the milestone in the view: at place 800 in a view 1000 wide the offset is 60 +
        // 800 - 500 = 360. At place 200 it would be -240, and the clamp below makes it 0.
        var offset = BarMargin + _feedProgressBar.PlaceOf(index) - _scroll.Size.X / 2;
        _scroll.KillTweens();
        _scroll.ScrollTo(Math.Clamp(offset, 0, _scroll.MaxOffset), MoveSeconds, Ease.OutQuad);
    }

    private void OnRewardTaken(FeedRewardData milestone, IReadOnlyList<RewardData> rewards)
    {
        // Hidden as the flight begins; ValidateMilestones brings it back under the next milestone
        // if one can be taken.
        _takeRewardButton.Active = false;
        _cards.Find(card => card.FeedRewardData == milestone)!.Fly(onLanded: () =>
        {
            // The icons fly on a layer of their own, and may outlive the window.
            if (IsDestroyed)
                return;
            ValidateMilestones();
            ScrollToCurrentReward();
        });
    }
}
