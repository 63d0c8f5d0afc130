namespace TumbleNook.Game.Foundation;

public static class PathUtils
{
    private const float FirstBend = 0.3f;
    private const float SecondBend = 0.7f;

    /// <summary>
    /// Four points of an arc that bulges to the left of its direction when <paramref name="arcDirection"/> is true, else to
    /// the right, by its length divided by <paramref name="arcSizeCoeff"/>.
    /// </summary>
    public static Vector2[] GetPath(Vector2 startPoint, Vector2 endPoint, bool arcDirection, float arcSizeCoeff)
    {
        var line = endPoint - startPoint;
        var offset = new Vector2(-line.Y, line.X) / (arcDirection ? arcSizeCoeff : -arcSizeCoeff);
        return [startPoint, startPoint + line * FirstBend + offset, startPoint + line * SecondBend + offset, endPoint];
    }
}
