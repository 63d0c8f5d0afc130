using System.Runtime;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Desktop;

/// <summary>
/// The runtime's record of how the last launch was compiled, kept in the data folder: with it, the runtime compiles ahead on
/// another core. The runtime reads it as it starts and writes it as the process ends, opening whatever is at its name, so that
/// a named pipe there would hold the launch before the window for ever and a link would have it written wherever it points.
/// What is there is looked at first, and anything but a regular file that may be written, or nothing, is passed over: the
/// launch is then compiled as the first one was, and the entry is left as it is.
/// </summary>
public sealed class LaunchProfile
{
    public const string FileName = "launch.profile";

    private LaunchProfile(string? passedOver) => PassedOver = passedOver;

    /// <summary>Why the record was not used, when it was not.</summary>
    public string? PassedOver { get; }

    /// <summary>Has the runtime use the record in the folder, which must exist, and keep a new one there.</summary>
    public static LaunchProfile Start(string dataFolder)
    {
        var profile = Look(dataFolder);
        if (profile.PassedOver != null)
            return profile;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return profile;
    }

    /// <summary>What <see cref="Start"/> finds at the record's name, touching nothing there.</summary>
    public static LaunchProfile Look(string dataFolder) => new(WritableFile.Refusal(Path.Combine(dataFolder, FileName)));

    /// <summary>Tells the run's log that the record was passed over, and why: nothing could tell of it before the log.</summary>
    public void Report(ZuvLogger logger)
    {
        if (PassedOver != null)
            logger.LogWarning("LaunchProfile: the launch is compiled without the record of the last one: {0}", PassedOver);
    }
}
