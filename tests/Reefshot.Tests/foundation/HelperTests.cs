/*
 * Checks small helpers: angles, random picks, shuffling, list parsing and child lookup. Those that
 * use the random generator or game objects start a bare host first, because that state belongs to
 * the running game; the others are plain functions of their arguments.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class HelperTests
{
    /// <summary>
    /// Up is 0 and angles grow counter-clockwise, so right is -90 and left is 90. Length doesn't
    /// matter: (-3, -3) gives 135. The zero vector has no direction and reads 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, -45f)]
    [InlineData(-3f, -3f, 135f)]
    [InlineData(0f, 0f, 0f)]
    public void GetAngleTurnsUpTowardTheDirection(float x, float y, float expected)
    {
        Assert.Equal(expected, CUtils.GetAngle(new Vector2(x, y)), 3);
    }

    [Fact]
    public void GetRandomDrawsEveryElementFromTheSharedGenerator()
    {
        GameHosts.Bare();
        var arr = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // With three elements, 200 draws make a missing one practically impossible.
        for (int i = 0; i < 200; i++) seen.Add(CUtils.GetRandom(arr));
        Assert.Equal(arr.ToHashSet(), seen);
        // An empty array gives null rather than an index error.
        Assert.Null(CUtils.GetRandom(Array.Empty<string>()));
    }

    [Fact]
    public void ShuffleIsAPermutationThatASeedRepeats()
    {
        List<int> Shuffled()
        {
            // A new host puts the generator back to the same seed, which is why two calls give the
            // same order.
            GameHosts.Bare();
            var list = Enumerable.Range(0, 20).ToList();
            list.Shuffle();
            return list;
        }
        var first = Shuffled();
        Assert.Equal(Enumerable.Range(0, 20), first.OrderBy(i => i));
        // Without this check a shuffle that does nothing would pass, being a repeatable
        // permutation too.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, Shuffled());
        var one = new List<int> { 7 };
        one.Shuffle();
        Assert.Equal(new[] { 7 }, one);
    }

    [Fact]
    public void BuildListFromStringSplitsAndConverts()
    {
        Assert.Empty(CUtils.BuildListFromString<int>("", ','));
        Assert.Empty(CUtils.BuildListFromString<int>(null, ','));
        Assert.Equal(new[] { 1, 2, 30 }, CUtils.BuildListFromString<int>("1,2,30", ','));
        Assert.Equal(new[] { 0.5f, -2f }, CUtils.BuildListFromString<float>("0.5;-2", ';'));
        // Pieces are neither trimmed nor dropped: the space stays, and the trailing comma yields
        // an empty string.
        Assert.Equal(new[] { "a", " b", "" }, CUtils.BuildListFromString<string>("a, b,", ','));
        // An empty piece is no int, so the whole call fails, and the message quotes the full input
        // to make the bad text findable.
        var e = Assert.Throws<FormatException>(() => CUtils.BuildListFromString<int>("1,,2", ','));
        Assert.Contains("1,,2", e.Message);
    }

    [Fact]
    public void ChildrenComeInOrderAndActiveOnesCanBeKept()
    {
        GameHosts.Bare();
        var parent = new GameObject("p");
        var a = new GameObject("a", parent.Transform);
        var b = new GameObject("b", parent.Transform);
        var c = new GameObject("c", parent.Transform);
        // Must be missing from both results, as only direct children count.
        new GameObject("grandchild", a.Transform);
        b.SetActive(false);
        Assert.Equal(new[] { a.Transform, b.Transform, c.Transform }, CUtils.GetChildren(parent.Transform));
        Assert.Equal(new[] { a.Transform, c.Transform }, CUtils.GetActiveChildren(parent.Transform));
    }
}
