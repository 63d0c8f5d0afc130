using System.Runtime.InteropServices;

namespace TumbleNook.Tests;

/// <summary>Makes each <see cref="HostileFile"/>, and reads one without hanging the run.</summary>
public static class HostileFiles
{
    /// <summary>Longer than any honest read of a small file takes, even on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Whether the machine can make every kind: named pipes and devices are Linux's here.</summary>
    public static bool CanMakeAll => OperatingSystem.IsLinux();

    /// <summary>Puts one at the path, which must be free.</summary>
    /// <param name="bound">How long a file may be, for <see cref="HostileFile.PastTheBound"/>.</param>
    public static void Make(HostileFile kind, string path, long bound)
    {
        switch (kind)
        {
            case HostileFile.LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case HostileFile.LinkToFull:
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case HostileFile.Pipe:
                if (mkfifo(path, Convert.ToInt32("600", 8)) != 0)
                    throw new IOException($"mkfifo failed with {Marshal.GetLastPInvokeError()}");
                break;
            case HostileFile.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "something of the player's");
                break;
            case HostileFile.LinkToFolder:
                Directory.CreateSymbolicLink(path, Directory.CreateDirectory(path + ".target").FullName);
                break;
            default:
                using (var file = File.Create(path))
                    file.SetLength(bound + 1);
                break;
        }
    }

    /// <summary>
    /// Runs what may hang on such a file, and fails rather than hang the run: a read that waits on a pipe is let go by opening
    /// the pipe's other end, and one that has gone on too long for another reason is left behind on its thread.
    /// </summary>
    public static T Within<T>(Func<T> read, Func<string>? pipe = null)
    {
        var reading = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        if (reading.Wait(Patience))
            return reading.Result;

        if (pipe != null)
            LetGo(pipe());
        Assert.Fail($"The read did not end within {Patience.TotalSeconds} seconds");
        return default!;
    }

    /// <inheritdoc cref="Within{T}"/>
    public static void Within(Action read, Func<string>? pipe = null) => Within(() =>
    {
        read();
        return true;
    }, pipe);

    /// <summary>Opens the pipe to write without waiting, which ends a reader's wait in its open, and closes it.</summary>
    private static void LetGo(string pipe)
    {
        const int WriteOnlyWithoutWaiting = 0x1 | 0x800;
        var descriptor = open(pipe, WriteOnlyWithoutWaiting);
        if (descriptor >= 0)
            close(descriptor);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
