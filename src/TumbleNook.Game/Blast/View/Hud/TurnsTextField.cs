/*
 * Mirrors the controller's turn count. Enabling the text draws the current number plainly, and
 * each change event draws the new one with a pop; both go through Show, which sets number and
 * colour together.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The turns left. It jumps at every change, and turns red when they are about to run out.</summary>
public sealed class TurnsTextField : Text
{
    private const int FewTurns = 5;

    private readonly BlastController _controller;

    public TurnsTextField(BlastController controller)
        : base("", Styles.Number.Sized(112))
    {
        _controller = controller;
        UntilDestroyed(
            () => controller.TurnsChangedEvent += OnTurnsChanged, () => controller.TurnsChangedEvent -= OnTurnsChanged);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show(_controller.TurnsLeft);
    }

    private void OnTurnsChanged(int turnsLeft)
    {
        Show(turnsLeft);
        // Ends a pop still running, so that two quick changes do not animate at once.
        KillTweens();
        this.PopFrom(1.25f, 0.3f);
    }

    /// <summary>
    /// The limit is inclusive: 5 is red, 6 is ink.
    /// </summary>
    private void Show(int turnsLeft) =>
        (Content, Style) = (turnsLeft, Style with { Color = turnsLeft <= FewTurns ? Palette.Red.Mid : Palette.Ink });
}
