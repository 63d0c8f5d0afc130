/*
 * Lays out the reward popup and plays its staggered entrance. The constructor builds the widgets
 * and leaves the take button without an action, so that subclasses such as OpenChestPopup and
 * ChapterCompleteView attach their own. They call Reveal from their Show; it fills the reward
 * list, then schedules the darkening, the pops and the confetti together.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>The shape of the full-screen reward moments: a picture in rays, then title, rewards and button in turn.</summary>
public abstract class RewardRevealPopup : BasePopup
{
    private const float PopSeconds = 0.4f;
    private const float DarkenSeconds = 0.5f;
    private const float TitleDelay = 0.7f;
    private const float StepDelay = 0.1f;

    private readonly Box _blackBg;
    private readonly Image _rewardBg;
    private readonly Confetti _confetti;

    protected RewardRevealPopup(Kit kit, RewardList rewards, Phrase title, Phrase description)
    {
        ShowResourceBar = true;
        _blackBg = Add(new Box(Color.Black) { Alpha = 0 }.Stretched());
        Picture = new Image(default, 620, 460);
        TitleLabel = new Text(title, Styles.Banner).Within(Dialog.Width);
        DescLabel = kit.Label(description).Wrapped(Dialog.Width);
        Rewards = rewards;
        // The plate is held apart from the rewards, since Reveal pops it two steps before them.
        _rewardBg = new Image(Art.Kit.Plate).Stretched();
        var tray = new Row { Padding = new Insets(56, 44, 56, 56) }.With(_rewardBg, Rewards);
        TakeButton = kit.Button(Terms.Common.Take, Tone.Go, null);
        Add(kit.Column(kit.Spotlight(Picture, raysSize: 1100), TitleLabel, DescLabel, tray, TakeButton));
        _confetti = Add(new Confetti().At(0, 400));
    }

    protected Image Picture { get; }

    protected Text TitleLabel { get; }

    protected Text DescLabel { get; }

    protected RewardList Rewards { get; }

    protected TextButton TakeButton { get; }

    /// <summary>Plays the entrance. <paramref name="onBurst"/> runs at the moment the confetti goes up.</summary>
    protected void Reveal(IEnumerable<RewardData> rewards, Action? onBurst = null)
    {
        // The items exist as soon as Reveal returns, though they pop in later, so a subclass can
        // use Rewards.Items right after it.
        Rewards.Show(rewards);
        // Starts at 0.5 s and ends at 1 s, at half black.
        _blackBg.FadeTo(0.5f, DarkenSeconds).After(DarkenSeconds);
        Pop(Picture, 0);
        Pop(TitleLabel, TitleDelay);
        Pop(DescLabel, TitleDelay);
        Pop(_rewardBg, TitleDelay + StepDelay);
        Pop(TakeButton, TitleDelay + 2 * StepDelay);
        // The last step: it starts at 0.7 + 3 × 0.1 = 1 s and ends at 1.4 s.
        Pop(Rewards, TitleDelay + 3 * StepDelay);
        this.After(TitleDelay, () => _confetti.Throw()).Then(onBurst);
    }

    private static void Pop(Node node, float delay)
    {
        // Drops what is left of an earlier entrance, which would otherwise animate the same node
        // against the new one.
        node.KillTweens();
        node.PopIn(PopSeconds).After(delay);
    }
}
