namespace TumbleNook.Engine.Ui;

/// <summary>A box that squashes under the pointer and reports clicks. What it looks like is up to its children.</summary>
public class Button : Widget, IPointerHandler
{
    private const float PressedScale = 0.92f;
    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.25f;

    private Tween? _squash;

    public Button(float width, float height, Action? onClick = null)
        : base(width, height)
    {
        BlocksPointer = true;
        Clicked += onClick;
    }

    /// <summary>Raised just before <see cref="Clicked"/>, for an onlooker that must be done before the button acts.</summary>
    public event Action? Clicking;

    public event Action? Clicked;

    /// <summary>A button that is not interactable still blocks the pointer, and looks the same unless made grey.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, it and its children keep still under the pointer.</summary>
    public bool Squashes { get; set; } = true;

    /// <summary>A key that clicks the button whenever the pointer could.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>Switches the button off and greys it, or the reverse.</summary>
    public void SetAvailable(bool available) => (Interactable, Grey) = (available, !available);

    void IPointerHandler.OnPointerDown()
    {
        if (Interactable)
            Squash(PressedScale, PressSeconds, Ease.OutQuad);
    }

    void IPointerHandler.OnPointerUp() => Squash(1, ReleaseSeconds, Ease.OutBack);

    void IPointerHandler.OnPointerExit() => Squash(1, ReleaseSeconds, Ease.OutBack);

    void IPointerHandler.OnClick()
    {
        if (!Interactable)
            return;
        Clicking?.Invoke();
        Clicked?.Invoke();
    }

    protected override void OnDisabled()
    {
        _squash?.Kill();
        Pose = null;
    }

    private void Squash(float scale, float seconds, Ease ease)
    {
        if (!Squashes)
            return;
        var from = Pose ?? Animation.Pose.Rest;
        var to = Animation.Pose.Rest with { Scale = new Vector2(scale) };
        _squash?.Kill();
        _squash = Stage.Root.Animate(seconds, t => Pose = Animation.Pose.Lerp(from, to, t), ease);
    }
}
