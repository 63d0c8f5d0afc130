using TumbleNook.Game.App.Levels;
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
        UntilDestroyed(() => controller.TurnsChangedEvent += OnTurnsChanged, () => controller.TurnsChangedEvent -= OnTurnsChanged);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show(_controller.TurnsLeft);
    }

    private void OnTurnsChanged(int turnsLeft)
    {
        Show(turnsLeft);
        KillTweens();
        this.Scaled(1.25f).ScaleTo(1, 0.3f, Ease.OutBack);
    }

    private void Show(int turnsLeft) => (Content, Style) = (turnsLeft, Style with { Color = turnsLeft <= FewTurns ? Palette.Red.Mid : Palette.Ink });
}

/// <summary>The number of the level being played, on the ladder or in a bonus run. It stays when the level is won.</summary>
public sealed class BlastLevelNumTextField : Text
{
    public BlastLevelNumTextField(GameManager gameManager, BlastController controller, TextStyle style)
        : base("", style) => Add(new LevelWatcher(controller, () => Content = gameManager.CurrentLevelsManager.CurrentLevel));
}

/// <summary>The number of the next level of the ladder.</summary>
public sealed class LevelNumTextField : Text
{
    public LevelNumTextField(LevelsManager levelsManager, TextStyle style, bool autoUpdate = true)
        : base("", style)
    {
        WhileEnabled(() => Show(levelsManager.CurrentLevel), () => { });
        if (autoUpdate)
            WhileEnabled(() => levelsManager.CurrentLevelChangedEvent += Show, () => levelsManager.CurrentLevelChangedEvent -= Show);
    }

    private void Show(int level) => Content = level;
}
