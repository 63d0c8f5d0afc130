namespace TumbleNook.Engine.Hosting;

/// <summary>
/// Something at a path stands where a file must go: no try can get past it until someone moves it. It counts as a file that
/// the machine refused, so every writer that copes with those copes with it.
/// </summary>
/// <param name="path">What is in the way.</param>
public sealed class InTheWayException(string path, string problem)
    : IOException($"'{System.IO.Path.GetFileName(path)}' {problem}")
{
    /// <summary>The name of what is in the way, in its folder.</summary>
    public string FileName { get; } = System.IO.Path.GetFileName(path);
}
