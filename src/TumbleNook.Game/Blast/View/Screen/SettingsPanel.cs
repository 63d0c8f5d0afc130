using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The music and sound switches. They slide in from the right, and a click beside them sends them back.</summary>
public sealed class SettingsPanel : Column
{
    private const float SlideSeconds = 0.25f;
    private const float ShownX = -16;
    private const float HiddenX = 300;

    private long _openedFrame;

    public SettingsPanel(ToggleMusicButton music, ToggleSoundButton sound)
        : base(spacing: 20)
    {
        (Padding, BlocksPointer, Active) = (new Insets(34, 34, 34, 42), true, false);
        Add(new Image(Art.Kit.Plate).Stretched(), music, sound);
        Position = new Vector2(HiddenX, 0);
    }

    public bool IsVisible { get; private set; }

    public void Show()
    {
        (IsVisible, Active, _openedFrame) = (true, true, Stage.Frame);
        KillTweens();
        this.MoveXTo(ShownX, SlideSeconds, Ease.OutBack);
    }

    public void Hide()
    {
        IsVisible = false;
        KillTweens();
        this.MoveXTo(HiddenX, SlideSeconds, Ease.InBack).Then(() => Active = false);
    }

    protected override void Update()
    {
        // The click that opened the panel is itself outside it.
        if (IsVisible && Stage.Frame != _openedFrame && Stage.Input.WentUp && !Contains(ScreenToLocal(Stage.Input.Pointer)))
            Hide();
    }
}
