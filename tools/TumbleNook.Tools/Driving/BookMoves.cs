using TumbleNook.Game.StoryBook.Contents;
using TumbleNook.Game.StoryBook.Puzzles;

namespace TumbleNook.Tools.Driving;

/// <summary>What a player does in the story book.</summary>
public static class BookMoves
{
    extension(TestGame game)
    {
        public StoryWindow OpenBook()
        {
            game.Click<PuzzleStoryButton>();
            return game.WaitForBook();
        }

        /// <summary>The book ignores its buttons until its cards are at rest.</summary>
        public StoryWindow WaitForBook() => game.WaitFor<StoryWindow>(book => !book.IsAnimating);

        /// <summary>Pages through the open book to that story and opens it.</summary>
        public PuzzleStoryWindow OpenPuzzle(string storyId)
        {
            var (book, card) = (game.WaitForBook(), game.WaitFor<StoryPreview>(card => card.StoryId == storyId));
            while (card.WorldPosition.X is var x && Math.Abs(x) > StoryBasePreview.Width / 2)
            {
                game.Click(x < 0 ? book.PrevArrow : book.NextArrow);
                game.WaitForBook();
            }

            game.Click(card);
            return game.WaitFor<PuzzleStoryWindow>();
        }
    }
}
