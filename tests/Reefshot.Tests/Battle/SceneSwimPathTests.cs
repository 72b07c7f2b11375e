/*
 * Checks the path helpers whose results depend on what is in the scene. The boundary tests place
 * colliders and a fish, then compare the path's end with the point where a ray along the fish's up
 * axis should hit. The quarter tests draw many random points and check their limits with and
 * without a camera. Each test builds its own host before it creates objects, and the fixed seed
 * makes the random draws repeatable.
 */
using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Battle;

/// <summary>Paths that read the scene: the boundary colliders ahead of a fish and the camera's quarters.</summary>
public class SceneSwimPathTests
{
    const float Eps = 1e-4f;

    static HeadlessHost NewHost() => new(ReefshotGame.CreateEngine, 31);

    /// <summary>Four boundary strips just outside the 13.66 × 7.68 view, on layer "Bound".</summary>
    static void AddBounds()
    {
        void Strip(Vector2 at, Vector2 size)
        {
            var go = new GameObject("Bound") { Layer = GameLayers.Bound };
            go.Transform.LocalPosition = at;
            go.AddComponent<BoxCollider2D>().Size = size;
        }
        // Centres lie half a strip's thickness beyond the view, so the inner faces fall on its
        // edges: 4.34 - 0.5 = 3.84 and 7.33 - 0.5 = 6.83.
        Strip(new Vector2(0f, 4.34f), new Vector2(16f, 1f));
        Strip(new Vector2(0f, -4.34f), new Vector2(16f, 1f));
        Strip(new Vector2(-7.33f, 0f), new Vector2(1f, 10f));
        Strip(new Vector2(7.33f, 0f), new Vector2(1f, 10f));
    }

    static Transform FishAt(Vector2 position, float rotation)
    {
        var fish = new GameObject("Fish") { Layer = GameLayers.Fish };
        fish.Transform.LocalPosition = position;
        fish.Transform.LocalRotation = rotation;
        return fish.Transform;
    }

    [Theory]
    // rotation turns the up axis: 0 up, 90 left, 180 down, -90 right
    [InlineData(0f, 1f, 0f, 3.84f)]
    [InlineData(90f, -2f, -6.83f, 1f)]
    [InlineData(180f, 1f, 0f, -3.84f)]
    [InlineData(-90f, -2f, 6.83f, 1f)]
    public void AFreedFishHeadsStraightForTheBoundaryAhead(float rotation, float fromX, float toX, float toY)
    {
        NewHost();
        AddBounds();
        var fish = FishAt(new Vector2(fromX, 1f), rotation);
        for (int i = 0; i < 200; i++)
        {
            var path = Utils.GetRandomWaypointsFromMiddleScreen(fish);
            Assert.Equal(3, path.Length);
            Assert.Equal(fish.Position, path[0]);
            // A fish facing up or down keeps its own x, so the toX given in those rows is not
            // used; one facing sideways keeps y = 1, which its toY repeats.
            float expectedX = rotation is 0f or 180f ? fromX : toX;
            Assert.Equal(expectedX, path[2].X, 3);
            Assert.Equal(toY, path[2].Y, 3);
            // The middle point may stray from the halfway point by at most 1 unit, and only at
            // right angles to the heading.
            var offset = path[1] - (path[0] + path[2]) * 0.5f;
            Assert.True(offset.Length() <= 1f + Eps);
            Assert.Equal(0f, Vector2.Dot(offset, fish.Up), 4);
        }
    }

    [Fact]
    public void AFishFacingNoBoundaryHeadsForTheCentre()
    {
        NewHost();
        AddBounds();
        // facing the left-hand strip from 32 units away: the 30-unit ray falls short
        var fish = FishAt(new Vector2(-40f, 0f), -90f);
        var path = Utils.GetRandomWaypointsFromMiddleScreen(fish);
        Assert.Equal(Vector2.Zero, path[2]);

        // A new host starts an empty scene, so the strips added above no longer count.
        NewHost();
        var lonely = FishAt(Vector2.Zero, 0f);
        // a collider on another layer is no boundary; a fish at the centre then has a path of one point
        new GameObject("NotABound").AddComponent<BoxCollider2D>().Transform.LocalPosition = new Vector2(0f, 2f);
        Assert.Equal(Vector2.Zero, Utils.GetRandomWaypointsFromMiddleScreen(lonely)[2]);
        Assert.All(Utils.GetRandomWaypointsFromMiddleScreen(lonely), p => Assert.Equal(Vector2.Zero, p));
    }

    /// <summary>
    /// Parts wrap modulo 4 with a non-negative remainder, so 7 and -1 both mean part 3, the lower
    /// right quarter.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(2, -1, -1)]
    [InlineData(3, 1, -1)]
    [InlineData(7, 1, -1)]
    [InlineData(-1, 1, -1)]
    public void PointsInAPartStayInsideThatQuarterOfTheView(int part, int sideX, int sideY)
    {
        NewHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // Orthographic size is half the view's height; half the width follows from the 1366:768
        // aspect, about 8.89.
        float h = 5f, w = 5f * 1366f / 768f;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            var p = Utils.GetRandomPointInPart(part);
            // Multiplying by the side's sign folds the quarter onto positive axes, so one range
            // serves all four. Points keep 0.5 from the vertical edges and the centre line, and
            // 0.3 from the horizontal ones.
            Assert.InRange(p.X * sideX, 0.5f - Eps, w - 0.5f + Eps);
            Assert.InRange(p.Y * sideY, 0.3f - Eps, h - 0.3f + Eps);
            minX = MathF.Min(minX, p.X * sideX);
            maxX = MathF.Max(maxX, p.X * sideX);
        }
        // Staying in range is not enough: the draws must also reach close to both ends, or a range
        // that is too narrow would pass.
        Assert.True(minX < 0.55f && maxX > w - 0.55f);
    }

    [Fact]
    public void WithoutACameraThePartsFollowTheDefaultView()
    {
        NewHost();
        for (int i = 0; i < 500; i++)
        {
            // With no camera, half the view is taken as 6.83 by 3.84, with the same margins.
            var p = Utils.GetRandomPointInPart(0);
            Assert.InRange(p.X, 0.5f, 6.83f - 0.5f + Eps);
            Assert.InRange(p.Y, 0.3f, 3.84f - 0.3f + Eps);
        }
    }

    /// <summary>
    /// Numbers the quarters anticlockwise from the upper right, matching the sides listed for
    /// GetRandomPointInPart.
    /// </summary>
    static int Quarter(Vector2 p) => p.X > 0 ? (p.Y > 0 ? 0 : 3) : (p.Y > 0 ? 1 : 2);

    [Theory]
    [InlineData(2, 1, new[] { 2, 3, 0, 1, 2, 3, 0, 1 })]
    [InlineData(0, -1, new[] { 0, 3, 2, 1, 0, 3, 2, 1 })]
    [InlineData(3, 1, new[] { 3, 0, 1, 2, 3, 0, 1, 2 })]
    public void TankWandersVisitTheQuartersInTurn(int part, int direction, int[] quarters)
    {
        NewHost();
        // The path has eight points, two full rounds; the direction is added to the part at each
        // step and wraps, so part 0 with -1 goes 0, 3, 2, 1.
        for (int i = 0; i < 100; i++)
            Assert.Equal(quarters, Utils.GetRandomWaypointsInTank(part, direction).Select(Quarter));
    }
}
