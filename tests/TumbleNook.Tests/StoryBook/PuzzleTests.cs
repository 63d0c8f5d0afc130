/*
 * Checks the story book's puzzles: which pieces a draw gives, whether the shipped pieces' edges
 * match, and which sides of a cover are open. Pieces are numbered row by row from the top left.
 * The draw and the cover use small hand-made data, while the edges come from the game's real
 * configuration.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.StoryBook.Puzzles;
using TumbleNook.Tools;

namespace TumbleNook.Tests.StoryBook;

public sealed class PuzzleTests
{
    /// <summary>A duplicate is written with a star. The tickets are the random generator's answers.</summary>
    [Theory]
    [InlineData("0 0 0 0", "", 1, "5", "2")]
    [InlineData("0 0 0 0", "", 3, "6 0 5", "3 3* 0")]
    [InlineData("1 1 1 0", "", 5, "", "0* 1* 2* 3 3*")]
    [InlineData("2 2 3 2", "", 1, "", "")]
    [InlineData("0 1 1 0", "1 2|3 1", 9, "", "3 3* 1*")]
    [InlineData("0 2 2 2", "1 2|3", 9, "", "0 0*")]
    public void ADrawTakesTicketsFromTheFirstUnfinishedZone(
        string counts, string zones, int count, string tickets, string expected)
    {
        var story = new StoryProgress { PuzzleProgress = new() { puzzlesOpened = Numbers(counts) } };
        // An empty text still splits into one zone, which has no pieces; it counts as finished, so
        // the whole story is drawn from.
        PuzzleZoneInfo[] zoneInfos = [.. zones.Split('|').Select(zone => new PuzzleZoneInfo(Numbers(zone)))];
        // With one duplicate allowed, a piece has two tickets less those already opened. Four new
        // pieces give 0 0 1 1 2 2 3 3: ticket 6 is piece 3, then 0 is piece 0, then 5 of the six
        // left is piece 3 again, and the result is grouped as 3 3* 0. If the count covers all
        // tickets, nothing is drawn by chance. A zone is finished once each piece is opened, even
        // with duplicates left: counts 0 1 1 0 pass zone 1 2 and go to 3 1.
        var drawn = PuzzleDraw.From(story, zoneInfos, count, maximumDuplicates: 1, new Draws(Numbers(tickets)));
        Assert.Equal(expected, string.Join(' ', drawn.Select(piece => piece.PuzzleIndex + (piece.IsDuplicate ? "*" : ""))));
    }

    [Fact]
    public void EveryShippedPieceFitsItsNeighbours()
    {
        var config = ConfigLoader.Load(Repository.Content);
        // Width and height differ, so mixing them up would show.
        var size = new Vector2(200, 160);
        foreach (var puzzle in config.StoriesDic.stories.Select(story => story.PuzzleConfiguration))
        {
            for (var piece = 0; piece < puzzle.GetSize; piece++)
            {
                // Each piece is compared only with those to its left and above, which covers every
                // inner cut once.
                if (piece % puzzle.size.X > 0)
                    AssertSameCut(Shape(piece - 1)[Side.Right], Shape(piece)[Side.Left], new(size.X, 0));
                if (piece >= puzzle.size.X)
                    AssertSameCut(Shape(piece - puzzle.size.X)[Side.Bottom], Shape(piece)[Side.Top], new(0, -size.Y));
            }

            PieceShape Shape(int piece) => new(puzzle, config.PuzzleEdgesDic.PuzzleEdges, piece, size);
        }

        static void AssertSameCut(Curve one, Curve other, Vector2 apart)
        {
            // Two straight edges would match as well, but a straight cut has no extent in one
            // direction.
            Assert.True(one.Bounds.Size is { X: > 30, Y: > 30 }, "the cut has no knob");
            Assert.All(
                one.Points.Zip(other.Points),
                pair => Assert.Equal(0, Vector2.Distance(pair.First, pair.Second + apart), 0.01));
        }
    }

    [Fact]
    public void ACoverIsOpenTowardsTheBorderAndThePiecesThatHaveLanded()
    {
        var progress = new PuzzleProgress { puzzlesOpened = [1, 0, 0, 1] };
        // Piece 3 is already counted as opened but is also among the newly drawn, so its cover
        // stays until it lands. Cell 1 is therefore closed at the bottom.
        var grid = new PuzzleGrid(new([], new() { size = new(2, 2), Edges = [] }, progress, [new("", 3, false)]), new(200, 100));
        Assert.Equal([1, 2, 3], grid.Cells.Keys.Order());
        Assert.Equal([Side.Left, Side.Right, Side.Top], grid.Cells[1].OpenSides);
        Assert.Equal(new Vector2(50, 25), grid.Cells[1].Position);

        // Piece 0 has no cover, so opening it changes nothing; opening 3 removes its cover and
        // frees the last side of 1 and 2.
        grid.OpenPuzzle(0);
        grid.OpenPuzzle(3);

        Assert.Equal([1, 2], grid.Cells.Keys.Order());
        Assert.All(grid.Cells.Values, cell => Assert.Equal(4, cell.OpenSides.Count));
    }

    private static int[] Numbers(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
