namespace TumbleNook.Engine.Hosting;

public static class Files
{
    /// <summary>Whether the machine refused a file operation, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file in one step, so that a crash leaves the old content or the new and never a part of either.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
