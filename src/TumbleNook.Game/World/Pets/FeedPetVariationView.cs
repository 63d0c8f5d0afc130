/*
 * Shows one food on a card that can be filled again for another pet. The constructor puts the
 * price and the video row in the same place, and Show fills in the pet's data and leaves one of
 * the two active. UpdateState then derives the grey face and the price colour from IsAffordable,
 * and repeats this when resources change while the card is enabled.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.World.Pets;

/// <summary>
/// One food: its picture, the mood it leads to, and its price or a video in place of one. Grey while out of reach.
/// </summary>
public sealed class FeedPetVariationView : ChoiceCard
{
    private readonly UserManager _userManager;
    private readonly PriceView _priceView;
    private readonly Row _videoPrice;
    private readonly Image _mood;

    public FeedPetVariationView(Kit kit, PetState petState, PriceView priceView, UserManager userManager)
        : base(kit, iconSize: 200)
    {
        (PetState, _userManager) = (petState, userManager);
        Icon.At(0, 40);
        _mood = Face.Add(kit.Icon(default, 100).Pinned(Anchor.TopLeft, -8, 12));
        _priceView = Add(priceView.Pinned(Anchor.Bottom, 0, 28));
        _videoPrice = Add(new Row(8).With(kit.Icon(Art.Icons.Video, 72), kit.Label(Terms.FeedPet.Free, 46).Within(190)));
        _videoPrice.Pinned(Anchor.Bottom, 0, 28);
        WhileEnabled(
            () => userManager.ResourcesChangedEvent += UpdateState,
            () => userManager.ResourcesChangedEvent -= UpdateState);
    }

    public PetState PetState { get; }

    public PetStateData VariationData { get; private set; } = new();

    public bool IsVideoItem { get; private set; }

    /// <summary>
    /// A video item is in reach whatever the player owns; its price is not looked at.
    /// </summary>
    public bool IsAffordable => IsVideoItem || _userManager.HasResources(VariationData.FeedPrice, animateCounters: false);

    /// <summary>
    /// The pet must have data for this card's mood, as the result of the lookup is used without a
    /// null check.
    /// </summary>
    public void Show(PetInfo pet, bool isVideoItem)
    {
        (VariationData, IsVideoItem) = (pet.GetStateDataByType(PetState)!, isVideoItem);
        (Icon.Sprite, _mood.Sprite, _priceView.Price) = (VariationData.FeedIcon, VariationData.ListIcon, VariationData.FeedPrice);
        (_priceView.Active, _videoPrice.Active) = (!isVideoItem, isVideoItem);
        // Comes last, because IsAffordable reads the data and the video flag set above.
        UpdateState();
    }

    private void UpdateState()
    {
        Face.Grey = !IsAffordable;
        _priceView.LabelColor = IsAffordable ? Color.White : Palette.Red.Light;
    }
}
