/*
 * Draws one pet's card in two steps. The constructor lays out picture, stars and feed label from
 * the last seen values of its PetCollectionData, and ShowNewState later moves the same widgets to
 * the current values, animating only what differs.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>A pet's card. It begins as the player last saw it, and <see cref="ShowNewState"/> brings it up to date.</summary>
public sealed class PetCollectionItem : Widget
{
    private const float Width = 288;
    private const float PictureHeight = 324;
    private const float StarSize = 84;
    private const float RevealSeconds = 0.8f;

    private readonly Image _iconNew;
    private readonly Image[] _stars = new Image[PetCollectionData.MostStars];
    private readonly Text _feedLabel;

    public PetCollectionItem(Kit kit, PetCollectionData pet)
        : base(Width, 440)
    {
        (PetCollectionData, Rotation) = (pet, pet.PetInfo.CollectionInfo.Rotation);
        var picture = Add(new Image(pet.LastSeenIcon, Width, PictureHeight).Pinned(Anchor.Top));
        // Lies over the last seen picture with a fill of 0, so it stays invisible until
        // ShowNewState gives it a sprite and fills it in.
        _iconNew = picture.Add(new Image(default, Width, PictureHeight) { Fill = 0 });
        var starRow = picture.Add(new Row().Pinned(Anchor.Bottom, 0, -StarSize / 2));
        for (var i = 0; i < _stars.Length; i++)
        {
            // The full star is a child of the empty one, so switching it off leaves the empty star
            // in view.
            _stars[i] = starRow.Add(kit.Icon(Art.Icons.StarEmpty, StarSize)).Add(kit.Icon(Art.Icons.Star, StarSize));
            _stars[i].Active = i < pet.LastSeenStarNum;
        }

        _feedLabel = kit.Label($"{pet.LastSeenFeedAmount}/{pet.LastSeenFeedRequired}", 40);
        Add(kit.Chip(Art.Icons.Food, _feedLabel).Pinned(Anchor.Bottom));
    }

    public PetCollectionData PetCollectionData { get; }

    public void ShowNewState()
    {
        var pet = PetCollectionData;
        _feedLabel.Content = $"{pet.CurrentFeedAmount}/{pet.CurrentFeedRequired}";
        if (pet.StateChanged)
        {
            _iconNew.Sprite = pet.CurrentIcon;
            _iconNew.Animate(RevealSeconds, t => _iconNew.Fill = t, Ease.OutQuad);
        }

        // Only stars that are still off pop in: going from 1 star to 3 animates the second and
        // third. An unknown pet has -1, for which Take yields nothing.
        foreach (var star in _stars.Take(pet.CurrentStarNum).Where(star => !star.Active))
        {
            star.Active = true;
            star.Scaled(3).ScaleTo(1, RevealSeconds, Ease.OutQuad);
        }
    }
}
