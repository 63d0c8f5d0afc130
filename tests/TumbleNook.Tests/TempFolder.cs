/*
 * Creates a temporary folder of its own, joins file names to its path, and deletes everything in
 * it on disposal.
 */
namespace TumbleNook.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tumble-nook-").FullName;

    public string this[string fileName] => System.IO.Path.Combine(Path, fileName);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
