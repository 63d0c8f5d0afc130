/*
 * Lets a caller move along a smooth curve at even speed. The constructor samples the curve and
 * stores the length walked up to each sample; At turns a share of the whole length into a position
 * between two samples.
 */
namespace TumbleNook.Engine.Animation;

/// <summary>A Catmull-Rom curve through two or more points, sampled so that it can be walked by length.</summary>
internal sealed class Spline
{
    private const int SamplesPerSegment = 10;

    private readonly Vector2[] _samples;
    private readonly float[] _lengths;

    public Spline(IReadOnlyList<Vector2> points)
    {
        _samples = new Vector2[(points.Count - 1) * SamplesPerSegment + 1];
        _lengths = new float[_samples.Length];
        _samples[0] = points[0];
        for (var i = 1; i < _samples.Length; i++)
        {
            // Three points give 21 samples; sample 10 is segment 1 at step 0, which is exactly the
            // second point.
            var (segment, step) = Math.DivRem(i, SamplesPerSegment);
            var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
            var t = step / (float)SamplesPerSegment;
            _samples[i] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            _lengths[i] = _lengths[i - 1] + Vector2.Distance(_samples[i - 1], _samples[i]);
        }

        // Clamping repeats the end points, which have no neighbour beyond them.
        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
    }

    public Vector2 At(float share)
    {
        var length = Math.Clamp(share, 0, 1) * _lengths[^1];
        var found = Array.BinarySearch(_lengths, length);
        if (found >= 0)
            return _samples[found];
        // A miss yields the complement of the first greater entry. As the length lies strictly
        // between the first entry, 0, and the last, both neighbours exist and differ.
        var next = ~found;
        return Vector2.Lerp(
            _samples[next - 1], _samples[next], (length - _lengths[next - 1]) / (_lengths[next] - _lengths[next - 1]));
    }
}
