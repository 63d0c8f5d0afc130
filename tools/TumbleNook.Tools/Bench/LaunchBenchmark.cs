using System.Diagnostics;
using TumbleNook.Desktop;
using TumbleNook.Game.App.Startup;
using TumbleNook.Platform.Login;
using TumbleNook.Platform.Publisher;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>
/// Starts the real game in a process of its own, for a returning player who is logged in and so meets no page on the way, and
/// stops the clock when the log says that the world has been drawn.
/// </summary>
public sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;
    private const double BudgetSeconds = 2;
    private const double PatienceSeconds = 30;

    public string Name => "launch";

    public IEnumerable<Measurement> Run()
    {
        // Elsewhere the game cannot be given a data folder other than the player's own.
        if (!OperatingSystem.IsLinux())
            yield break;
        var home = Directory.CreateTempSubdirectory("tumble-nook-");
        using var host = new HeadlessHost(Repository.Content, Path.Combine(home.FullName, "TumbleNook"), utcNow: DateTime.UtcNow);
        SavedGames.PastTheStorySave()(host);
        LocalConsent.Remember(host, PublisherServicesUtils.AgreementVersion);
        LocalLogin.Remember(host, "bench");
        var seconds = Enumerable.Range(0, Launches + 1).Select(_ => Launch(home.FullName, host.DataFolder)).ToList();
        home.Delete(recursive: true);

        yield return new("launch to a playable world, median", seconds.Skip(1).Percentile(0.5), "s", BudgetSeconds);
        yield return new("launch to a playable world, very first", seconds[0], "s");
    }

    private static double Launch(string home, string dataFolder)
    {
        var log = Path.Combine(dataFolder, "log.txt");
        File.Delete(log);
        var command = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location])
        {
            Environment = { ["XDG_DATA_HOME"] = home },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(command)!;
        try
        {
            game.BeginOutputReadLine();
            var errors = game.StandardError.ReadToEndAsync();
            for (; !IsPlayable(log); Thread.Sleep(10))
            {
                if (game.HasExited || clock.Elapsed.TotalSeconds > PatienceSeconds)
                    throw new UsageException($"the game did not reach the world. {(game.HasExited ? errors.Result : "")}");
            }

            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            // Asked to end, as a player would, so that it leaves what it has learned for the next launch.
            using var signal = Process.Start("sh", ["-c", $"kill {game.Id}"]);
            if (!game.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)))
                game.Kill();
        }
    }

    private static bool IsPlayable(string log)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(Preloader.WorldShownLine);
    }
}
