/*
 * Checks the random swim paths by their geometry, mostly by drawing thousands of them and testing
 * each against fixed limits. Creating a host seeds the shared generator that Utils draws from, so
 * each test does that first and its outcome is repeatable. Where a range matters, a test also
 * records the extremes or the set of values seen, since limits alone would accept a range that is
 * too narrow. The last test is stricter: it replays the same seed by hand and pins the exact order
 * of draws.
 */
using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Battle;

public class SwimPathTests
{
    const int Draws = 2000;
    /// <summary>
    /// Allows for float rounding at the limits; the path ends set from constants are compared
    /// exactly instead.
    /// </summary>
    const float Eps = 1e-4f;
    // half the 1366 × 768 design area in world units: every crossing path starts and ends beyond it
    const float ScreenHalfWidth = 6.83f, ScreenHalfHeight = 3.84f;

    static HeadlessHost NewHost(int seed = 99) => new(ReefshotGame.CreateEngine, seed);

    /// <summary>
    /// One coordinate beyond its half-extent is enough to be out of view.
    /// </summary>
    static bool OffScreen(Vector2 p) => MathF.Abs(p.X) > ScreenHalfWidth || MathF.Abs(p.Y) > ScreenHalfHeight;

    /// <summary>
    /// How far the bend departs from the straight line's centre, which is the size of the random
    /// sideways offset.
    /// </summary>
    static float DistanceFromMidpoint(Vector2[] path) => Vector2.Distance(path[1], (path[0] + path[2]) * 0.5f);

    [Fact]
    public void StraightHorizontalPathsCrossLeftToRightAtOneHeight()
    {
        NewHost();
        float maxBend = 0f;
        for (int i = 0; i < Draws; i++)
        {
            // The arguments are mode 1 for horizontal, direction 1 for forward and true for equal
            // start and end heights; 0 as mode or direction means a random choice.
            var path = Utils.GetRandomWaypoints(1, 1, true);
            Assert.Equal(3, path.Length);
            Assert.Equal(-9f, path[0].X);
            Assert.Equal(9f, path[2].X);
            Assert.Equal(path[0].Y, path[2].Y);
            Assert.InRange(path[0].Y, -3f, 3f);
            // The bend is at right angles to the path, so on a level path it changes y alone and x
            // stays at the centre.
            Assert.Equal(0f, path[1].X, 4);
            float bend = MathF.Abs(path[1].Y - path[0].Y);
            Assert.True(bend <= 3f + Eps);
            maxBend = MathF.Max(maxBend, bend);
        }
        // About one draw in thirty exceeds 2.9, so 2000 draws reach it unless the range has
        // shrunk.
        Assert.True(maxBend > 2.9f);
    }

    [Fact]
    public void BackwardVerticalPathsRunTopToBottomFromTheirTwoStartingBands()
    {
        NewHost();
        var positives = new HashSet<float>();
        bool sawLeftBand = false;
        for (int i = 0; i < Draws; i++)
        {
            // Backward reverses the finished path, so the point drawn from the two starting bands
            // ends up last, at the bottom.
            var path = Utils.GetRandomWaypoints(2, 2, false);
            Assert.Equal(5f, path[0].Y);
            Assert.Equal(-5f, path[2].Y);
            Assert.InRange(path[0].X, -6f, 6f);
            float bottomX = path[2].X;
            Assert.False(bottomX > -3f && bottomX < 3f, $"bottom x {bottomX}");
            if (bottomX > 0) positives.Add(bottomX);
            else { Assert.InRange(bottomX, -6f, -3f); sawLeftBand = true; }
            Assert.True(DistanceFromMidpoint(path) <= 3f + Eps);
        }
        Assert.True(sawLeftBand);
        // The right band comes from the integer overload of Range(3, 6), whose upper bound is
        // excluded, so it gives 3, 4 or 5; the left band is continuous. Changing the literals to
        // floats would break this.
        Assert.Equal(new HashSet<float> { 3f, 4f, 5f }, positives);
    }

