/*
 * Lays out a page with title, header, framed picture and rewards, and leaves the data and the
 * extra content to derived windows. Show stores the id, fetches the data through GetData, fills
 * title, picture and rewards, and then calls OnShow, Repaint and AnimateIn in that order. Repaint
 * can be called again whenever progress changes: it fetches the data anew and swaps the rewards
 * for the dialog once the picture is complete.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.StoryBook.Puzzles;

public abstract record BasePuzzleWindowOptions(string StoryId);

/// <summary>One page of the story book: a picture in its frame, what finishing it pays, and then what is said in it.</summary>
public abstract class BasePuzzleWindow<T> : BasePopup, IPopup<T>
    where T : BasePuzzleWindowOptions
{
    /// <summary>
    /// The same 3:4 shape as the 462 by 616 picture on the cards.
    /// </summary>
    protected static readonly Vector2 PictureSize = new(720, 960);

    private const float FrameWidth = 30;
    private const float RewardIconSize = 76;

    /// <summary>Keeps the ribbon clear of the resource bar, which comes to the front during an exchange.</summary>
    private const float Drop = 100;

    private readonly Row _rewardsMainContainer;
    private readonly Row _rewardsContainer;
    /// <summary>
    /// Null until the first Repaint that finds the picture complete; afterwards it marks that the
    /// dialog exists.
    /// </summary>
    private StoryDialog? _storyDialog;

    protected BasePuzzleWindow(Kit kit, StoryManager storyManager)
    {
        (Kit, StoryManager) = (kit, storyManager);
        // Title and picture stay empty here because the story is known only in Show.
        Page = Add(kit.Dialog("", onClose: Close,
            Header = kit.Row(IntervalText = new Text("", Styles.Caption.Sized(44)).Within(520)),
            new Widget(PictureSize.X, PictureSize.Y + 2 * FrameWidth).With(
                StoryImage = new Image(default, PictureSize.X, PictureSize.Y),
                new Image(Art.Stories.Frame, PictureSize.X + 2 * FrameWidth, PictureSize.Y + 2 * FrameWidth),
                Overlay = new Widget(PictureSize.X, PictureSize.Y)),
            _rewardsMainContainer = kit.Well(
                new Text(Terms.PuzzleWindow.Rewards, Styles.Caption).Within(200),
                _rewardsContainer = new Row(24)))
            .At(0, -Drop));
        (Page.Spacing, Page.Padding) = (new Vector2(12), new Insets(0, 104, 0, 64));
        (_rewardsMainContainer.Padding, _rewardsMainContainer.MinSize) = (new Insets(24, 10), new Vector2(Kit.ContentWidth, 0));
    }

    protected Kit Kit { get; }

    protected StoryManager StoryManager { get; }

    protected string StoryId { get; private set; } = "";

    protected Dialog Page { get; }

    protected Row Header { get; }

    protected Text IntervalText { get; }

    protected Image StoryImage { get; }

    /// <summary>Over the picture and its frame.</summary>
    protected Widget Overlay { get; }

    /// <summary>
    /// Meant for one call per window, since reward icons are added without removing earlier ones.
    /// </summary>
    public void Show(T options)
    {
        // Comes first because GetData takes no argument and StoryId is what tells an
        // implementation which story is wanted.
        StoryId = options.StoryId;
        var data = GetData();
        (Page.Title.Content, StoryImage.Sprite) = (data.Info.Title, data.Info.Images.StoryImage);
        foreach (var reward in StoryManager.GetRewards(data.Info))
        {
            _rewardsContainer.Add(new Row(6).With(
                Kit.Icon(StoryManager.GetResource(reward), RewardIconSize), Kit.Number(RewardUtils.GetAmountString(reward), 44)));
        }

        // Runs before the first Repaint, so an override of Repaint can rely on what OnShow has set
        // up.
        OnShow(data);
        Repaint();
        AnimateIn();
    }

    /// <summary>
    /// Called again at each Repaint, so it has to return the current state and not a copy kept from
    /// Show.
    /// </summary>
    protected abstract StoryBaseData GetData();

    protected abstract void OnShow(StoryBaseData data);

    /// <summary>
    /// Overrides should call this one to keep rewards and dialog in step with the data.
    /// </summary>
    protected virtual void Repaint()
    {
        var data = GetData();
        _rewardsMainContainer.Active = !data.Complited;
        // The null test keeps repeated repaints from stacking dialogs. The dialog goes behind
        // whatever else a derived window has put in Overlay.
        if (data.Complited && _storyDialog == null)
            (_storyDialog = Overlay.Add(new StoryDialog(data.Info.Dialogs))).SendToBack();
    }
}
