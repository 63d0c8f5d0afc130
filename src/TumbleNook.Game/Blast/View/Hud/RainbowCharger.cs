using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>
/// The bar that fills towards the next rainbow. It hears the rules directly, so it moves ahead of the board. Until the
/// rainbow has been taught the bar is not shown, since it would fill towards nothing.
/// </summary>
public sealed class RainbowCharger : Widget
{
    private const float AnimateTime = 0.7f;

    private readonly ProgressBar _progressBar;
    private int _currentCharge;

    public RainbowCharger(BlastController controller, BlastModel model, Kit kit)
        : base(660, 100)
    {
        _progressBar = Add(new ProgressBar(600, 56).Pinned(Anchor.Left));
        Ball = Add(kit.Rig(Rigs.Board.Rainbow, 116).Pinned(Anchor.Right));
        Add(new LevelWatcher(controller, () =>
        {
            _progressBar.Active = Ball.Active = model.ChargesRainbow;
            Reset(controller.RainbowCharge);
        }));
        UntilDestroyed(() => controller.NewActionEvent += OnNewAction, () => controller.NewActionEvent -= OnNewAction);
    }

    /// <summary>The rainbow at the bar's end. It spins while the bar moves, and new rainbows set out from it.</summary>
    public Rig Ball { get; }

    private float Share => _currentCharge / (float)BlastController.FullRainbowCharge;

    private void Reset(int charge)
    {
        _currentCharge = charge;
        _progressBar.KillTweens();
        _progressBar.Value = Share;
        Ball.Animator.Stop();
    }

    private void OnNewAction(IBlastAction action)
    {
        if (action is not BlastActionChargeRainbow { Amount: var amount })
            return;
        if (amount < _currentCharge)
            Reset(0);
        _currentCharge = amount;
        Ball.Play(EffectRigs.Clip, loop: true);
        _progressBar.FillTo(Share, AnimateTime, Ease.Linear).Then(Ball.Animator.Stop);
    }
}