    [Fact]
    public void RandomModeAndDirectionGiveEveryKindOfCrossing()
    {
        NewHost();
        int leftToRight = 0, rightToLeft = 0, upward = 0, downward = 0;
        for (int i = 0; i < Draws; i++)
        {
            var path = Utils.GetRandomWaypoints(0, 0, false);
            Assert.Equal(3, path.Length);
            Assert.True(OffScreen(path[0]) && OffScreen(path[2]));
            // The bend may leave the view. Vertical paths have end points within 6 of the centre
            // and bend by up to 3, so x can reach 9 but not pass it.
            Assert.False(OffScreen(path[1]) && MathF.Abs(path[1].X) > 9f);
            // Exact comparison can tell the four kinds apart, because vertical paths start within
            // 6 of the centre and so cannot start at x = 9 or -9.
            if (path[0].X == -9f) { leftToRight++; Assert.Equal(9f, path[2].X); Assert.InRange(path[2].Y, -3f, 3f); }
            else if (path[0].X == 9f) { rightToLeft++; Assert.Equal(-9f, path[2].X); }
            else if (path[0].Y == -5f) { upward++; Assert.Equal(5f, path[2].Y); }
            else { Assert.Equal(5f, path[0].Y); downward++; Assert.Equal(-5f, path[2].Y); }
            Assert.True(DistanceFromMidpoint(path) <= 3f + Eps);
        }
        // Two even choices, mode and direction, should give about 500 paths of each kind; the
        // margin of 150 is wide for random spread but catches a biased or missing choice.
        foreach (int count in new[] { leftToRight, rightToLeft, upward, downward })
            Assert.InRange(count, Draws / 4 - 150, Draws / 4 + 150);
    }

    [Fact]
    public void MiddlePointIsDisplacedAtRightAnglesByAtMostDelta()
    {
        NewHost();
        var begin = new Vector2(-2f, 1f);
        var end = new Vector2(4f, -3f);
        var along = Vector2.Normalize(end - begin);
        for (int i = 0; i < Draws; i++)
        {
            var offset = Utils.GetMiddlePoint(begin, end, 1.5f) - (begin + end) * 0.5f;
            Assert.True(offset.Length() <= 1.5f + Eps);
            Assert.Equal(0f, Vector2.Dot(offset, along), 4);
        }
        // Coinciding ends have no direction to bend from, so the point itself must come back, not
        // NaN.
        Assert.Equal(begin, Utils.GetMiddlePoint(begin, begin, 2f));
    }

    [Fact]
    public void ComplexPathsJoinASideToTopOrBottomAndBendAcrossTheCentre()
    {
        NewHost();
        int sideFirst = 0;
        var corners = new HashSet<(float, float)>();
        for (int i = 0; i < Draws; i++)
        {
            var path = Utils.GetRandomWaypointsComplex();
            Assert.Equal(3, path.Length);
            // The top or bottom point stays within 5 of the centre in x, so an x of 9 or -9
            // identifies the side point in either order.
            bool fromSide = MathF.Abs(path[0].X) == 9f;
            if (fromSide) sideFirst++;
            var side = fromSide ? path[0] : path[2];
            var edge = fromSide ? path[2] : path[0];
            Assert.Equal(9f, MathF.Abs(side.X));
            Assert.InRange(side.Y, -3f, 3f);
            Assert.Equal(5f, MathF.Abs(edge.Y));
            Assert.InRange(edge.X, -5f, 5f);
            Assert.True(OffScreen(side) && OffScreen(edge));
            var middle = path[1];
            // The bend lies in the quarter opposite the corner being joined: a left side and a top
            // edge give a positive x and a negative y, so the fish swims through the middle
            // instead of cutting the corner.
            Assert.Equal(-MathF.Sign(side.X), MathF.Sign(middle.X));
            Assert.InRange(MathF.Abs(middle.X), 1f, 5f);
            Assert.Equal(-MathF.Sign(edge.Y), MathF.Sign(middle.Y));
            Assert.InRange(MathF.Abs(middle.Y), 0.5f, 3f);
            corners.Add((side.X, edge.Y));
        }
        // Side and edge are each chosen in two ways, giving four corners, and about half the paths
        // should be reversed.
        Assert.InRange(sideFirst, Draws / 2 - 150, Draws / 2 + 150);
        Assert.Equal(4, corners.Count);
    }

