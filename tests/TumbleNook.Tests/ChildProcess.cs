using System.Diagnostics;
using TumbleNook.Desktop;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests;

/// <summary>
/// The test host loads this assembly and never calls its entry point. A test that needs another process of its own starts the
/// assembly with what that process is to do, and reads its answer from the first line it writes.
/// </summary>
public static class ChildProcess
{
    public const string Held = "held", HeldElsewhere = "held elsewhere", Recording = "recording";

    /// <summary>Takes the lock as <c>lock</c> does, on a file system that locks only what is open to write.</summary>
    public const string NetworkLock = "lock on a network file system";

    /// <summary>Starts another process of this assembly to do what is named, with its input and output the caller's.</summary>
    public static Process Start(string what, string folder) =>
        Process.Start(new ProcessStartInfo("dotnet", ["exec", typeof(ChildProcess).Assembly.Location, what, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

    public static int Main(string[] args) => args switch
    {
        ["lock", var folder] => HoldTheLock(DataFolderLock.Take(folder)),
        [NetworkLock, var folder] => HoldTheLock(DataFolderLock.Take(folder, NetworkFileSystem.LockAlone)),
        ["profile", var folder] => RecordTheLaunch(folder),
        ["earlier lock", var folder] => HoldTheEarlierLock(folder),
        _ => 2,
    };

    private static int HoldTheLock(DataFolderLock folderLock)
    {
        // Until the test closes this process's input, or kills it.
        using (folderLock)
        {
            Console.WriteLine(folderLock.HeldElsewhere ? HeldElsewhere : folderLock.Failure ?? folderLock.Unreachable ?? Held);
            Console.In.ReadToEnd();
        }

        return 0;
    }

    /// <summary>Has the runtime record the launch in the folder, and write it as the game does once the test says.</summary>
    private static int RecordTheLaunch(string folder)
    {
        var profile = LaunchProfile.Start(folder);
        Console.WriteLine(profile.PassedOver ?? Recording);
        Console.In.ReadLine();
        var (console, logger) = (new RecordingConsole(), new ZuvLogger());
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning);
        profile.Finish(logger);
        console.Lines.ForEach(Console.WriteLine);
        return 0;
    }

    /// <summary>Locks the folder as an earlier build did: by its file, opened without sharing, which the runtime locks.</summary>
    private static int HoldTheEarlierLock(string folder)
    {
        try
        {
            using var file = File.OpenHandle(
                Path.Combine(folder, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            Console.WriteLine(Held);
            Console.In.ReadToEnd();
        }
        catch (IOException)
        {
            Console.WriteLine(HeldElsewhere);
        }

        return 0;
    }
}
