/*
 * Follows a puzzle piece through the book's interface and checks the events of buying, showing and
 * exchanging it, and of earning one by video. The base class prepares how many of each piece the
 * player holds; the tests open the book, act on one picture and wait for the pieces to land before
 * going on.
 */
using TumbleNook.Game;
using TumbleNook.Game.StoryBook.Puzzles;
using TumbleNook.Tests.StoryBook;

namespace TumbleNook.Tests.Analytics;

public sealed class PuzzleEventTests : BookGame
{
    /// <summary>
    /// Game time to let a piece finish its flight; the next click needs what appears after it.
    /// </summary>
    private const float FlightSeconds = 4;

    [Fact]
    public void APieceIsBoughtShownAndExchangedWithItsOddSigns()
    {
        // Three of the four pieces are held at the start and the fourth still has none at the end,
        // so open and closed stay at 3 and 1 in each event. What varies is the sign: assembling
        // reports puzzle_change=-1 while the resource rises by 1.
        const string Story = "puzzle_name='first' puzzle_status='in_process' puzzle_limit=4 puzzle_open=3 puzzle_closed=1";
        Start([2, 2, 1, 0]);
        // Exactly the price of one piece, and the shop item below is found by that same price.
        Coins = PieceCoins;
        Game.OpenBook();
        Game.OpenPuzzle(First);

        Game.Click<PuzzleShopItem>(item => item.Data.PriceCount == PieceCoins);
        Game.Run(FlightSeconds);
        Game.Click<DuplicateElement>();

        Assert.Equal([2, 2, 2, 0], Counts());

        // The open picture takes a piece the moment it is drawn, which is before the purchase is announced.
        Assert.Equal(
            [
                "[screen] puzzle story window",
                "[puzzle] puzzle assembling: change_resources_puzzle=1 "
                + $"puzzle_change=-1 puzzle_change_duplicate=1 {Story} puzzle_duplicate=3",
                $"[puzzle] puzzles bought: change_resources_coins=-{PieceCoins} change_resources_puzzle=1 "
                + $"puzzle_change=1 puzzle_change_source='coins' {Story} puzzle_duplicate=3",
                $"[puzzle] duplicate exchange: change_resources_coins={DuplicateCoins} "
                + $"puzzle_change_duplicate=-1 {Story} puzzle_duplicate=3",
            ],
            Game.ReportedInFull("[puzzle]", "[screen] puzzle", "[videos]"));
    }

    [Fact]
    public void TheBookListsWhatIsNotYetShownAndAVideoHasItsOwnEvents()
    {
        Start([0, 0, 0, 0]);
        // Given before the book is opened, so its screen event already lists one piece of the
        // first picture.
        Book.OpenRandomPuzzles(First, 1);
        Game.OpenBook();
        Game.OpenPuzzle(First);
        Game.Run(FlightSeconds);

        Game.Click(Terms.PuzzleWindow.Free);
        Game.WatchVideo();

        Assert.Equal(
            "status_first='in_process' resources_puzzle_first=1 resources_puzzle=1", Game.Reported("[screen] puzzle")[0].Text);
        // The purchase event is in the filter to show that a piece earned by video does not send
        // it; the success event carries the change itself.
        var calls = Game.Reported("[videos]", "[puzzle] puzzles bought");
        Assert.Equal(
            ["[videos] puzzle watch videos button clicked", "[videos] puzzle watch videos success"],
            calls.Select(call => call.Name));
        Assert.StartsWith("change_resources_puzzle=1 puzzle_change=1 puzzle_change_source='video'", calls[1].Text);
    }
}