    [Fact]
    public void VerticalPathsRiseFromBottomToTopWithinFiveUnitsOfDrift()
    {
        NewHost();
        for (int i = 0; i < Draws; i++)
        {
            var path = Utils.GetRandomWaypointsVertical();
            Assert.Equal(2, path.Length);
            Assert.Equal(-5f, path[0].Y);
            Assert.Equal(5f, path[1].Y);
            Assert.InRange(path[0].X, -6f, 6f);
            // The drift is added to the starting x and may carry the end to 11 units from the
            // centre, since only the start is limited to 6.
            Assert.True(MathF.Abs(path[1].X - path[0].X) <= 5f + Eps);
        }
    }

    [Fact]
    public void HerdCopiesJitterEveryPointIndependently()
    {
        NewHost();
        var origin = Utils.GetRandomWaypoints(1, 1, false);
        float maxOffset = 0f;
        for (int i = 0; i < Draws / 4; i++)
        {
            var copy = Utils.GetWaypointsInAHerd(origin);
            Assert.Equal(origin.Length, copy.Length);
            for (int p = 0; p < copy.Length; p++)
            {
                var offset = copy[p] - origin[p];
                Assert.InRange(offset.X, -1.5f - Eps, 1.5f + Eps);
                Assert.InRange(offset.Y, -1.5f - Eps, 1.5f + Eps);
                maxOffset = MathF.Max(maxOffset, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
            }
            // Differing offsets show that the points do not move together as one rigid copy.
            Assert.NotEqual(copy[0] - origin[0], copy[1] - origin[1]);
        }
        Assert.True(maxOffset > 1.45f);
        Assert.Empty(Utils.GetWaypointsInAHerd(Array.Empty<Vector2>()));
    }

    /// <summary>
    /// The shift is minus half the absolute height, so rows at 1.2 and -1.2 both move by -0.6 in x.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, -0.6f)]
    [InlineData(1.2f, -0.6f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, -1.5f)]
    public void ColumnRowsTakeTheirHeightAndTrailByHalfIt(float deltaY, float shift)
    {
        NewHost();
        var origin = Utils.GetRandomWaypoints(0, 0, false);
        // The row's y is replaced by the given height, not added to the original's, which makes
        // the row level even for a vertical path.
        var row = Utils.GetWaypointsInColumn(origin, deltaY);
        Assert.Equal(origin.Length, row.Length);
        for (int p = 0; p < row.Length; p++)
        {
            Assert.Equal(origin[p].X + shift, row[p].X, 4);
            Assert.Equal(deltaY, row[p].Y);
        }
    }

    [Fact]
    public void CookiePathsCircleTheCookieAQuarterTurnAtATime()
    {
        NewHost();
        var cookie = new Vector2(1f, -0.5f);
        var senses = new HashSet<int>();
        float radius = Fishes.GetCookieRadius(Fishes.FishType.Octopus);
        for (int i = 0; i < Draws / 10; i++)
        {
            var fish = new Vector2(-3f, 2f);
            var path = Utils.GetRandomWaypointsAroundCookie(fish, Fishes.FishType.Octopus, cookie);
            Assert.Equal(10, path.Length);
            // The first point must be a quarter turn from the fish's own bearing, so the
            // comparison starts from the fish, not from the path.
            var previous = fish - cookie;
            int sense = 0;
            foreach (var point in path)
            {
                var v = point - cookie;
                // The distance from the cookie varies from 0.7 to 1.3 of the radius, so the ring
                // is uneven although the angles are exact.
                Assert.InRange(v.Length(), 0.7f * radius - Eps, 1.3f * radius + Eps);
                Assert.Equal(0f, Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(previous)), 4);
                // The sign of the cross product gives the sense of rotation: negative is
                // clockwise. The first point fixes it and the rest must agree.
                float cross = previous.X * v.Y - previous.Y * v.X;
                int turn = cross < 0 ? 1 : -1;
                if (sense == 0) sense = turn;
                Assert.Equal(sense, turn);
                previous = v;
            }
            senses.Add(sense);
        }
        Assert.Equal(2, senses.Count);
        // A fish exactly on the cookie has no bearing, and normalising a zero vector would spread
        // NaN through the path.
        var onCookie = Utils.GetRandomWaypointsAroundCookie(cookie, Fishes.FishType.Red, cookie);
        Assert.All(onCookie, p => Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y)));
    }

    [Fact]
    public void DrawsComeFromTheSharedGeneratorInTheirFixedOrder()
    {
        const int seed = 4242;
        NewHost(seed);
        // This second generator has the same seed and must make the same draws as Utils. A draw
        // added, dropped, reordered or moved to another Range overload shifts the results that
        // follow.
        var r = new GameRandom(seed);

        var horizontal = Utils.GetRandomWaypoints(1, 0, false);
        float y1 = r.Range(-3f, 3f), y2 = r.Range(-3f, 3f), d = r.Range(-3f, 3f);
        // The direction is drawn last, and only because 0 was passed; the vertical path below
        // fixes it and takes no such draw.
        bool forward = r.Range(0, 2) == 1;
        var start = new Vector2(-9f, y1);
        var end = new Vector2(9f, y2);
        var perpendicular = Vector2.Normalize(new Vector2(-(end.Y - start.Y), end.X - start.X));
        var middle = start + (end - start) * 0.5f + perpendicular * d;
        Assert.Equal(forward ? new[] { start, middle, end } : new[] { end, middle, start }, horizontal);

        var vertical = Utils.GetRandomWaypoints(2, 1, false);
        // Both bands are drawn before the coin toss picks one, so the unused value still consumes
        // a draw.
        float leftX = r.Range(-6f, -3f);
        int rightX = r.Range(3, 6);
        float x1 = r.Range(0, 2) == 0 ? leftX : rightX;
        float x2 = r.Range(-6f, 6f);
        // The bend's value is not compared here, but it must be drawn to keep the two generators
        // in step.
        r.Range(-3f, 3f);
        Assert.Equal(new Vector2(x1, -5f), vertical[0]);
        Assert.Equal(new Vector2(x2, 5f), vertical[2]);

        var complex = Utils.GetRandomWaypointsComplex();
        float sideX = r.Range(0, 2) == 0 ? -9f : 9f;
        float cy = r.Range(-3f, 3f), cx = r.Range(-5f, 5f);
        float edgeY = r.Range(0, 2) == 0 ? -5f : 5f;
        float r1 = r.Range(1f, 5f), r2 = r.Range(0.5f, 3f);
        bool sideFirst = r.Range(0, 2) == 1;
        var side = new Vector2(sideX, cy);
        var edge = new Vector2(cx, edgeY);
        // Only sizes are drawn; the signs follow from the chosen side and edge.
        var bend = new Vector2(sideX > 0 ? -r1 : r1, edgeY > 0 ? -r2 : r2);
        Assert.Equal(sideFirst ? new[] { side, bend, edge } : new[] { edge, bend, side }, complex);

        var rise = Utils.GetRandomWaypointsVertical();
        float vx = r.Range(-6f, 6f);
        Assert.Equal(new[] { new Vector2(vx, -5f), new Vector2(vx + r.Range(-5f, 5f), 5f) }, rise);

        // Equal next values show that both generators have made the same number of draws.
        Assert.Equal(r.Range(-6f, 6f), Rand.Range(-6f, 6f));
    }
}
