namespace TumbleNook.Engine.Terrain;

/// <summary>
/// A polygon with holes on the ground, and the shortest ways across it. Heights are ignored. Made whole at once, it can be made
/// on any thread and then asked on any.
/// </summary>
public sealed class WalkableArea
{
    /// <summary>Every point handed out lies this far inside, so that no line between two of them merely grazes an edge.</summary>
    private const float Margin = 1;

    private readonly Vector2[][] _rings;
    private readonly (Vector2 A, Vector2 B)[] _edges;

    /// <summary>The points just inside the corners: the only places where a shortest way bends.</summary>
    private readonly Vector2[] _corners;

    public WalkableArea(IEnumerable<Vector3> outline, IEnumerable<IEnumerable<Vector3>> holes)
    {
        _rings = [.. holes.Prepend(outline).Select(ring => ring.Select(Plan).ToArray())];
        _edges = [.. _rings.SelectMany(ring => ring.Select((corner, i) => (corner, ring[(i + 1) % ring.Length])))];
        _corners = [.. _rings.SelectMany(BesideCorners).Where(Contains)];
    }

    public bool Contains(Vector3 point) => Contains(Plan(point));

    /// <summary>The point itself if it is inside, else the nearest one that is.</summary>
    public Vector3 Nearest(Vector3 point) => Ground(NearestFirst(Plan(point)).First());

    /// <summary>
    /// The points to walk through after <paramref name="from"/>. The last is as near the target as can be reached.
    /// </summary>
    public Vector3[] FindPath(Vector3 from, Vector3 to)
    {
        var start = NearestFirst(Plan(from)).First();
        var path = NearestFirst(Plan(to)).Select(end => Search(start, end)).FirstOrDefault(found => found != null) ?? [start];
        return [.. path.Select(Ground)];
    }

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    private static Vector3 Ground(Vector2 point) => new(point.X, 0, point.Y);

    private static Vector2 Normal(Vector2 along) => Vector2.Normalize(new Vector2(-along.Y, along.X));

    private static bool IsLeftOf(Vector2 point, Vector2 a, Vector2 b) => Vector2.Cross(b - a, point - a) > 0;

    private static IEnumerable<Vector2> BesideCorners(Vector2[] ring)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var (before, corner, after) = (ring[(i + ring.Length - 1) % ring.Length], ring[i], ring[(i + 1) % ring.Length]);
            var aside = Margin * Vector2.Normalize(Normal(corner - before) + Normal(after - corner));
            yield return corner + aside;
            yield return corner - aside;
        }
    }

    private static bool Encloses(Vector2[] ring, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var (a, b) = (ring[j], ring[i]);
            if (a.Y > point.Y != b.Y > point.Y && IsLeftOf(point, a, b) == b.Y > a.Y)
                inside = !inside;
        }

        return inside;
    }

    private bool Contains(Vector2 point) => Encloses(_rings[0], point) && !_rings.Skip(1).Any(hole => Encloses(hole, point));

    private IEnumerable<Vector2> NearestFirst(Vector2 point)
    {
        if (Contains(point))
            yield return point;
        var onRim = _edges.SelectMany(BesideEdge).Concat(_corners)
            .OrderBy(candidate => Vector2.DistanceSquared(candidate, point));
        foreach (var candidate in onRim.Where(Contains))
            yield return candidate;

        Vector2[] BesideEdge((Vector2 A, Vector2 B) edge)
        {
            var along = edge.B - edge.A;
            var foot = edge.A + along * Math.Clamp(Vector2.Dot(point - edge.A, along) / along.LengthSquared(), 0, 1);
            return [foot + Margin * Normal(along), foot - Margin * Normal(along)];
        }
    }

    private bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (var (a, b) in _edges)
        {
            if (IsLeftOf(from, a, b) != IsLeftOf(to, a, b) && IsLeftOf(a, from, to) != IsLeftOf(b, from, to))
                return false;
        }

        return true;
    }

    // A* over the corners. A line of sight is tested only when it would shorten a way.
    private List<Vector2>? Search(Vector2 start, Vector2 end)
    {
        Vector2[] points = [start, end, .. _corners];
        var lengths = Enumerable.Repeat(float.PositiveInfinity, points.Length).ToArray();
        var previous = new int[points.Length];
        var open = new PriorityQueue<int, float>([(0, 0)]);
        lengths[0] = 0;
        while (open.TryDequeue(out var current, out _))
        {
            if (current == 1)
                return WayTo(current);
            for (var next = 1; next < points.Length; next++)
            {
                var length = lengths[current] + Vector2.Distance(points[current], points[next]);
                if (length >= lengths[next] || !IsClear(points[current], points[next]))
                    continue;
                (lengths[next], previous[next]) = (length, current);
                open.Enqueue(next, length + Vector2.Distance(points[next], end));
            }
        }

        return null;

        List<Vector2> WayTo(int index) => index == 0 ? [] : [.. WayTo(previous[index]), points[index]];
    }
}
