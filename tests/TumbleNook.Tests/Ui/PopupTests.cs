/*
 * Drives the popup stack of a started game and checks what a player would notice: how dark the
 * dimmer is, which window instance comes back, where the resource bar stands and which events are
 * raised. The popups are small nested classes that differ in one trait each, shown and closed
 * through the shared PopupController. AlphaUnder checks the dimmer's place as well as reading its
 * alpha, so a colour assertion covers sibling order too.
 */
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Resources;

namespace TumbleNook.Tests.Ui;

public sealed class PopupTests() : GameTest(TestGame.Start())
{
    private PopupController Popups => Game.Get<PopupController>();

    private Box Dimmer => Popups.Children.OfType<Box>().Single();

    [Fact]
    public void TheDimmerDarkensWithEachPopupAndSitsDirectlyUnderTheTopOne()
    {
        // The alpha follows 1 - 0.3^n for n open popups: 0.7, then 1 - 0.09 = 0.91, then 1 - 0.027
        // = 0.973. Select calls the delegates one by one, so each reading is taken before the next
        // popup opens.
        Func<BasePopup>[] shows = [Popups.ShowPopup<Plain>, Popups.ShowPopup<Kept>, Popups.ShowPopup<WithBar>];
        Assert.Equal([0.7, 0.91, 0.973], shows.Select(show => Math.Round(AlphaUnder(show()), 3)));

        Popups.ClosePopup<WithBar>();
        Assert.Equal(0.91, AlphaUnder(Game.Find<Kept>()!), 3);
        Popups.CloseAllPopups();
        Game.Run(0.5f);
        Assert.Equal((false, Color.Clear), (Dimmer.Active, Dimmer.Color));

        Assert.Equal(0, AlphaUnder(Popups.ShowPopup<Glass>()));
    }

    [Fact]
    public void AnOpenOrKeptWindowIsReusedAndShowingItCancelsItsClose()
    {
        var (kept, plain) = (Popups.ShowPopup<Kept>(), Popups.ShowPopup<Plain>());
        kept.Close();
        // Short enough that the window is still animating out when it is shown again; the full
        // second after that would let an uncancelled close finish. Showing it also moves it above
        // plain.
        Game.Run(0.2f);
        Assert.Same(kept, Popups.ShowPopup<Kept>());
        Game.Run(1);
        Assert.Equal([plain, kept], Popups.OpenedPopups);

        Popups.CloseAllPopups();
        Game.Run(0.5f);

        Assert.Same(kept, Popups.ShowPopup<Kept>());
        Assert.NotSame(plain, Popups.ShowPopup<Plain>());
    }

    [Fact]
    public void TheResourceBarStandsInFrontWithoutAnsweringWhileAnyPopupAsksForIt()
    {
        var bar = Game.Get<ResourceBar>();
        var coins = bar.GetResourceCounter(ResourceType.Coins)!;

        Popups.ShowPopup<WithBar>();
        Popups.ShowPopup<Plain>();
        Assert.Equal((Popups.SiblingIndex + 1, false), (bar.SiblingIndex, coins.Interactable));

        Popups.ClosePopup<WithBar>();
        Assert.Equal((0, true), (bar.SiblingIndex, coins.Interactable));
    }

    [Fact]
    public void AWindowThatRefusesToShowIsClosedButNeverOpened()
    {
        List<string> heard = [];
        Popups.PopupOpenedEvent += popup => heard.Add($"opened {popup.GetType().Name}");
        Popups.PopupClosedEvent += popup => heard.Add($"closed {popup.GetType().Name}");
        Popups.ShowPopup<Plain>();

        Popups.ShowPopup<Refusing>();

        // Refusing completes its close inside Show, so the closed event comes without an opened
        // one and the dimmer keeps the depth of a single popup.
        Assert.Equal(["opened Plain", "closed Refusing"], heard);
        Assert.Equal([Game.Find<Plain>()!], Popups.OpenedPopups);
        Assert.Equal(0.7, AlphaUnder(Game.Find<Plain>()!), 3);
    }

    private float AlphaUnder(BasePopup popup)
    {
        Assert.Equal(popup.SiblingIndex - 1, Dimmer.SiblingIndex);
        return Dimmer.Color.A;
    }

    public abstract class Blank : BasePopup, IPopup
    {
        public void Show() => AnimateIn();
    }

    public sealed class Plain : Blank;

    [CachedPopup]
    public sealed class Kept : Blank
    {
        public override void Close() => AnimateOut();
    }

    public sealed class WithBar : Blank
    {
        public WithBar() => ShowResourceBar = true;
    }

    public sealed class Refusing : BasePopup, IPopup
    {
        public void Show() => CompleteClose();
    }

    public sealed class Glass : Blank
    {
        public Glass() => BgColor = Color.Clear;
    }
}
