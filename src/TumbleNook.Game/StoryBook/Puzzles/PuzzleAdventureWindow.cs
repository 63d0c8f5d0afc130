using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Puzzles;

public sealed record PuzzleAdventureWindowOptions(string StoryId) : BasePuzzleWindowOptions(StoryId);

/// <summary>A look at an adventure, which has no pieces and is not for sale.</summary>
public sealed class PuzzleAdventureWindow(Kit kit, StoryManager storyManager)
    : BasePuzzleWindow<PuzzleAdventureWindowOptions>(kit, storyManager)
{
    protected override StoryBaseData GetData() => StoryManager.GetAdventureForUI(StoryId);

    protected override void OnShow(StoryBaseData data) => IntervalText.Content = Terms.PuzzleWindow.Adventure;
}
