/*
 * Shows the amount of one resource and serves as a button when it is given a click action. The
 * constructor builds the pill, icon, number and optional plus, and ties two UserManager events to
 * the counter's lifetime: one rewrites the number, the other plays the shake. LifeCounter builds
 * on it through the protected Body, Label and UserManager.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Resources;

/// <summary>One amount of the wallet on a pill. It shakes when the player has too little of it.</summary>
public class ResourceCounter : Button
{
    protected const float IconSize = 104;

    private const float Height = 80;
    private const float PlusSize = 48;

    private readonly ResourceType _resourceType;
    private readonly Animator _animator;
    /// <summary>
    /// Null when the counter has no click action.
    /// </summary>
    private readonly Image? _plusBadge;

    public ResourceCounter(
        ResourceType resourceType, float width, Action? onClick,
        UserManager userManager, GameDictionary dictionary, AssetLibrary assets)
        : base(width, Height, onClick)
    {
        (_resourceType, UserManager, Squashes) = (resourceType, userManager, onClick != null);
        Name = resourceType.ToString();
        // The pill is a quarter of the icon, 26, narrower than the button and keeps to the right,
        // which leaves room for the icon that is shifted 26 to the left. A width of 270 gives a
        // pill of 244.
        Body = Add(new Image(Art.Kit.Pill, width - IconSize / 4, Height).Pinned(Anchor.Right));
        ResourceIcon = Body.Add(new Image(dictionary.ResourcesDic.GetResourceInfo(resourceType).IconBig, IconSize));
        ResourceIcon.Pinned(Anchor.Left, -IconSize / 4, 2);
        Label = Body.Add(new Text("", Styles.Number.Sized(44)).Within(width - IconSize - 18).At(IconSize * 0.3f, 4));
        if (onClick != null)
        {
            var plus = new Image(Art.Icons.Plus, PlusSize * 0.7f).At(0, 2);
            _plusBadge = Body.Add(new Image(Tone.Go.Round, PlusSize).With(plus).Pinned(Anchor.BottomLeft, 34, -20));
        }
        _animator = Add(new Animator(assets.Clips("ui/counter")).Bind("root", Body).Bind("icon", ResourceIcon));

        // Bound to destruction and not to being enabled, so the number stays right while the
        // counter is hidden.
        UntilDestroyed(
            () => userManager.ResourcesChangedEvent += ShowAmount,
            () => userManager.ResourcesChangedEvent -= ShowAmount);
        UntilDestroyed(
            () => userManager.NotEnoughResourcesEvent += OnNotEnough,
            () => userManager.NotEnoughResourcesEvent -= OnNotEnough);
    }

    /// <summary>Where rewards of this kind fly to.</summary>
    public Image ResourceIcon { get; }

    protected UserManager UserManager { get; }

    protected Image Body { get; }

    protected Text Label { get; }

    /// <summary>A counter that only informs does not answer, and so shows no plus.</summary>
    public void SetOnlyInforms(bool onlyInforms)
    {
        Interactable = !onlyInforms;
        _plusBadge?.Active = !onlyInforms;
    }

    /// <summary>
    /// The event reports changes alone, so the first amount is read here.
    /// </summary>
    protected override void OnStarted() => ShowAmount();

    private void ShowAmount() => Label.Content = UserManager.GetResourceAmount(_resourceType);

    private void OnNotEnough(ResourceType type)
    {
        // Every counter hears of every shortage, so each one answers for its own type, and just
        // while it is visible.
        if (type == _resourceType && ActiveInHierarchy)
            _animator.Play("NotEnoughTrigger");
    }
}
