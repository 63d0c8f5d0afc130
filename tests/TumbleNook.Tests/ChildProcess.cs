using TumbleNook.Desktop;

namespace TumbleNook.Tests;

/// <summary>
/// The test host loads this assembly and never calls its entry point. A test that needs another process of its own starts the
/// assembly with what that process is to do, and reads its answer from the first line it writes.
/// </summary>
public static class ChildProcess
{
    public const string Held = "held", HeldElsewhere = "held elsewhere";

    public static int Main(string[] args)
    {
        if (args is not ["lock", var folder])
            return 2;

        // Until the test closes this process's input, or kills it.
        using var folderLock = DataFolderLock.Take(folder);
        Console.WriteLine(folderLock.HeldElsewhere ? HeldElsewhere : folderLock.Failure ?? Held);
        Console.In.ReadToEnd();
        return 0;
    }
}
