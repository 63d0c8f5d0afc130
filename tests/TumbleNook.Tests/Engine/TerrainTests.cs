/*
 * Checks the projection onto the ground, the paths found around holes, and a walker that follows
 * such a path. The tests share one yard, 1000 units square with a hole in it, except for one that
 * needs ground cut in two. Positions lie at height zero, so At and Box take only x and z.
 */
using TumbleNook.Engine.Terrain;

namespace TumbleNook.Tests.Engine;

public sealed class TerrainTests
{
    /// <summary>
    /// The hole leaves a passage 200 deep on the near side and 100 on the far side.
    /// </summary>
    private static readonly WalkableArea Yard = new(Box(0, 0, 1000, 1000), [Box(400, 200, 600, 900)]);

    [Fact]
    public void APointIsDrawnWhereItsLineOfSightMeetsTheGround()
    {
        var point = new Vector3(10, 100, -400);
        // A height of 100 shifts z by about 173.2, from -400 to -226.8, and Flatten halves that to
        // -113.4.
        Near(new Vector3(10, 0, -226.8f), Projection.GroundPoint(point), 0.1f);
        Assert.Equal(-113.4f, Projection.Flatten(point).Y, 0.1f);
    }

    [Fact]
    public void AWayTakesTheShorterSideOfAHole()
    {
        var path = Yard.FindPath(At(100, 300), At(900, 300));
        Assert.Collection(
            path, bend => Near(At(400, 200), bend), bend => Near(At(600, 200), bend), end => Near(At(900, 300), end));
    }

    [Theory]
    [InlineData(580, 500, 600, 500)]
    [InlineData(1500, 500, 1000, 500)]
    [InlineData(-50, -50, 0, 0)]
    public void ATargetOffTheGroundEndsAtTheNearestPointOfIt(float x, float z, float endX, float endZ) =>
        Near(At(endX, endZ), Yard.FindPath(At(100, 300), At(x, z))[^1]);

    [Fact]
    public void ATargetBeyondARiverEndsOnThisBank()
    {
        // The hole reaches 10 past both edges, so there is no way round it.
        var split = new WalkableArea(Box(0, 0, 1000, 1000), [Box(400, -10, 600, 1010)]);
        Near(At(400, 700), split.FindPath(At(100, 300), At(900, 700))[^1]);
    }

    [Fact]
    public void AWalkerKeepsToTheGroundAndToItsSpeedAndArrives()
    {
        var walker = new Walker(Yard);
        walker.Warp(At(100, 800));
        walker.WalkTo(At(900, 700), speed: 300, acceleration: 1500);
        // The way round the far side is about 877 units, some three seconds at full speed, and 240
        // frames give four. One frame covers at most 300 / 60 = 5 units.
        for (var frame = 0; frame < 240; frame++)
        {
            var before = walker.Position;
            walker.Step(1 / 60f);
            Assert.True(Yard.Contains(walker.Position));
            Assert.InRange(Vector3.Distance(before, walker.Position), 0, 5.01f);
        }

        Assert.Equal((At(900, 700), true, 0f), (walker.Position, walker.HasArrived, walker.Speed));
    }

    private static Vector3 At(float x, float z) => new(x, 0, z);

    private static Vector3[] Box(float left, float near, float right, float far) =>
        [At(left, near), At(right, near), At(right, far), At(left, far)];

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1.5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected about {expected}, but found {actual}.");
}
