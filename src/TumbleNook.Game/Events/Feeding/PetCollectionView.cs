using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>The strip of pet cards. The first time it is shown it reveals what has changed, which marks it all as seen.</summary>
public sealed class PetCollectionView : Widget
{
    private const float Height = 500;
    private const float ScrollSeconds = 0.5f;

    private readonly PetCollectionController _controller;
    private readonly PetCollectionItem[] _items;
    private readonly ScrollView _scroll;

    public PetCollectionView(Kit kit, PetCollectionController controller, PetCollectionModel model)
        : base(Kit.ContentWidth, Height)
    {
        _controller = controller;
        controller.Init();
        _items = [.. model.PetCollection.Select(pet => new PetCollectionItem(kit, pet))];
        _scroll = new ScrollView(Size.X - 16, Height, new Row(28) { Padding = new Insets(28, 0) }.With(_items), horizontal: true);
        Add(new Image(Art.Kit.Well).Stretched(), _scroll);
    }

    protected override void OnStarted()
    {
        var unfinished = Array.FindIndex(_items, item => item.PetCollectionData.LastSeenStarNum < PetCollectionData.MostStars);
        if (unfinished < 0)
        {
            ShowNewStateAnimation();
            return;
        }

        // By arithmetic, because the window may still be at scale 0, where nothing has a place on screen.
        var middle = (unfinished + 0.5f) / _items.Length * (_scroll.MaxOffset + _scroll.Size.X);
        var offset = Math.Clamp(middle - _scroll.Size.X / 2, 0, _scroll.MaxOffset);
        _scroll.ScrollTo(offset, ScrollSeconds, Ease.OutQuad).Then(ShowNewStateAnimation);
    }

    private void ShowNewStateAnimation()
    {
        Array.ForEach(_items, item => item.ShowNewState());
        _controller.OnCollectionViewShown();
    }
}
