using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A tray at the foot of the screen in which one of a few cards is picked, while the world above previews it.</summary>
public sealed class ChoicePanel : Column
{
    private const float Margin = 12;
    private const float SlideSeconds = 0.35f;

    private readonly Image _notEnoughResourcesIcon;

    /// <param name="detail">What stands beside the green button and says more about the choice.</param>
    public ChoicePanel(Kit kit, IEnumerable<ChoiceCard> cards, Widget detail, Term apply, Action onApply, Action onCancel)
        : base(spacing: 20)
    {
        Padding = new Insets(0, 96, 0, 56);
        this.Pinned(Anchor.Bottom, 0, Margin);
        Add(new Image(Art.Kit.Plate).Stretched().Blocking());
        Ribbon = Add(new Image(Art.Kit.RibbonTeal, 760, 130).Pinned(Anchor.Top, 0, 50));
        Title = Ribbon.Add(new Text("", Tone.Quiet.Text(56)).Within(560).At(0, 14));
        Add(new Row(24).With([.. cards]));
        ApplyButton = kit.Button(apply, Tone.Go, onApply, 420, 150).Named("Apply");
        Add(kit.Row(detail, ApplyButton));
        _notEnoughResourcesIcon = ApplyButton.Add(kit.Icon(Art.Icons.Exclamation, 76).Pinned(Anchor.TopRight, 10, 16));
        CancelButton = Add(kit.CloseButton(onCancel).Pinned(Anchor.TopRight, 4, 50));
    }

    public Image Ribbon { get; }

    public Text Title { get; }

    public Button ApplyButton { get; }

    public Button CancelButton { get; }

    /// <summary>Off, the green button wears a warning.</summary>
    public bool HasResources
    {
        get => !_notEnoughResourcesIcon.Active;
        set => _notEnoughResourcesIcon.Active = !value;
    }

    public void SlideIn()
    {
        KillTweens();
        this.At(0, -Canvas.ReferenceSize.Y / 2).MoveYTo(Margin, SlideSeconds, Ease.OutCubic);
    }

    // As wide as any screen, so that no button of the world looks out from under it.
    protected override void Update() => MinSize = new Vector2(Closest<Canvas>()!.Size.X - 2 * Margin, 0);
}
