/*
 * Turns the operating system, the device's online flag and the build configuration into fixed
 * values that describe the installation.
 */
namespace TumbleNook.Game.Analytics;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

public enum InstallMode
{
    Unknown,
    DeveloperBuild,
}

public enum SandboxType
{
    NotSandboxed,
}

public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>What is reported about the machine and the installation. A desktop build has no installer and no sandbox.</summary>
public static class DeviceFacts
{
    public const string InstallerName = "";

    public static string EngineVersion { get; } = typeof(Stage).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// Anything that is neither Windows nor macOS counts as Linux.
    /// </summary>
    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    /// <summary>
    /// Only the online flag is read, so a connection of any kind is reported as a local network.
    /// </summary>
    public static NetworkReachability Reachability(this IDevice device) =>
        device.IsOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public static InstallMode GetInstallMode(this BuildConfig build) =>
        build.IsDev ? InstallMode.DeveloperBuild : InstallMode.Unknown;
}
