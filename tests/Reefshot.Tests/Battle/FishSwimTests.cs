/*
 * Steps a headless host and compares a released fish's position, facing, tween and sampled
 * direction with values worked out by hand. A test first calls Quiet, which loads water whose
 * spawner lists no species, and only then Release or StillFish, since both look the spawner up in
 * the loaded scene. Swimming tests then advance the clock with RunSeconds and derive the expected
 * place from the fish's own speed, so retuning a species leaves them valid. The path kind tests at
 * the end read what GetWaypoints returns and let no time pass.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>A fish on its path: speed, facing, strokes, the turtle's late start, mirroring, sampling and the path's end.</summary>
public class FishSwimTests
{
    /// <summary>
    /// The path is 12 units long and flat, so a steady fish is at x = -6 + speed * t, and 12 /
    /// speed is its whole swim time.
    /// </summary>
    static readonly Vector2[] Eastward = { new(-6f, 0f), new(0f, 0f), new(6f, 0f) };
    static readonly Vector2[] Westward = { new(6f, 0f), new(0f, 0f), new(-6f, 0f) };

    [Fact]
    public void AFishSwimsItsPathAtItsSpeedWithItsUpAxisLeading()
    {
        var host = Quiet();
        var fish = Release(Yellow, Eastward);
        Assert.Equal(Eastward[0], fish.Transform.Position);
        Assert.Equal(1f, fish.Transform.Up.X, 3); // facing its way from the start
        host.RunSeconds(1f);
        Assert.Equal(-6f + fish.speed, fish.Transform.Position.X, 2);
        Assert.Equal(0f, fish.Transform.Position.Y, 3);
        Assert.Equal(1f, fish.Transform.Up.X, 3);
        Assert.Equal(12f / fish.speed, fish.PathTween.Duration, 2);
    }

    [Fact]
    public void AGivenSpeedReplacesTheFishsOwn()
    {
        var host = Quiet();
        var fish = Release(Shark, Eastward, 3f);
        host.RunSeconds(1f);
        // Three units in one second from x = -6 gives -3.
        Assert.Equal(-3f, fish.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(Clown, -1f)]
    [InlineData(Colour, -1f)]
    [InlineData(Yellow, 1f)]
    public void OnlyClownAndZebrafishMirrorThemselvesWhenHeadingLeft(Fishes.FishType type, float westScale)
    {
        var host = Quiet();
        var west = Release(type, Westward);
        // This path starts at a different waypoint from the westward one, which is how Release
        // tells two fishes of one species apart.
        var east = Release(type, new[] { new Vector2(-6f, 2f), new Vector2(0f, 2f), new Vector2(6f, 2f) });
        host.RunSeconds(0.5f);
        Assert.Equal(-1f, west.Transform.Up.X, 3);
        Assert.Equal(westScale, west.Transform.LocalScale.X);
        Assert.Equal(1f, east.Transform.LocalScale.X);
    }

    [Fact]
    public void AStrokeSwimmerCoversEqualSharesInSineEasedStrokes()
    {
        var host = Quiet();
        var fish = Release(Octopus, Eastward);
        Assert.True(fish.moveBySigment);
        // The stroke count is the swim time divided by timeSigment and rounded to a whole number,
        // then the stroke time is recomputed so the strokes fill the swim exactly. A 6.2 s swim
        // with 1 s segments would make 6 strokes of about 1.03 s and 2 units each.
        float duration = 12f / fish.speed;
        int strokes = (int)MathF.Round(duration / fish.timeSigment);
        float strokeTime = duration / strokes, strokeLength = 12f / strokes;
        // Half a stroke's time covers sin(45°), about 0.71 of its length, where a linear move
        // would cover 0.5.
        host.RunSeconds(strokeTime * 0.5f);
        // fast at the start of a stroke: past the linear half by the sine's share
        Assert.Equal(-6f + strokeLength * MathF.Sin(MathF.PI / 4f), fish.Transform.Position.X, 1);
        host.RunSeconds(strokeTime * 0.5f);
        Assert.Equal(-6f + strokeLength, fish.Transform.Position.X, 1);
    }

    [Fact]
    public void TheTurtleSetsOffLate()
    {
        var host = Quiet();
        var turtle = Release(Turtle, Eastward);
        host.RunSeconds(0.5f);
        Assert.Equal(-6f, turtle.Transform.Position.X, 3);
        // By now 1.6 s have passed but only 1.0 s of swimming is expected, so the start delay is
        // about 0.6 s.
        host.RunSeconds(1.1f);
        Assert.Equal(-6f + turtle.speed * 1.0f, turtle.Transform.Position.X, 1);
    }

    [Fact]
    public void TheDirectionIsSampledEveryHalfSecondFromZero()
    {
        var host = Quiet();
        var fish = Release(Yellow, Eastward);
        host.RunSeconds(0.5f);
        var first = fish.lastPosition;
        Assert.True(first.X > -6f);
        Assert.Equal(first, fish.moveDirect); // the first sample measures from the origin
        host.RunSeconds(0.5f);
        // From the second sample on, moveDirect is the step between two samples, here half a
        // second of travel.
        Assert.Equal(fish.lastPosition - first, fish.moveDirect);
        Assert.Equal(fish.speed * 0.5f, fish.moveDirect.X, 2);
    }

    [Fact]
    public void AFishThatSwimsOffLeavesOnceAndPaysNothing()
    {
        var host = Quiet();
        int balance = CurrencyController.GetBalance();
        var fish = Release(Yellow, Eastward);
        int left = 0;
        fish.onDestroy += f => { Assert.Same(fish, f); left++; };
        // The extra 0.1 s carries the clock past the end of the path, so the fish has left before
        // the checks.
        host.RunSeconds(12f / fish.speed + 0.1f);
        Assert.Equal(1, left);
        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Equal(1, Spawner.multiPooler.PooledCount((int)Yellow));
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.Equal(0, Fishes.GetNumOfKilledFish(Yellow));
        // A further second shows that onDestroy does not fire again for a fish already back in the
        // pool.
        host.RunSeconds(1f);
        Assert.Equal(1, left);
    }

    [Theory]
    [InlineData(Seahorse, -4f, -1f, 1f)]
    [InlineData(Seahorse, 4f, 1f, 1f)]
    [InlineData(Angler, -4f, 1f, -1f)]
    [InlineData(Angler, 4f, 1f, 1f)]
    public void SeahorseAndAnglerTurnTheirPictureForAStartOnTheLeftAndResetUndoesIt(Fishes.FishType type, float startX, float scaleX, float scaleY)
    {
        Quiet();
        var fish = Release(type, new[] { new Vector2(startX, 0f), new Vector2(0f, 1f), new Vector2(-startX, 0f) });
        // The turn is made on the first child, so the fish's own transform scale is not what this
        // test reads.
        var picture = fish.Transform.GetChild(0);
        Assert.Equal(new Vector2(scaleX, scaleY), picture.LocalScale);
        fish.Reset();
        Assert.Equal(Vector2.One, picture.LocalScale);
    }

    [Fact]
    public void PathKindsComeFromTheTemplateList()
    {
        Quiet();
        var fish = StillFish(Jelly, Vector2.Zero);
        // The spelling has to match the kind's name exactly, because an unknown name falls back to
        // a normal path.
        fish.pathTypes = "verticle";
        for (int i = 0; i < 20; i++)
        {
            var path = fish.GetWaypoints();
            Assert.Equal("verticle", fish.pathName);
            Assert.Equal(2, path.Length);
            Assert.Equal(-5f, path[0].Y);
            Assert.Equal(5f, path[1].Y);
        }
        // A bar separates the kinds, and each call picks one of them, so 50 calls are enough to
        // meet both.
        fish.pathTypes = "horizontal|complex";
        var seen = new HashSet<string>();
        for (int i = 0; i < 50; i++)
        {
            var path = fish.GetWaypoints();
            seen.Add(fish.pathName);
            Assert.Equal(3, path.Length);
            // A horizontal path may start on either side, so only the distance from the centre is
            // checked.
            if (fish.pathName == "horizontal") Assert.Equal(9f, MathF.Abs(path[0].X));
        }
        Assert.Equal(new HashSet<string> { "horizontal", "complex" }, seen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("sideways")]
    public void AnUnknownPathKindSwimsANormalPath(string pathTypes)
    {
        Quiet();
        var fish = StillFish(Red, Vector2.Zero);
        fish.pathTypes = pathTypes;
        var path = fish.GetWaypoints();
        Assert.Equal("normal", fish.pathName);
        Assert.Equal(3, path.Length);
    }
}
