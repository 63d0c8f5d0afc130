using SkiaSharp;
using TumbleNook.Desktop;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;

// First of all: the work started below would otherwise give each of its threads a heap of its own.
// Should the start-over fail, the reason waits for the game's log.
var startOverFailure = NativeHeap.StartOverWithFewHeaps();
NativeHeap.KeepLargeBlocksApart();

var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "TumbleNook");

// Before anything reads or writes the data folder: a second copy there would write over the first's save.
using var folderLock = DataFolderLock.Take(dataFolder);
try
{
    if (folderLock.HeldElsewhere)
        return TellAlreadyOpen(contentFolder, dataFolder);
    if (folderLock.Unreachable is { } why)
        return TellUnreachable(contentFolder, dataFolder, why);

    // Much of a launch is compiling. With the record of the last one, the runtime does that ahead on another core.
    var launchProfile = LaunchProfile.Start(Path.GetFullPath(dataFolder));

    // These go on while the window opens. Skia reads the system's fonts at its first paint, a tenth of a second or more,
    // which would otherwise fall to the renderer on this thread.
    _ = Task.Run(() => SKFontManager.Default);
    var content = Task.Run(() => ConfigLoader.Check(contentFolder));
    var assets = new AssetLibrary(contentFolder) { DrawsEveryFrame = true };
    WarmUp.Start(assets);

    // The game begins before the window is shown, so that the first picture is its own and what it starts on other threads
    // goes on while that picture is made.
    using var host = new DesktopHost(contentFolder, dataFolder, assets);
    if (content.Result.Faults.Count > 0)
        return TellOfBrokenContent(host, content.Result, folderLock, launchProfile);

    host.Prepare();
    using var game = new GameApp(host.Stage, content.Result.Config);
    NativeHeap.Report(game.Log, startOverFailure);
    folderLock.Report(game.Log);
    launchProfile.Report(game.Log);
    var played = ShowAndRun(host, game.Log);
    launchProfile.Finish(game.Log);
    return played ? 0 : 1;
}
catch (Exception problem) when (problem.GetBaseException() is ContentException or NoDisplayException)
{
    Console.Error.WriteLine(problem.GetBaseException().Message);
    return 1;
}

// The player is sent to the log when something goes wrong, so it gets every fault before anything else is tried. The console
// has the first, and the window says it in words until it is closed.
static int TellOfBrokenContent(DesktopHost host, ContentCheck content, DataFolderLock folderLock, LaunchProfile launchProfile)
{
    using var log = ContentFaultPage.Tell(host.Stage, content);
    folderLock.Report(log.Instance);
    launchProfile.Report(log.Instance);
    ShowAndRun(host, log.Instance);
    launchProfile.Finish(log.Instance);
    return 1;
}

// The folder is the other copy's, so this one has no log: what goes wrong here is told on the console alone.
static int TellAlreadyOpen(string contentFolder, string dataFolder)
{
    using var host = new DesktopHost(contentFolder, dataFolder, new AssetLibrary(contentFolder) { DrawsEveryFrame = true });
    AlreadyOpenPage.Tell(host.Stage);
    host.Show(new TitlePicture());
    host.Run();
    return 0;
}

// Nothing is read or written in the folder, nor through a link in its place, and no game starts elsewhere meanwhile: the player
// mends what is wrong and starts it again. The run did not play, so it ends as one that failed.
static int TellUnreachable(string contentFolder, string dataFolder, string why)
{
    using var host = new DesktopHost(contentFolder, dataFolder, new AssetLibrary(contentFolder) { DrawsEveryFrame = true });
    UnreachableFolderPage.Tell(host.Stage, host.DataFolder, why);
    host.Show(new TitlePicture());
    host.Run();
    return 1;
}

// What the window meets for itself, as its icon, is no part of the content's check, and ends the run as it is met: the log
// tells it, and the console as far as the log does.
static bool ShowAndRun(DesktopHost host, ZuvLogger log)
{
    try
    {
        host.Show(new TitlePicture());
        host.Run();
        return true;
    }
    catch (Exception problem) when (problem.GetBaseException() is ContentException fault)
    {
        log.LogError("Program: the game cannot go on with its content: {0}", fault.Message);
        return false;
    }
}
