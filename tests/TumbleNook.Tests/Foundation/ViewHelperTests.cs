/*
 * Tests the node pool and the camera's shaking and scaling on the simulated engine's stage. Both
 * tests disturb the helper midway, one by moving a pooled node elsewhere and the other by resizing
 * during a shake, and then check the state it settles in.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Tests.Engine;

namespace TumbleNook.Tests.Foundation;

public sealed class ViewHelperTests : EngineTest
{
    [Fact]
    public void APoolReusesTheFirstFreedAndTakesStraysBackWhereTheyStand()
    {
        var pool = new SceneObjectPool<Node>(() => new Node(), Canvas);
        var (a, b) = (pool.Obtain(), pool.Obtain());
        // Puts b under a node at 30, outside the pool's parent. Freeing it must bring it back to
        // Canvas without a visible jump, hence the position expected below.
        Canvas.Add(new Node().At(30, 0)).Add(b);

        pool.Free(b);
        pool.Free(a);

        Assert.Same(Canvas, b.Parent);
        AssertNear(new Vector2(30, 0), b.Position);
        Assert.Equal([b, a], [pool.Obtain(setActive: false), pool.Obtain()]);
        Assert.Equal((false, true), (b.Active, a.Active));
    }

    [Fact]
    public void AShakeOverAnotherShakeAndAResizeEndsAtTheNewlyFittedSize()
    {
        var screen = new ScreenSizeManager(Host.Stage.Root.Add(new LifecycleManager()), Host.Stage);
        var camera = Host.Stage.Root.Add(new Camera());
        var shaker = camera.Add(new CameraShaker(camera, camera.Add(new CameraScaler(camera, screen, 10, 16))));
        Host.Stage.Resize(720, 960);
        Host.Step();
        // The view must hold 10 by 16. At 720 by 960 half the height, 8, is enough; at 500 by 1000
        // the width needs 10 / 0.5 / 2 = 10.
        Assert.Equal(8, camera.OrthographicSize);

        shaker.Shake(0.5f);
        Host.Step(2);
        shaker.Shake(2);
        // Proves that the shake is under way when the resize comes. Restoring the size from before
        // it would give 8 at the end.
        Assert.NotEqual(Vector2.Zero, camera.Focus);
        Host.Stage.Resize(500, 1000);
        Host.Run(1);

        Assert.Equal((10, Vector2.Zero), (camera.OrthographicSize, camera.Focus));
    }
}
