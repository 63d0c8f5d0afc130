using TumbleNook.Desktop;
using TumbleNook.Game;

var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "TumbleNook");

try
{
    using var host = new DesktopHost(contentFolder, dataFolder);

    // TODO: start the game here instead of showing only its loading picture.
    host.Stage.Root.Add(new Canvas(0).With(new Image(Art.Brand.Loading), new Image(Art.Brand.Logo).At(0, 500)));
    host.Run();
    return 0;
}
catch (Exception problem) when (problem.GetBaseException() is ContentException or NoDisplayException)
{
    Console.Error.WriteLine(problem.GetBaseException().Message);
    return 1;
}
