using TumbleNook.Desktop;
using TumbleNook.Game.App;
using TumbleNook.Game.Config.Loading;

var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "TumbleNook");

try
{
    // Opening the window and reading the configuration take about as long as each other.
    var config = Task.Run(() => ConfigLoader.Load(contentFolder));
    using var host = new DesktopHost(contentFolder, dataFolder);
    using var game = new GameApp(host.Stage, config.Result);
    host.Run();
    return 0;
}
catch (Exception problem) when (problem.GetBaseException() is ContentException or NoDisplayException)
{
    Console.Error.WriteLine(problem.GetBaseException().Message);
    return 1;
}
