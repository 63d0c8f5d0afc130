/*
 * Holds scene names as constants, in the string form that SceneLoader takes.
 */
namespace TumbleNook.Game.App.Lifecycle;

public static class SceneNames
{
    public const string Preloader = "Preloader";
    public const string Loading = "Loading";
    public const string World = "World";
    public const string Blast = "Blast";
}
