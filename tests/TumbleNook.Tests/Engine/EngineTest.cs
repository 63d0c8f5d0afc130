using TumbleNook.Tools;

namespace TumbleNook.Tests.Engine;

/// <summary>An empty stage with a canvas, and a list for what happens on it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Canvas = Host.Stage.Root.Add(new Canvas(0));

    protected HeadlessHost Host { get; } = new(Repository.Content, Path.GetTempPath());

    protected Canvas Canvas { get; }

    protected List<string> Log { get; } = [];

    public void Dispose() => Host.Dispose();

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}");
}
