using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.StoryBook;

/// <summary>A raffle in which each piece holds one ticket for every copy of it that the player may still get.</summary>
public static class PuzzleDraw
{
    /// <summary>Copies of one piece come together, in the order of the first picks. Changes nothing.</summary>
    public static NewPuzzle[] From(StoryProgress story, PuzzleZoneInfo[] zones, int count, int maximumDuplicates, IRandom random)
    {
        var owned = story.PuzzleProgress;
        var candidates = Array.Find(zones, zone => zone.puzzles.Any(piece => owned[piece] <= 0))?.puzzles
            ?? Enumerable.Range(0, owned.GetSize());
        var tickets = candidates.SelectMany(piece => Enumerable.Repeat(piece, Math.Max(maximumDuplicates + 1 - owned[piece], 0)));
        return
        [
            .. tickets.GetRandom(random, count, removeDuplicates: true)
                .GroupBy(piece => piece)
                .SelectMany(copies =>
                    copies.Select((piece, copy) => new NewPuzzle(story.Id, piece, copy > 0 || owned[piece] > 0))),
        ];
    }
}
