namespace TumbleNook.Game.Foundation;

/// <summary>Random picks. A pick that has no choice makes no draw, which seeded replays rely on.</summary>
public static class ArrayExtensions
{
    public static T GetRandom<T>(this IReadOnlyList<T> list, IRandom random) =>
        list[list.Count == 1 ? 0 : random.Range(0, list.Count)];

    /// <summary>The picks in draw order; or the list itself, when picks may not repeat and all of it is asked for.</summary>
    public static IReadOnlyList<T> GetRandom<T>(this IReadOnlyList<T> list, IRandom random, int count, bool removeDuplicates)
    {
        if (removeDuplicates && count >= list.Count)
            return list;

        var pool = list.ToList();
        var picks = new List<T>();
        while (picks.Count < count)
        {
            var pick = pool.GetRandom(random);
            picks.Add(pick);
            if (removeDuplicates)
                pool.Remove(pick);
        }

        return picks;
    }

    public static void Shuffle<T>(this IList<T> list, IRandom random)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = random.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
