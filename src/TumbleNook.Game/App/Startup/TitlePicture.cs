namespace TumbleNook.Game.App.Startup;

/// <summary>The valley and the game's name, covering a screen of any shape.</summary>
public sealed class TitlePicture : Widget
{
    public TitlePicture()
    {
        (Stretch, BlocksPointer) = (0, true);
        Add(new Image(Art.Brand.Loading) { Fit = ImageFit.Cover }.Stretched(), new Image(Art.Brand.Logo, 860, 482).At(0, 590));
    }
}
