/*
 * Counts seconds from its own creation by subtracting the uptime read then from the uptime now,
 * while UtcNow follows the system's date and time instead.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TumbleNook.Desktop;

internal sealed partial class SystemClock : IClock
{
    private const int LinuxBootClock = 7;
    private const int MacContinuousClock = 6;

    private readonly double _start = Uptime();

    public double Seconds => Uptime() - _start;

    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Countdowns must run on while the machine sleeps, which the runtime's stopwatch does only on Windows.</summary>
    private static double Uptime()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        if (GetClockTime(OperatingSystem.IsLinux() ? LinuxBootClock : MacContinuousClock, out var time) != 0)
            throw new PlatformNotSupportedException("The system has no clock that counts its sleep.");
        // 2 s and 500,000,000 ns give 2.5.
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClockTime(int clock, out ClockTime time);

    /// <summary>
    /// The C library writes its timespec straight into this, so the fields must stay native-sized
    /// integers with the seconds first.
    /// </summary>
    private readonly record struct ClockTime(nint Seconds, nint Nanoseconds);
}
