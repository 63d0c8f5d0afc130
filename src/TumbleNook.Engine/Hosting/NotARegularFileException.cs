namespace TumbleNook.Engine.Hosting;

/// <summary>
/// What is at a path is not a file that may be read: a folder, a pipe, a device, or a file too large. It counts as a file that
/// the machine refused, so every reader that copes with those copes with it.
/// </summary>
public sealed class NotARegularFileException(string path, string problem)
    : IOException($"'{Path.GetFileName(path)}' {problem}");
