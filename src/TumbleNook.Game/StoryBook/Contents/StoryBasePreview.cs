/*
 * Builds the common parts of a card and drives its life in the strip. The constructor lays out
 * empty parts, Show fills them through UpdateStoryData and starts the entrance, and later calls of
 * UpdateStoryData refresh the card in place. Close only fades the card out; its owner has to
 * destroy it. Derived cards extend UpdateStoryData and fill Footer.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Contents;

/// <summary>A card of the story book: a framed picture over its title and one line of facts.</summary>
public abstract class StoryBasePreview : Button
{
    public const float Width = 560;
    public const float Height = 900;

    private const float FadeSeconds = 0.3f;
    private const float EntranceScale = 1.2f;
    private const float PictureWidth = 462;
    private const float PictureHeight = 616;
    /// <summary>
    /// Added on both sides of the picture: 462 + 2 * 26 makes the frame 514 wide.
    /// </summary>
    private const float FrameWidth = 26;

    private readonly Text _title;
    private readonly Image _completeMark;
    private readonly Image _lock;
    private readonly Image _storyPreviewImage;

    protected StoryBasePreview(Kit kit)
        : base(Width, Height)
    {
        const float PictureY = 92;
        // The halo reaches past the card's edges through negative insets and stays hidden until a
        // derived card activates it.
        Add(Border = new Image(Art.Stories.Halo).Stretched(new Insets(-16, -16, -16, -10)).Hidden(),
            new Image(Art.Kit.Card).Stretched(),
            _storyPreviewImage = new Image(default, PictureWidth, PictureHeight).At(0, PictureY),
            new Image(Art.Stories.Frame, PictureWidth + 2 * FrameWidth, PictureHeight + 2 * FrameWidth).At(0, PictureY),
            _lock = kit.Icon(Art.Icons.Lock, 200).At(0, PictureY),
            _title = new Text("", Styles.Heading.Sized(50)).Within(Width - 60).At(0, -286),
            Footer = new Row(20).At(0, -368),
            _completeMark = kit.Icon(Art.Icons.Check, 150).At(196, -184));
    }

    public string StoryId { get; private set; } = "";

    /// <summary>White, to be tinted.</summary>
    protected Image Border { get; }

    protected Row Footer { get; }

    /// <summary>
    /// Call once for each card, since every call adds another click handler. The returned tween
    /// ends 0.3 seconds after the delay, as fade and scaling run together.
    /// </summary>
    public Tween Show(StoryBaseData data, Action<string> onSelectStory, float delay)
    {
        UpdateStoryData(data);
        (Rotation, Interactable) = (data.Info.Rotation, data.Avaliable);
        // StoryId is read at the time of the click, not captured here.
        Clicked += () => onSelectStory(StoryId);
        (Alpha, Scale) = (0, new Vector2(EntranceScale));
        return this.Sequence().Wait(delay).Append(this.FadeTo(1, FadeSeconds)).Join(this.ScaleTo(1, FadeSeconds));
    }

    public Tween Close(float delay)
    {
        // Takes effect at once, so a card still waiting out its delay can no longer be clicked.
        Interactable = false;
        return this.FadeTo(0, FadeSeconds).After(delay);
    }

    public virtual void UpdateStoryData(StoryBaseData data)
    {
        var images = data.Info.Images;
        (StoryId, _title.Content) = (data.Info.id, data.Info.Title);
        (_completeMark.Active, _lock.Active, _storyPreviewImage.Grey) = (data.Complited, !data.Avaliable, !data.Avaliable);
        // Being unavailable outranks being complete.
        _storyPreviewImage.Sprite = !data.Avaliable ? images.StoryUnavailablePreview
            : data.Complited ? images.StoryComplitedPreview
            : images.StoryAvailablePreview;
    }
}
