namespace TumbleNook.Engine.Hosting;

/// <summary>Everything a run takes from the machine. Two hosts share nothing, so two games can live in one process.</summary>
public interface IHost
{
    IClock Clock { get; }

    IRandom Random { get; }

    IConsole Console { get; }

    IAudioDevice Audio { get; }

    IDevice Device { get; }

    /// <summary>The writable folder that outlives the run. It exists.</summary>
    string DataFolder { get; }

    string ContentFolder { get; }
}
