/*
 * Draws a set of rewarded videos and the player's progress through it. The constructor lays out
 * the parts that do not depend on the set: the bar, the ticks and the place of the chest. SetInfo
 * then creates the rewards with their check marks, and SetProgress and SetChecked update what is
 * there from a count of watched videos. SetChecked must follow each SetInfo, because the new check
 * marks know nothing of the progress.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Views;

/// <summary>A set of videos as a bar: a numbered tick for each, its reward above it, and the chest at the end.</summary>
public sealed class VideoAdProgressBar : Widget
{
    private const int Videos = VideoAdDic.ProgressBarVideoNum;
    private const float BarWidth = 740;
    private const float TickSize = 58;
    private const float BarLeft = -410;
    private const float BarY = -34;
    private const float RewardsY = 78;
    private const float LabelsY = -104;

    private readonly Instantiator _instantiator;
    private readonly GameDictionary _dictionary;
    private readonly ZuvLogger _logger;
    private readonly ProgressBar _bar;
    private readonly Widget _rewardsContainer;
    private readonly Image _finalChestImage;
    private readonly List<(Image Mark, Text Label)> _ticks = [];
    private readonly List<Image> _checkIcons = [];

    public VideoAdProgressBar(Kit kit, Instantiator instantiator, GameDictionary dictionary, ZuvLogger logger)
        : base(Kit.ContentWidth, 300)
    {
        (_instantiator, _dictionary, _logger) = (instantiator, dictionary, logger);
        // Placed by its centre: -410 + 370 = -40, so the bar runs from -410 to 330, and TickX
        // measures along the same span.
        _bar = Add(new ProgressBar(BarWidth, 64, Art.Kit.BarGreen).At(BarLeft + BarWidth / 2, BarY));
        // Above the bar's start, where it is clear of the ticks and the rewards.
        _bar.Label.At(20 - BarWidth / 2, 64);
        _rewardsContainer = Add(new Widget().At(0, RewardsY));
        _finalChestImage = Add(kit.Icon(default, 170).At(TickX(Videos) + 8, RewardsY));
        for (var video = 1; video <= Videos; video++)
        {
            var socket = Add(kit.Icon(Art.Icons.StarEmpty, TickSize).At(TickX(video), BarY));
            _ticks.Add((socket.Add(kit.Icon(Art.Icons.Star, TickSize)), Add(kit.Number(video, 44).At(TickX(video), LabelsY))));
        }
    }

    /// <summary>A set that is not five videos ending in a chest is reported and not drawn.</summary>
    public void SetInfo(VideoAdSetInfo set)
    {
        // An unknown reward becomes an empty bundle, which keeps the count and the positions of
        // the others intact.
        var bundles = Array.ConvertAll(set.Items, item => _dictionary.MiscDic.GetMiscRewards(item.RewardId) ?? []);
        if (bundles.Length != Videos)
        {
            _logger.LogError("VideoAdProgressBar: incorrect num of elements ({0}) in set {1}", bundles.Length, set.Id);
            return;
        }

        // Only the first reward of the last bundle is tested; more may follow it. An empty bundle
        // fails the test.
        if (bundles[^1] is not [{ RewardType: RewardType.Chest } chest, ..])
        {
            _logger.LogError("VideoAdProgressBar: last reward must be a chest!");
            return;
        }

        // Cleared only after both checks have passed, so a rejected set leaves the previous one on
        // the bar. The list must be emptied along with the container, or SetChecked would go on
        // using destroyed images.
        _rewardsContainer.DestroyChildren();
        _checkIcons.Clear();
        foreach (var (index, bundle) in bundles[..^1].Index())
        {
            // The index starts at 0 but videos are counted from 1, hence the added one.
            var reward = _rewardsContainer.Add(_instantiator.Create<RewardOneTwoRenderer>().At(TickX(index + 1), 0));
            reward.Rewards = bundle;
            _checkIcons.Add(reward.Add(new Image(Art.Icons.Check, 76).Pinned(Anchor.TopRight, 12, 24)));
        }

        _finalChestImage.Sprite = _dictionary.RewardsDic.GetChestById(chest.Value).Icon;
    }

    /// <summary>Fills the bar for that many watched videos.</summary>
    public void SetProgress(int watched)
    {
        // Caps the count so that the bar and the label stop at 100%.
        watched = Math.Min(watched, Videos);
        _bar.Value = (float)watched / Videos;
        // Multiplies before the integer division: 2 of 5 gives 200 / 5 = 40, where 2 / 5 would
        // already be 0.
        _bar.Label.Content = $"{watched * 100 / Videos}%";
        foreach (var (index, (mark, label)) in _ticks.Index())
        {
            // With 2 watched, indexes 0 and 1 light up, which are the ticks numbered 1 and 2.
            mark.Active = index < watched;
            label.Style = label.Style with { Color = mark.Active ? Palette.Green.Dark : Palette.Caramel };
        }
    }

    /// <summary>Ticks off the rewards of that many watched videos.</summary>
    public void SetChecked(int watched)
    {
        // Needs no cap, as a larger count just ticks everything. The chest has no check mark of
        // its own.
        foreach (var (index, check) in _checkIcons.Index())
            check.Active = index < watched;
    }

    /// <summary>
    /// The end of a video's share of the bar. With five videos each share is 148 wide, so the first
    /// tick stands at -262 and the last at 330, the bar's right end.
    /// </summary>
    private static float TickX(int video) => BarLeft + BarWidth * video / Videos;
}
