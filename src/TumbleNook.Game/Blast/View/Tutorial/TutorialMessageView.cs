using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>A speech bubble with a text or a picture, and Mira beside it.</summary>
public sealed class TutorialMessageView : Row
{
    private const float TextWidth = 640;
    private const float PortraitSize = 250;

    private readonly Text _text;
    private readonly Image _image = new();
    private readonly AssetLibrary _assets;

    public TutorialMessageView(Kit kit, AssetLibrary assets)
        : base(spacing: 4)
    {
        (_text, _assets, Active) = (kit.Paragraph("", TextWidth), assets, false);
        Add(Portrait(), kit.Speech(_text, _image));
    }

    /// <summary>Mira as every message shows her, for the pictures of a lesson that is still to come to be made ahead.</summary>
    public static Image Portrait() => new(Art.Avatars.Mira, PortraitSize * 0.8f);

    public void ShowMessage(TutorialMessageInfo info) => ShowMessage(info.MessageType, info.MessageText, info.MessageImage);

    public void ShowMessage(TutorialMessageType messageType, Term text, SpriteId image)
    {
        Active = messageType != TutorialMessageType.None;
        (_text.Active, _image.Active) = (messageType == TutorialMessageType.Text, messageType == TutorialMessageType.Image);
        if (_text.Active)
            _text.Content = text;
        if (_image.Active)
            (_image.Sprite, _image.Size) = (image, _assets.SizeOf(image));
    }

    public void Hide() => Active = false;
}
