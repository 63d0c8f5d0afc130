/*
 * Shows a story's state on its card: a progress bar while it is being collected, otherwise a line
 * saying that it is complete or at which level it opens. A counter in the corner tells how many of
 * its pieces are new.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Contents;

public sealed class StoryPreview : StoryBasePreview
{
    private readonly StoryManager _storyManager;
    private readonly Widget _progress;
    private readonly ProgressBar _bar;
    private readonly Text _status;
    private readonly UICounter _counter;

    public StoryPreview(Kit kit, StoryManager storyManager)
        : base(kit)
    {
        _storyManager = storyManager;
        Footer.Add(
            _progress = new Row(10).With(kit.Icon(Art.Icons.Puzzle, 76), _bar = new ProgressBar(380)),
            _status = new Text("", Styles.Caption.Sized(44)).Within(Width - 60));
        _counter = Add(new UICounter().Scaled(1.3f).Pinned(Anchor.TopRight, 10, 10));
    }

    public override void UpdateStoryData(StoryBaseData data)
    {
        base.UpdateStoryData(data);
        // This card accepts only StoryData; other data fails in the cast.
        var story = (StoryData)data;
        Border.Active = story.Avaliable;
        // Complete wins over selected, and selected over merely available.
        Border.Tint = story.Complited ? Palette.Green.Mid : story.Selected ? Palette.Yellow.Mid : Palette.Blue.Light;
        // Below, the divisor is at least 1, so a story of size 0 gives 0 instead of NaN; 3 of 12
        // pieces fill 0.25 of the bar.
        _progress.Active = story is { Avaliable: true, Complited: false };
        (_bar.Value, _bar.Label.Content) = ((float)story.Progress / Math.Max(story.Size, 1), $"{story.Progress}/{story.Size}");
        _status.Active = !_progress.Active;
        // Seen only when the bar is hidden. With LevelStart 20 and LevelDelta 5 the locked text
        // names level 25.
        _status.Content = story.Complited
            ? Terms.StoryWindow.Complete
            : Terms.StoryWindow.Locked.With("LEVEL", ((StoryInfo)story.Info).LevelStart + _storyManager.LevelDelta);
        _counter.Count = story.NewPuzzlesCount;
    }
}
