/*
 * Drives widgets through a headless host and checks where they lie, what a press hits and how text
 * fits its limits. Pointer positions are in screen pixels, while sizes and world positions are in
 * canvas units, two to a pixel, with the origin in the middle of the screen. Input is queued and
 * read when the host steps, so several tests turn on which frame an event falls in. Callbacks
 * write to Log, which shows what was clicked and in what order.
 */
using SkiaSharp;
using TumbleNook.Game;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tests.Engine;

public sealed class WidgetTests : EngineTest
{
    private static readonly Vector2 Middle = new(270, 480);

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(540, 1260, 1080, 2520)]
    [InlineData(720, 960, 1440, 1920)]
    public void TheCanvasGrowsAndPinnedWidgetsFollowItsEdges(int width, int height, float across, float down)
    {
        var corner = Canvas.Add(new Widget(100, 40).Pinned(Anchor.TopRight, -10, -10));
        Host.Step();

        Host.Stage.Resize(width, height);

        // The widget's middle lies half its size and the margin of 10 inside the corner: 50 + 10
        // across and 20 + 10 down. For a canvas of 1080 × 1920 that is (480, 930).
        AssertNear(new Vector2(across / 2 - 60, down / 2 - 30), corner.WorldPosition);
    }

    [Fact]
    public void AGridCentresAShortRowAndClosesUpAroundAnInactiveCell()
    {
        Widget[] cells = [new(100, 50), new(100, 50), new(100, 50)];
        var background = new Widget().Stretched();
        var grid = Canvas.Add(new Grid(2, spacing: 10) { Padding = 5 }.With(background).With(cells));

        // Two columns make 2 × 100 + 10 + 2 × 5 = 220 across, and two rows 2 × 50 + 10 + 2 × 5 =
        // 120 down. The third cell is alone in its row, so its x is 0. The stretched background
        // takes no cell but follows the grid's size.
        AssertNear(new Vector2(0, -30), cells[2].WorldPosition);
        AssertNear(new Vector2(220, 120), background.Size);

        cells[0].Active = false;
        // The two cells left share one row, so the third moves to 55 and the height falls to 50 +
        // 10.
        AssertNear(new Vector2(55, 0), cells[2].WorldPosition);
        AssertNear(new Vector2(220, 60), grid.Size);
    }

    [Fact]
    public void WhatIsDrawnOnTopIsWhatIsClicked()
    {
        var red = Canvas.Add(new Button(200, 200, () => Log.Add("red")).With(new Box(new Color(1, 0, 0)).Stretched()));
        Canvas.Add(new Button(200, 200, () => Log.Add("blue")).With(new Box(new Color(0, 0, 1)).Stretched()));
        Assert.Equal(SKColors.Blue, MiddlePixel());
        Host.Click(Middle);

        red.Sorting = new Sorting(1);
        Assert.Equal(SKColors.Red, MiddlePixel());
        Host.Click(Middle);
        // Pressed on the button but released away from it, this must add no third entry.
        Host.Drag(Middle, Vector2.Zero);

        Assert.Equal(["blue", "red"], Log);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsStillAClick()
    {
        Canvas.Add(new Button(200, 200, () => Log.Add("click")));
        // Both changes are queued before any step, so looking only at the button's latest state
        // would miss the click.
        Host.Stage.Input.PushMove(Middle);
        Host.Stage.Input.PushButton(true);
        Host.Stage.Input.PushButton(false);

        Host.Step(2);

        Assert.Equal(["click"], Log);
    }

    [Fact]
    public void AWindowThatOpensUnderThePointerTakesNoPressFromBeforeItWasShown()
    {
        var window = new Button(200, 200, () => Log.Add("window")).Hidden();
        Canvas.Add(new Button(200, 200, () =>
        {
            Log.Add("open");
            window.Active = true;
        }), window);
        Host.Stage.Input.PushMove(Middle);
        // Two clicks are queued before the first frame. The first opens the window, and the
        // second, made before the window was shown, reaches neither it nor the button beneath.
        foreach (var down in new[] { true, false, true, false })
            Host.Stage.Input.PushButton(down);

        Host.Step(4);
        Assert.Equal(["open"], Log);

        Host.Click(Middle);
        Assert.Equal(["open", "window"], Log);
    }

    [Fact]
    public void APressThatAWindowReadsJustAfterAPanelWasShownMayHaveComeBeforeItAndIsNotThePanels()
    {
        var panel = new Button(200, 200, () => Log.Add("panel")).Hidden();
        Canvas.Add(new Button(200, 200, () => panel.Active = true), panel);
        Host.Click(Middle);

        // A window collects the system's events after it has shown a frame, so they may come from while it was made.
        ClickAsAWindowReadsIt();
        // The panel was shown by the frame just before, so a press that may be older than that
        // frame is dropped. By the next click a further frame has passed, and the same flag no
        // longer matters.
        Assert.Empty(Log);

        ClickAsAWindowReadsIt();
        Assert.Equal(["panel"], Log);

        void ClickAsAWindowReadsIt()
        {
            foreach (var down in new[] { true, false })
            {
                Host.Stage.Input.PushButton(down, mayPrecedeLastFrame: true);
                Host.Step();
            }
        }
    }

    [Fact]
    public void APressBesideTheScreenHitsNothingButAReleaseThereEndsAPress()
    {
        Canvas.Add(new Button(4000, 200, () => Log.Add("click")));
        // The button is far wider than the screen and would cover this point, so it is the
        // screen's edge that rules the click out.
        var margin = Middle with { X = -50 };

        Host.Click(margin);
        Assert.Empty(Log);

        Host.Drag(Middle, margin);
        Assert.False(Host.Stage.Input.IsDown);
    }

    [Fact]
    public void AScrollViewTakesADragFromItsButtonsStaysInBoundsAndMasksClicks()
    {
        var scroll = Canvas.Add(new ScrollView(400, 400, new Button(400, 1000, () => Log.Add("click"))));

        // The view reaches 100 pixels from its middle, so this click falls 50 beyond its edge.
        Host.Click(Middle - new Vector2(0, 150));
        Host.Drag(Middle, Middle + new Vector2(0, 90));
        // Ninety pixels are 180 canvas units; the range leaves room for how the drag begins and
        // ends.
        Assert.InRange(scroll.Offset, 150, 220);
        Host.Wheel(Middle, -20);
        Host.Run(2);

        // Content of 1000 in a view of 400 can move by 600 at most, however far the wheel is
        // turned.
        Assert.Equal(600, scroll.Offset);
        Assert.Empty(Log);
    }

    [Fact]
    public void AListSpunAgainstItsEndTurnsBackAtTheFirstNotch()
    {
        var scroll = Canvas.Add(new ScrollView(400, 400, new Widget(400, 1000)));
        // The list is already at its start. Were these five notches saved up, the single one back
        // would be swallowed by them.
        Host.Wheel(Middle, 5);

        Host.Wheel(Middle, -1);
        Host.Run(1);

        Assert.InRange(scroll.Offset, 150, 220);
    }

    [Fact]
    public void TheCaretStandsBeforeThePlaceholderAndAfterWhatIsTyped()
    {
        var field = Canvas.Add(new TextField(600, 100, Styles.Body, placeholder: "Your name"));
        var caret = field.Subtree().OfType<Box>().Single();
        field.Focus();
        Assert.True(caret.WorldRect.Max.X < ShownText().Min.X);

        Host.Type("Bo");
        Assert.True(caret.WorldRect.Min.X > ShownText().Max.X);

        field.Value = "";
        Assert.True(caret.WorldRect.Max.X < ShownText().Min.X);

        // Single also demands that the placeholder and the typed value are never shown together.
        Rect ShownText() => field.Children.OfType<Text>().Single(text => text is { Active: true, Shown.Length: > 0 }).WorldRect;
    }

    [Fact]
    public void TextWrapsOrShrinksIntoItsLimitsAndFollowsTheLanguage()
    {
        var wrapped = Canvas.Add(new Text(Terms.ErrorWindow.Desc, Styles.Body).Wrapped(600));
        var shrunk = Canvas.Add(new Text(Terms.ErrorWindow.Desc, Styles.Body).Within(600));
        Host.Step();
        var english = shrunk.FittedSize;
        Assert.Equal(Styles.Body.Size, wrapped.FittedSize);
        Assert.InRange(wrapped.Size.X, 300, 600);
        // The lower bound catches text shrunk further than the limit asks.
        Assert.InRange(shrunk.Size.X, 560, 600);

        Host.Stage.Localizer.Language = "de";
        Host.Step();

        Assert.True(shrunk.FittedSize < english);
    }

    private SKColor MiddlePixel()
    {
        using var picture = Host.Picture();
        return picture.GetPixel((int)Middle.X, (int)Middle.Y);
    }
}
