/*
 * Photographs the story book in two games. The first, at level 30, goes through the book's button,
 * lists, flights, exchange, locked page and adventures with only some pieces open. The second, at
 * level 100, starts with fresh story progress and has ShootPuzzle fill each story's picture from
 * empty to whole, after which the completed book is shown.
 */
using TumbleNook.Game;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.StoryBook.Contents;
using TumbleNook.Game.StoryBook.Puzzles;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The book, and each of its pictures from the empty tray to the closing words.</summary>
public sealed class StoryBookShots : IShotSet
{
    /// <summary>
    /// Time to settle after pieces are opened or exchanged, so that they have landed before the
    /// picture is taken.
    /// </summary>
    private const float FlightSeconds = 9;

    public string Name => "book";

    public void Take(Studio studio)
    {
        using (var game = StartAt(studio, level: 30))
        {
            var stories = game.Get<StoryManager>();
            // The pieces are opened before the book is, so that their flights are still to come
            // when the strip is taken.
            stories.OpenRandomPuzzlesForLevel(1, count: 3);
            stories.OpenRandomPuzzlesForLevel(30, count: 5);
            studio.Snap(game, "book/button");
            game.OpenBook();
            studio.Snap(game, "book/stories");
            game.Click<StoryPreview>(card => card.StoryId == stories.CurrentStoryId);
            studio.Strip(game, "book/flights", frames: 8, secondsApart: 0.25f);
            game.Click<DuplicateElement>();
            studio.Snap(game, "book/exchange", settleSeconds: 0.7f);
            game.Click("Close");
            game.Click(game.WaitForBook().NextArrow);
            studio.Snap(game, "book/locked");
            game.Click(Terms.StoryWindow.Adventures);
            studio.Snap(game, "book/adventures");
            game.Click<AdventurePreview>();
            studio.Snap(game, "book/adventure");
        }

        using (var game = StartAt(studio, level: 100))
        {
            game.OpenBook();
            foreach (var story in game.Get<GameDictionary>().StoriesDic.stories)
                ShootPuzzle(studio, game, story);
            studio.Snap(game, "book/complete");
        }
    }

    /// <summary>
    /// Replaces the story progress with an empty one that starts at level 1. The caller owns the
    /// game and disposes of it.
    /// </summary>
    private static TestGame StartAt(Studio studio, int level)
    {
        var game = studio.StartGame(
            prepare: SavedGames.PastTheStorySave(level, save => save.StoriesProgress = new() { startLevel = 1 }));
        game.SilenceStore();
        return game;
    }

    private static void ShootPuzzle(Studio studio, TestGame game, StoryInfo story)
    {
        var (stories, size) = (game.Get<StoryManager>(), story.PuzzleConfiguration.GetSize);
        game.OpenPuzzle(story.id);
        studio.Snap(game, $"book/{story.id}-1-empty");
        // Whole-number division: a picture of 9 pieces gets 4 here. Duplicates are ruled out so
        // that each one fills a new place.
        stories.OpenRandomPuzzles(story.id, size / 2, maximumDuplicates: 0, groped: false);
        studio.Snap(game, $"book/{story.id}-2-half", FlightSeconds);
        // Asking for the full size is more than enough to fill what is left.
        stories.OpenRandomPuzzles(story.id, size, maximumDuplicates: 0, groped: false);
        // With the picture full, one more piece can only be a duplicate, which the click on
        // DuplicateElement below needs.
        stories.OpenRandomPuzzles(story.id, 1);
        studio.Snap(game, $"book/{story.id}-3-finished", FlightSeconds);
        game.Click<DuplicateElement>();
        studio.Snap(game, $"book/{story.id}-4-whole", FlightSeconds);
        // Closes the puzzle so that the next story can be opened from the book.
        game.Click("Close");
    }
}
