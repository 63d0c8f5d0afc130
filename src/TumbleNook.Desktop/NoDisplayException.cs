/*
 * Carries one fixed explanation, which Window also prints where it cannot throw.
 */
namespace TumbleNook.Desktop;

public sealed class NoDisplayException() : Exception(Explanation)
{
    internal const string Explanation = "Tumble Nook cannot open its window: it needs a display with OpenGL 3.3 or later.";
}
