using System.Runtime;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Desktop;

/// <summary>
/// The runtime's record of how the last launch was compiled, kept in the data folder: with it, the runtime compiles ahead on
/// another core. The runtime reads it as it starts and writes it as the process ends, opening whatever is at its name, so that
/// a named pipe there would hold the launch before the window for ever and a link would have it written wherever it points.
/// What is there is looked at first, and anything but a regular file that may be written, or nothing, is passed over: the
/// launch is then compiled as the first one was, and the entry is left as it is. Whatever is put there while the game plays
/// is looked at again as it ends, by <see cref="Finish"/>, which has the record written then and not as the process ends.
/// </summary>
public sealed class LaunchProfile
{
    public const string FileName = "launch.profile";

    private readonly string _path;
    private bool _isWritten;

    private LaunchProfile(string dataFolder, string? passedOver) =>
        (_path, PassedOver) = (Path.Combine(dataFolder, FileName), passedOver);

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
    public static LaunchProfile Look(string dataFolder) =>
        new(dataFolder, WritableFile.Refusal(Path.Combine(dataFolder, FileName)));

    /// <summary>
    /// Has the runtime write the record now, once the game is over, where it would otherwise write it as the process ends,
    /// opening whatever is at the name by then: a named pipe put there during play would hold the ended game for ever, with the
    /// folder still locked, and a link would have the record written wherever it points. A pipe, a socket or a link there holds
    /// nothing of the player's and is removed first, never what the link leads to; a folder, or a file that cannot be
    /// written, the runtime's open refuses at once.
    /// </summary>
    public void Finish(ZuvLogger logger)
    {
        if (PassedOver != null || _isWritten)
            return;
        _isWritten = true;
        try
        {
            WritableFile.Open(_path, FileMode.Open, FileShare.ReadWrite, bufferBytes: 0).Dispose();
        }
        catch (NotARegularFileException put)
        {
            var removed = Remove();
            logger.LogWarning(
                "LaunchProfile: what was put at the record's name during play {0}: {1}",
                removed ? "is removed, and the record written in its place" : "cannot be removed", put.Message);
            if (!removed)
                return;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
        }

        ProfileOptimization.StartProfile(null);
    }

    /// <summary>Removes the entry itself: a link, never what it leads to.</summary>
    private bool Remove()
    {
        try
        {
            File.Delete(_path);
            return true;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return false;
        }
    }

    /// <summary>Tells the run's log that the record was passed over, and why: nothing could tell of it before the log.</summary>
    public void Report(ZuvLogger logger)
    {
        if (PassedOver != null)
            logger.LogWarning("LaunchProfile: the launch is compiled without the record of the last one: {0}", PassedOver);
    }
}
