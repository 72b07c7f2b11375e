using System.Numerics;
using Reefshot.Battle;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>How far a fish's picture leans with a steep path: side-view fishes at most a readable angle, facing the way they cross.</summary>
public class FishFacingTests
{
    /// <summary>Degrees between a fish's heading (its up axis) and the level.</summary>
    static float Lean(float rotation)
    {
        float heading = (rotation + 90f) * MathF.PI / 180f;
        return MathF.Asin(MathF.Min(1f, MathF.Abs(MathF.Sin(heading)))) * 180f / MathF.PI;
    }

    /// <summary>Heading in degrees (0 rightwards, 90 up), the side faced before, and what is shown: heading and side after.</summary>
    [Theory]
    [InlineData(0f, false, 0f, false)]      // level: as the path
    [InlineData(20f, false, 20f, false)]    // a gentle climb: as the path
    [InlineData(60f, false, 35f, false)]    // steep to the upper right: leans 35
    [InlineData(90f, false, 35f, false)]    // straight up: keeps facing right
    [InlineData(90f, true, 145f, true)]     // straight up: keeps facing left
    [InlineData(95f, false, 35f, false)]    // a hair past the vertical does not turn it
    [InlineData(110f, false, 145f, true)]   // clearly leftwards: turns to face left
    [InlineData(-75f, true, -35f, false)]   // steep dive to the lower right
    [InlineData(200f, false, 200f, true)]   // down to the left, gently: as the path
    [InlineData(-120f, false, 215f, true)]  // steep dive to the lower left
    public void ASideViewFishLeansAtMostItsLimitAndFacesTheWayItCrosses(float heading, bool leftBefore, float shown, bool leftAfter)
    {
        bool left = leftBefore;
        float rotation = FishFacing.Clamp(heading - 90f, 35f, ref left);
        Assert.Equal(leftAfter, left);
        Assert.Equal(0f, Wrap(rotation + 90f - shown), 3);
    }

    static float Wrap(float d) => ((d % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void NoLimitTurnsWithThePath()
    {
        bool left = false;
        Assert.Equal(0f, FishFacing.Clamp(0f, FishFacing.FREE, ref left));
        Assert.Equal(123f, FishFacing.Clamp(123f, FishFacing.FREE, ref left));
    }

    /// <summary>On a path straight up, a side-view fish rises leaning, while a jellyfish rises bell first as before; the path itself is unchanged.</summary>
    [Theory]
    [InlineData(Red, 35f)]
    [InlineData(Shark, 35f)]
    [InlineData(Jelly, 90f)]
    [InlineData(Turtle, 90f)]
    public void OnAStraightClimbOnlySideViewFishesLean(Fishes.FishType type, float lean)
    {
        var host = Quiet();
        var fish = Release(type, new[] { new Vector2(1f, -4f), new Vector2(1f, 0f), new Vector2(1f, 4f) });
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.Equal(lean, Lean(fish.Transform.Rotation), 1);
            Assert.Equal(1f, fish.Transform.Position.X, 3); // still on its path
        }
        Assert.True(fish.Transform.Position.Y > -3.9f);
    }
}
