/*
 * Shows a book icon that opens the story window on its default tab, with a counter in its corner.
 * The count is taken at construction and again at each progress event, for as long as the button
 * lives.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.StoryBook.Contents;

/// <summary>Opens the story book, and counts the pieces that wait in it to be seen or exchanged.</summary>
public sealed class PuzzleStoryButton : IconButton
{
    private readonly StoryManager _storyManager;
    private readonly UICounter _counter;

    public PuzzleStoryButton(
        StoryManager storyManager, PopupController popupController, GameDictionary dictionary, AssetLibrary assets)
        : base(Art.Icons.Book, Tone.Quiet, () => popupController.ShowPopup<StoryWindow, StoryWindowOptions>(new()), size: 180)
    {
        _storyManager = storyManager;
        _counter = Add(new UICounter().Pinned(Anchor.TopRight, 22, 26));
        // Asks for the card pictures ahead of time, before the player opens the book.
        assets.Preload(dictionary.StoriesDic.stories.Select(story => story.Images.StoryAvailablePreview));
        Recount();
        // The manager's event would otherwise keep a destroyed button referenced and go on calling
        // it.
        UntilDestroyed(
            () => storyManager.UpdateProgressEvent += OnUpdateProgress,
            () => storyManager.UpdateProgressEvent -= OnUpdateProgress);
    }

    /// <summary>
    /// The id is ignored because the count spans all stories.
    /// </summary>
    private void OnUpdateProgress(string storyId) => Recount();

    private void Recount() => _counter.Count = _storyManager.NewPuzzles.Count + _storyManager.GetDuplicates().Count;
}
