using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>
/// A card that is one large button, with a smaller one on it that does the same. It is unseen until it is shown.
/// </summary>
public abstract class BankCard : Button, IBankOptionListElement
{
    public const float FullWidth = 840;

    protected const float Margin = 24;

    /// <summary>Between the coloured head of a card's face and its lip.</summary>
    protected static readonly Insets BodyMargins = new(Margin, 80, Margin, Margin);

    private const float RewardStaggerSeconds = 0.2f;
    private const float ButtonWidth = 244;
    private const float ButtonHeight = 104;

    private bool _isPayingOut;

    protected BankCard(SpriteId face, float width, float height, Tone buttonTone)
        : base(width, height)
    {
        Scale = Vector2.Zero;
        Add(new Image(face).Stretched());
        BuyButton = new TextButton("", buttonTone, Press, ButtonWidth, ButtonHeight);
        Clicked += Press;
    }

    public event Action? BoughtAnimationCompleteEvent;

    public TextButton BuyButton { get; }

    /// <summary>The reward views that fly, in the order of the rewards.</summary>
    protected List<IRewardRendererWithAnimation> RewardRenderers { get; } = [];

    /// <summary>Off, the card does not answer, and the end of a reward animation does not change that.</summary>
    protected bool IsOnSale
    {
        get;
        set
        {
            field = value;
            UpdateButtons();
        }
    } = true;

    public void ShowAnimation(float delay) => CardMotion.Appear(this, delay);

    public void HideAnimation(float delay) => CardMotion.Vanish(this, delay);

    /// <summary>With nothing to fly, it completes inside the call.</summary>
    public void ShowRewardAnimation()
    {
        _isPayingOut = true;
        UpdateButtons();
        RewardRenderers.ShowAnimations(OnRewardsLanded, RewardStaggerSeconds);
    }

    protected static Text Head(Phrase title, Tone tone, float width) =>
        new Text(title, tone.Text(46)).Within(width).Pinned(Anchor.Top, 0, -8);

    protected abstract void Press();

    private void OnRewardsLanded()
    {
        // The icons fly on a layer of their own, and may outlive the card.
        if (IsDestroyed)
            return;
        _isPayingOut = false;
        UpdateButtons();
        BoughtAnimationCompleteEvent?.Invoke();
    }

    private void UpdateButtons() => Interactable = BuyButton.Interactable = IsOnSale && !_isPayingOut;
}
