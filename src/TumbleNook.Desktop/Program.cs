using TumbleNook.Desktop;
using TumbleNook.Game.App;

var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "TumbleNook");

try
{
    using var host = new DesktopHost(contentFolder, dataFolder);
    using var game = new GameApp(host.Stage);
    host.Run();
    return 0;
}
catch (Exception problem) when (problem.GetBaseException() is ContentException or NoDisplayException)
{
    Console.Error.WriteLine(problem.GetBaseException().Message);
    return 1;
}
