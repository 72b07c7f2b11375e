/*
 * Calls the spawner directly in quiet water and inspects the fishes it puts into its region. A
 * test first lists a species with its maximum, then asks SpawnFish for a release: round 0 gives a
 * single fish or a herd, round 1 the special column. The spawner's count of fishes on screen must
 * move along with the releases. Two tests instead let a running scene release fishes by itself and
 * sample the water over time.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>Releases: single fishes, herds within the maximum, the special round's columns, species lists and the pool.</summary>
public class FishSpawnerTests
{
    /// <summary>
    /// Inactive children are passed over, so a fish that has left the water is not counted.
    /// </summary>
    static List<Fish> LiveFishes()
    {
        var region = Spawner.fishRegion;
        var list = new List<Fish>();
        for (int i = 0; i < region.ChildCount; i++)
            if (region.GetChild(i).GameObject.ActiveSelf) list.Add(region.GetChild(i).GameObject.GetComponent<Fish>());
        return list;
    }

    [Fact]
    public void AHerdNeverOvershootsTheMaximum()
    {
        Quiet();
        var spawner = Spawner;
        spawner.AddToListFish(Red, 10);
        // With 9 of 10 in the water there is room for one, so the herd is cut to a single fish
        // whatever size was drawn.
        spawner.fishInfos[Red].currentInScreen = 9;
        spawner.SpawnFish(Red, 0);
        Assert.Equal(1, LiveCount(Red));
        Assert.Equal(10, spawner.fishInfos[Red].currentInScreen);
        spawner.SpawnFish(Red, 0); // at its maximum: skipped
        Assert.Equal(1, LiveCount(Red));
    }

    [Fact]
    public void AHerdSwimsJitteredCopiesOfOnePath()
    {
        var sizes = new HashSet<int>();
        // Herd size and jitter are random, so thirty seeds are tried, each in fresh water. The
        // checks after the loop need a herd of the full six and at least three different sizes.
        for (int seed = 1; seed <= 30; seed++)
        {
            Quiet(seed: seed);
            var spawner = Spawner;
            spawner.AddToListFish(Yellow, 8);
            spawner.SpawnFish(Yellow, 0);
            var herd = LiveFishes();
            sizes.Add(herd.Count);
            Assert.InRange(herd.Count, 1, 6);
            Assert.Equal(herd.Count, spawner.fishInfos[Yellow].currentInScreen);
            foreach (var a in herd)
                foreach (var b in herd)
                    for (int i = 0; i < a.waypoints.Length; i++)
                    {
                        Assert.Equal(a.waypoints.Length, b.waypoints.Length);
                        // Two fishes of a herd may differ by up to 3 units on each axis at the
                        // same waypoint, which keeps them on recognisably the same path.
                        Assert.InRange(MathF.Abs(a.waypoints[i].X - b.waypoints[i].X), 0f, 3f + 1e-4f);
                        Assert.InRange(MathF.Abs(a.waypoints[i].Y - b.waypoints[i].Y), 0f, 3f + 1e-4f);
                    }
        }
        Assert.Contains(6, sizes);
        Assert.True(sizes.Count > 2);
    }

    [Fact]
    public void ASingleSpeciesReleasesOneFishOnItsOwnPathAndSpeed()
    {
        var host = Quiet();
        var spawner = Spawner;
        spawner.AddToListFish(Shark, 3);
        spawner.SpawnFish(Shark, 0);
        var shark = Assert.Single(LiveFishes());
        Assert.Equal("horizontal", shark.pathName);
        Assert.Equal(Vector2.One, shark.Transform.LocalScale);
        host.Step();
        // Duration is path length over speed. The lower bound is the 18 units straight across; the
        // upper one leaves room for a longer path.
        Assert.InRange(shark.PathTween.Duration, 18f / shark.speed - 0.01f, 40f / shark.speed);
    }

    [Theory]
    [InlineData(Yellow, 10, 0.3f)]
    [InlineData(Turtle, 5, 1.0f)]
    [InlineData(Ray, 3, 1.8f)]
    public void TheSpecialRoundSwimsAVShapedColumnLeftToRight(Fishes.FishType type, int most, float spacing)
    {
        var host = Quiet();
        var spawner = Spawner;
        spawner.AddToListFish(type, 2);
        spawner.fishInfos[type].currentInScreen = 1; // the column is not capped by the maximum
        spawner.SpawnFish(type, 1);
        var column = LiveFishes();
        Assert.InRange(column.Count, Math.Max(1, most - 2), most);
        Assert.Equal(1 + column.Count, spawner.fishInfos[type].currentInScreen);
        var heights = column.Select(f => f.waypoints[0].Y).OrderBy(y => y).ToList();
        for (int i = 0; i < heights.Count; i++)
            Assert.Equal((i - heights.Count * 0.5f + 0.5f) * spacing, heights[i], 3);
        foreach (var fish in column)
        {
            float h = fish.waypoints[0].Y;
            Assert.All(fish.waypoints, p => Assert.Equal(h, p.Y));
            // Outer fishes start further back, which makes the V: at height 1.8 the path runs from
            // −9.9 to 8.1. Both ends shift alike, so each path is 18 long and the shape holds on
            // the way.
            Assert.Equal(-9f - MathF.Abs(h * 0.5f), fish.waypoints[0].X, 3);
            Assert.Equal(9f - MathF.Abs(h * 0.5f), fish.waypoints[^1].X, 3);
        }
        host.Step();
        // One speed of 2.5 for the whole column, whatever the species, gives 18 / 2.5 = 7.2
        // seconds.
        Assert.All(column, f => Assert.Equal(18f / 2.5f, f.PathTween.Duration, 1));
    }

    [Fact]
    public void AOneFishColumnSwimsTheCentreLine()
    {
        Quiet();
        var spawner = Spawner;
        spawner.AddToListFish(Mermaid, 2);
        spawner.SpawnFish(Mermaid, 1);
        var mermaid = Assert.Single(LiveFishes());
        // For a single fish the height formula gives (0 − 0.5 + 0.5) × spacing = 0.
        Assert.All(mermaid.waypoints, p => Assert.Equal(0f, p.Y));
    }

    [Fact]
    public void ASpeciesListedTwiceKeepsTheLastMaximumAndAnUnlistedOneIsNeverReleased()
    {
        Quiet();
        var spawner = Spawner;
        spawner.AddToListFish(Clown, 3);
        spawner.AddToListFish(Clown, 5);
        // The list keeps both entries while the info is overwritten. Releasing a species without
        // info must do nothing in either round.
        Assert.Equal(new[] { Clown, Clown }, spawner.listFish);
        Assert.Equal(5, spawner.GetFishInfo(Clown).maxInScreen);
        Assert.Null(spawner.GetFishInfo(Ray));
        spawner.SpawnFish(Ray, 0);
        spawner.SpawnFish(Ray, 1);
        Assert.Empty(LiveFishes());
    }

    [Fact]
    public void TheLevelReleasesItsFilesSpeciesAndAnEmptyListReleasesNothing()
    {
        var host = Host<FishSpawner>(Const.MAIN_SCENE);
        var level = LevelController.LoadCurrentLevel();
        var spawner = Spawner;
        // Both sides are sorted because the order of the species does not matter, only that the
        // same ones are listed.
        Assert.Equal(level.fishes.Select(n => n.type).OrderBy(t => t), spawner.listFish.OrderBy(t => t));
        host.RunSeconds(60f);
        Assert.All(LiveFishes(), f => Assert.Contains(f.fishType, spawner.listFish));
        foreach (var node in level.fishes) Assert.InRange(spawner.GetFishInfo(node.type).currentInScreen, 0, spawner.GetFishInfo(node.type).maxInScreen);

        // A fresh host with an empty species list: the release loop has to run on without picking
        // anything.
        host = Quiet(Const.MAIN_SCENE);
        host.RunSeconds(30f);
        Assert.Empty(LiveFishes());
        Assert.Equal(0, Spawner.Round); // the level's loop has no round cycle
    }

    [Fact]
    public void TheHomeScreenSwimsClownfishAndRaysBehindItsButtons()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        var spawner = Assert.IsType<HomeFishSpawner>(Spawner);
        host.Step();
        Assert.Equal(new[] { Clown, Ray }, spawner.listFish.OrderBy(t => t));
        var seen = new HashSet<Fishes.FishType>();
        // Releases are spread over time, so the water is sampled once a second for 90 seconds. The
        // limits of 7 and 2 must hold at each sample, and both species must have appeared by the
        // end.
        for (int s = 0; s < 90; s++)
        {
            host.RunSeconds(1f);
            foreach (var fish in LiveFishes()) seen.Add(fish.fishType);
            Assert.InRange(LiveCount(Clown), 0, 7);
            Assert.InRange(LiveCount(Ray), 0, 2);
        }
        Assert.Equal(new HashSet<Fishes.FishType> { Clown, Ray }, seen);
    }
}
