/*
 * Drives the world camera through simulated input and direct calls, then checks where it looks and
 * how large its view is. The constructor gives each test the same start: a 1080 by 1920 stage, a
 * size of 480 and a look point in the middle of the valley. The expected numbers follow from that
 * setup, so changing it means working them out again.
 */
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World.Cameras;

namespace TumbleNook.Tests.World;

public sealed class CameraTests : GameTest
{
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector3 ValleyMiddle = new(2000, 0, -3000);

    private readonly WorldCameraController _camera;

    public CameraTests() : base(SavedGames.PastTheStory())
    {
        Game.Stage.Resize(1080, 1920);
        _camera = Game.WaitFor<WorldCameraController>();
        _camera.SetZoom(480);
        _camera.SetLookPosition(ValleyMiddle);
    }

    [Fact]
    public void TheViewStaysInsideTheWorldAndEasesOffItsEdge()
    {
        // The size is half the view's height, so half its width is 480 * 1080 / 1920 = 270, and X
        // stops that far inside 0 and 4000. Depth counts double on the tilted ground, so Z stops
        // 960 inside -6000 and 0.
        Assert.Equal(new Vector3(3730, 0, -960), _camera.ClampCameraPosition(new(9999, 0, 9999)));
        _camera.SetLookPosition(new(-9999, 0, -9999));
        Assert.Equal(new Vector3(270, 0, -5040), _camera.LookPoint);

        Game.Run(2);
        // Left alone at the corner, the view eases 40 units inward across and 80 in depth.
        Assert.Equal(new Vector3(310, 0, -4960), Vector3.Round(_camera.LookPoint));

        Game.Stage.Resize(1440, 1920);
        _camera.IsLocked = true;
        Game.Step();
        // The wider stage makes half the width 480 * 1440 / 1920 = 360, which pushes the view in
        // from 310 even though the camera is locked.
        Assert.Equal(360, _camera.LookPoint.X);
    }

    /// <summary>
    /// One notch changes the size by 15% (480 * 0.85 = 408), yet three notches in one event change
    /// it by only 5%.
    /// </summary>
    [Theory]
    [InlineData(1, 408)]
    [InlineData(3, 456)]
    [InlineData(-1, 552)]
    public void TheWheelZoomsByAShareOfTheSize(float notches, float size)
    {
        Game.Host.Wheel(Middle, notches);
        Assert.Equal(size, _camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void TheWheelDuringAnAnimatedZoomLeavesNoViewBeyondTheEdge()
    {
        _camera.AnimateCamera(ValleyMiddle, 640, 1, null);
        Game.Host.Wheel(Middle, 1);
        Game.Run(2);

        // The bound belongs to the animation's final size: 640 * 1080 / 1920 = 360.
        Assert.Equal(360, _camera.ClampCameraPosition(Vector3.Zero).X);
    }

    [Fact]
    public void ADragCarriesTheGroundAndOnlyAFlickGlidesOn()
    {
        Game.Host.Press(Middle);
        Game.Stage.Input.PushMove(Middle + new Vector2(200, 100));
        // Holding still before the release leaves no speed to glide with. A pixel is 960 / 1920 =
        // 0.5 units across and 1 in depth, so the drag of (200, 100) moves the view by (100, 100).
        Game.Run(0.4f);
        Game.Host.Release(Middle + new Vector2(200, 100));
        Game.Run(1);
        Assert.Equal(ValleyMiddle - new Vector3(100, 0, 100), _camera.LookPoint);

        // 20 pixels a frame are 10 units, and a glide is that step summed at 0.87 a frame.
        Game.Host.Drag(Middle, Middle + new Vector2(240, 0));
        Game.Run(2);
        Assert.Equal(1900 - 120 - 10 / (1 - 0.87f), _camera.LookPoint.X, 1f);
    }

    [Fact]
    public void AGlideStopsWhollyAtTheFirstBound()
    {
        _camera.SetLookPosition(new(490, 0, -3000));
        Game.Host.Drag(Middle, Middle + new Vector2(360, 360));
        Game.Run(2);
        // X has 220 units to go before its bound at 270, and Z covers twice that in the same time.
        // Z is far from its own bound, so stopping at -3440 shows that X halts both.
        Assert.Equal(-3000 - 2 * (490 - 270), _camera.LookPoint.Z, 10f);
    }

    [Fact]
    public void InputOverTheInterfaceOrDuringAQuestIsIgnored()
    {
        var hud = Game.WaitFor<WorldUi>();
        hud.UiLocked = true;
        TryToMove();
        (hud.UiLocked, hud.WorldEnabled) = (false, false);
        TryToMove();
        Assert.Equal((ValleyMiddle, 480f), (_camera.LookPoint, _camera.OrthographicSize));

        void TryToMove()
        {
            Game.Host.Drag(Middle, Middle + new Vector2(200, 0));
            Game.Host.Wheel(Middle, 1);
        }
    }

    [Fact]
    public void ANewMoveDropsTheCallbackOfTheOldOneAndItsZoomEndsBeforeItReports()
    {
        var reports = new List<float>();
        _camera.AnimateCamera(Vector3.Zero, 1, () => reports.Add(-1));
        // The size of 9999 is cut to 780. The callback starts another move of no duration, whose
        // report must already see that final size.
        _camera.AnimateCamera(
            ValleyMiddle, 9999, 1, () => _camera.AnimateCamera(ValleyMiddle, 0, () => reports.Add(_camera.OrthographicSize)));
        Game.Run(2);
        Assert.Equal([780f], reports);
    }
}
