/*
 * Follows a launch up to the title page and checks what the game gives away on the way: calls to
 * the publisher and addresses to the browser. The first two tests drive a whole game through
 * TestGame. The publisher and link tests build the class under test themselves, around local
 * objects that record what they are asked to do, and then compare the record with the expected
 * one.
 */
using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Links;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Links;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Tests.App.Startup;

public sealed class StartupTests
{
    [Fact]
    public void AFirstLaunchWaitsForConsentAndTheStoryWaitsForTheTitlePage()
    {
        using var game = TestGame.FirstLaunch();
        // Nothing is clicked during this run, so progress resting at 33 outside the world shows
        // that loading is held by the consent question and not just slow.
        game.Run(10);
        Assert.Equal((false, 33), (game.IsInWorld, game.App.Startup.Progress.Progress));

        game.Click(Terms.Consent.Accept);
        game.WaitFor<EntryPointWithFb>();
        // The handler is attached once the title page is up. No quest starts while the page waits
        // and exactly one starts after Play, so it is the click that sets the story going.
        var questsStarted = 0;
        game.Get<QuestsManager>().QuestStartedEvent += (_, _) => questsStarted++;
        game.Run(3);
        Assert.Equal(0, questsStarted);
        game.Click(Terms.Common.Play);
        game.Step(2);
        Assert.Equal(1, questsStarted);

        // Accept is not clicked again: the title page comes up by itself because consent outlives
        // the restart. Loading the world scene directly, without Play, must still take the title
        // page away.
        game.Restart();
        game.WaitFor<EntryPointWithFb>();
        game.Step();
        game.Get<SceneLoader>().LoadScene(SceneNames.World);
        game.Step();
        Assert.Null(game.Find<EntryPointWithFb>());
    }

    /// <summary>
    /// Ukrainian and Belarusian devices get Russian, German is kept, and Spanish falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("uk", "ru")]
    [InlineData("be", "ru")]
    [InlineData("de", "de")]
    [InlineData("es", "en")]
    public void TheLanguageFollowsTheDevice(string device, string chosen)
    {
        using var game = TestGame.FirstLaunch(language: device);
        Assert.Equal(chosen, game.Stage.Localizer.Language);
    }

    [Fact]
    public void ThePublisherHearsNothingBeforeConsentAndRegistersAUserOnce()
    {
        using var game = TestGame.FirstLaunch();
        List<string> calls = [];
        // Filled when the consent object is asked, so the test picks the moment at which the
        // player agrees. It is null until Start has run.
        Action? accept = null;

        Start();
        game.Stage.SetFocused(false);
        Assert.Empty(calls);
        accept!();
        game.Stage.SetFocused(true);
        Start();

        // The second Start needs no call to accept, yet it initializes and logs in again. Only
        // "registration" is missing from the repeat, because the user is already registered.
        Assert.Equal(["initialize", "registration", "login", "application started", "initialize", "login"], calls);

        // Everything here is new on each call except the host, the stage and the list of calls, so
        // what the second run remembers must have come through those.
        void Start() => new PublisherServicesUtils(
                new LocalPublisherServices(game.Host, calls.Add),
                new LocalConsent(game.Host, onAccept => accept = onAccept),
                new UserId("device"),
                game.Host,
                new ZuvLogger())
            .Init(new GameDictionary(), game.Stage.Root.Add(new LifecycleManager()));
    }

    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", "https://example.org/terms?a=1&b=2")]
    [InlineData(AppConstants.AppStoreUrl, "https://store.example/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("", null)]
    public void OnlyWebPagesReachTheBrowser(string address, string? opened)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(TumbleNook.Tools.Repository.Content, folder.Path);
        var toldOfNoPage = false;
        // For AppMarket the address is taken from BuildConfig; the text of the link entry never
        // reaches the browser.
        var config = new GameDictionary
        {
            ExternalLinks = new() { Links = [new(ExternalLinkType.AppMarket, "unused")] },
            BuildConfig = new() { AppStoreCompanyUrl = address },
        };
        var links = new ExternalLinksController(
            config, new BrowserLinks(host, "https://store.example/", () => toldOfNoPage = true));

        links.OpenLink(ExternalLinkType.AppMarket);

        // SingleOrDefault throws if two pages were opened, so this also checks that there is at
        // most one. Either a page opens or the callback is told that there is none, not both.
        Assert.Equal((opened, opened == null), (host.OpenedAddresses.SingleOrDefault()?.AbsoluteUri, toldOfNoPage));
    }
}
