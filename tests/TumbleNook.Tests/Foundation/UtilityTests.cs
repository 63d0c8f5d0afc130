/*
 * Pins down the small helpers for queues, random picks, numbers and paths, by exact results. Where
 * chance is involved, Draws stands in for the random generator and gives the listed answers in
 * turn, so a result can be worked out by hand.
 */
using CsCheck;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Tests.Foundation;

public sealed class UtilityTests
{
    [Fact]
    public void ThePriorityQueueSortsAndHasItsOwnOrderForTies()
    {
        // Ties come out neither in the order of insertion nor in its reverse; this holds the queue
        // to that order.
        Assert.Equal("ABDC", string.Concat(Drain("ABCD", _ => 1)));
        // With only ten different numbers, repeats are common in the random arrays.
        Gen.Int[0, 9].Array.Sample(numbers => Drain(numbers, number => number).SequenceEqual(numbers.Order()));
    }

    [Fact]
    public void APickWithoutAChoiceMakesNoDraw()
    {
        var noDraws = new Draws();
        int[] three = [1, 2, 3];

        Assert.Equal(7, new[] { 7 }.GetRandom(noDraws));
        // Asking for 5 of 3 without repeats leaves nothing to choose, and the array itself comes
        // back, not a copy.
        Assert.Same(three, three.GetRandom(noDraws, 5, removeDuplicates: true));
        new[] { 7 }.Shuffle(noDraws);
    }

    [Fact]
    public void PicksAndShufflesFollowTheDraws()
    {
        int[] items = [1, 2, 3];
        // A taken item leaves the choice, so index 0 gives 1 and then 2. With repeats allowed, the
        // same index gives the same item again.
        Assert.Equal([1, 2], items.GetRandom(new Draws(0, 0), 2, removeDuplicates: true));
        Assert.Equal([1, 1, 3, 3], items.GetRandom(new Draws(0, 0, 2, 2), 4, removeDuplicates: false));

        // The shuffle works in place from the end: index 2 swaps with 0, then 1 with itself. It
        // also relies on the picks above having left the array unchanged.
        items.Shuffle(new Draws(0, 1));
        Assert.Equal([3, 2, 1], items);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 3, 2)]
    public void AWholeValueBetweenTwoRoundsHalvesToEven(int first, int second, int expected)
    {
        var value = new LerpableListableInt
        {
            ValueType = ValueMode.Between,
            FirstBetweenValue = first,
            SecondBetweenValue = second,
        };
        // The halves are 1.5 and 2.5, and both become 2. No draw is needed.
        Assert.Equal(expected, value.GetValue(new Draws()));
    }

    [Fact]
    public void SettingAByteLeavesTheOthersAlone()
    {
        // Bytes count from the lowest, and only the low eight bits of 0x105 are used; its ninth
        // bit would otherwise spill into the next byte.
        Assert.Equal(0x010503, 0x010203.SetSecondByte(0x105));
        Assert.Equal(0x010205, 0x010203.SetFirstByte(0x105));
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, -10)]
    public void AnArcBulgesToTheChosenSide(bool left, float y)
    {
        var path = PathUtils.GetPath(Vector2.Zero, new Vector2(100, 0), left, arcSizeCoeff: 10);
        Assert.Equal([new(0, 0), new(30, y), new(70, y), new(100, 0)], path.Select(point => Vector2.Round(point)));
    }

    private static List<T> Drain<T>(IEnumerable<T> items, Func<T, float> priority)
    {
        var queue = new PriorityQueue<T>();
        foreach (var item in items)
            queue.Insert(item, priority(item));

        // The count is read once, before the first removal, so the shrinking queue doesn't cut the
        // loop short.
        return [.. Enumerable.Range(0, queue.Count).Select(_ => queue.DeleteMin())];
    }
}
