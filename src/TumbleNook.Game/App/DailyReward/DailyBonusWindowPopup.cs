/*
 * Shows the week of daily rewards as seven cards and lets the player take the one that is due. The
 * constructor lays out the cards, and Show fills them from the manager's state before the window
 * animates in. Take sends the reward's icons flying from today's card and then has the manager
 * grant it; a landing closes the window. The manager holds the week's state, including what was
 * drawn from a chest.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.App.DailyReward;

/// <summary>The week's calendar: the days taken, today's card turning over, and the rest face down.</summary>
public sealed class DailyBonusWindowPopup : BasePopup, IPopup
{
    private const int Columns = 3;
    private const float CellGap = 20;
    private const float FlightDelay = 0.4f;
    private const float LandingScale = 0.3f;

    private readonly DailyRewardManager _manager;
    private readonly RewardsDic _rewardsDic;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly IRandom _random;
    private readonly DailyRewardView[] _rewardViews;

    public DailyBonusWindowPopup(
        Kit kit,
        DailyRewardManager manager,
        GameDictionary dictionary,
        FlyingObjectsController flyingObjects,
        Localizer localizer,
        IRandom random)
    {
        (_manager, _rewardsDic, _flyingObjects, _random) = (manager, dictionary.RewardsDic, flyingObjects, random);
        ShowResourceBar = true;
        // Three columns leave two gaps, so a cell is (ContentWidth - 40) / 3 wide; the seventh day
        // gets the full width instead.
        const float CellWidth = (Kit.ContentWidth - (Columns - 1) * CellGap) / Columns;
        _rewardViews = new DailyRewardView[DailyRewardManager.Days];
        for (var day = 1; day <= _rewardViews.Length; day++)
        {
            _rewardViews[day - 1] = new DailyRewardView(kit, day < _rewardViews.Length ? CellWidth : Kit.ContentWidth);
            _rewardViews[day - 1].RenderDayText(localizer.Get(Terms.DailyReward.Day), day);
        }

        Add(kit.Dialog(Terms.DailyReward.Title, onClose: Close,
            kit.Caption(Terms.DailyReward.Desc, 700),
            new Grid(Columns, CellGap).With(_rewardViews),
            kit.Button(Terms.Common.Take, Tone.Go, Take))
            .Peeking(new Image(Art.Pictures.DailyGift, 350, 280), shown: 0.75f)).Position += new Vector2(0, -60);
    }

    private DailyRewardItem? Due => _manager.NeedToGetReward ? _manager.RewardQueue.FirstOrDefault() : null;

    public void Show()
    {
        var taken = _manager.ReceivedReward;
        foreach (var (index, view) in _rewardViews.Index())
        {
            // With two days taken, indexes 0 and 1 come from the taken list, index 2 is the due
            // reward, and 3 to 6 find nothing and stay closed. Index 2 is closed too when nothing
            // is due.
            if ((index == taken.Count ? Due : taken.ElementAtOrDefault(index)) is not { } item)
            {
                view.ShowClosed();
                continue;
            }

            var reward = _manager.RewardsOf(item)[0];
            view.Show(isTaken: index < taken.Count, animate: index == taken.Count, IconOf(reward), item.BackgroundColor, reward);
        }

        AnimateIn();
    }

    public override void Close() => AnimateOut();

    private SpriteId IconOf(RewardData reward) =>
        reward.IsChest() ? _rewardsDic.GetChestById(reward.Value).Icon : _rewardsDic.GetRewardByType(reward.RewardType).Icon120;

    private void Take()
    {
        if (Due is not { } item)
            return;
        // The cell and the chest's draw must be settled before GetDailyReward, which lengthens
        // ReceivedReward and grants a chest from TempRewards. It also restarts the timer, so a
        // second press finds nothing due.
        var cell = _rewardViews[_manager.ReceivedReward.Count];
        foreach (var reward in _manager.RewardsOf(item).SelectMany(Unpack))
            Fly(reward, cell);
        _manager.GetDailyReward();
    }

    private IReadOnlyList<RewardData> Unpack(RewardData reward) => reward.IsChest()
        ? _manager.TempRewards = _rewardsDic.GetChestById(reward.Value).RewardsVariants.GetRandom(_random).Rewards
        : [reward];

    private void Fly(RewardData reward, DailyRewardView cell)
    {
        var (icon, target) = (IconOf(reward), _flyingObjects.GetTargetByRewardData(reward));
        _flyingObjects.ShowCopies(icon, reward.Value, cell.WorldPosition, target, 1, LandingScale, FlightDelay, false, OnLanded);
    }

    private void OnLanded()
    {
        // Every flight gets this callback, so a later landing can find the window already
        // destroyed.
        if (!IsDestroyed)
            Close();
    }
}
