using TumbleNook.Game.Ui;

namespace TumbleNook.Game.App.Startup;

/// <summary>The valley and the game's name, covering a screen of any shape.</summary>
public sealed class TitlePicture : Widget
{
    private static readonly Vector2 ValleySize = new(1440, 2520);

    private readonly Image _valley;

    public TitlePicture()
    {
        (Stretch, BlocksPointer) = (0, true);
        _valley = Add(new Image(Art.Brand.Loading) { Fit = ImageFit.Cover }.Stretched());
        _valley.Add(new SceneBackdrop(_valley, float.MaxValue, followCamera: false));
        Add(new Image(Art.Brand.Logo, 860, 482).At(0, 590));
    }

    // A wide screen loses sky rather than the lane, on which the bar and the buttons stand.
    protected override void Arrange()
    {
        base.Arrange();
        _valley.At(0, (Rect.Cover(ValleySize).Size.Y - Size.Y) / 2);
    }
}
