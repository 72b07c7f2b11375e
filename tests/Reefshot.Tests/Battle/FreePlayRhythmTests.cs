/*
 * Plays the full game scenes and compares the spawner's own bookkeeping with the fishes found
 * active in the fish region. The cycle test steps one frame at a time and treats a fish as
 * released when it is live now but was not in the previous frame. Other tests count all fish
 * objects, pooled ones included, to show that the pool is built large enough and then reused.
 * ColumnBound gives the largest special-round column of a species and is shared by the pool size
 * checks.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>The free-play scene over a whole cycle of rounds, watched frame by frame.</summary>
public class FreePlayRhythmTests
{
    /// <summary>
    /// A column fish swims a level line, so its waypoints share exactly one y; other paths are
    /// expected to vary in height.
    /// </summary>
    static bool IsColumnFish(Fish fish)
    {
        float y = fish.waypoints[0].Y;
        return fish.waypoints.All(p => p.Y == y);
    }

    /// <summary>
    /// Has to agree with MaxFishInAHerdSpecialRound. The default of 5 is the larger of the two
    /// sizes drawn for species without a fixed one.
    /// </summary>
    static int ColumnBound(Fishes.FishType type) => type switch
    {
        Fishes.FishType.Red => 6,
        Fishes.FishType.Shark or Fishes.FishType.HammerShark => 2,
        Fishes.FishType.Yellow => 10,
        Fishes.FishType.Clown => 8,
        Fishes.FishType.Seahorse => 4,
        Fishes.FishType.Ray => 3,
        Fishes.FishType.Mermaid => 1,
        _ => 5,
    };

    [Fact]
    public void ACycleKeepsTheMaximaPlaysTheColumnsOnAnEmptyScreenAndReusesItsFishes()
    {
        var host = GameHosts.Start(Const.OFFLINE_SCENE);
        var spawner = Spawner;
        host.Step();
        Assert.Equal(14, spawner.listFish.Distinct().Count());
        var rounds = new List<int> { spawner.Round };
        // Starts empty, so fishes already swimming when the loop begins count as released in its
        // first pass.
        var previous = new HashSet<Fish>();
        var seen = new HashSet<Fishes.FishType>();
        bool awaitEmpty = false;
        int releases = 0, columnFishes = 0, emptyStarts = 0;

        // Ends when round 1 comes up again after a full cycle. The frame cap stops a stalled
        // spawner from hanging the test, and the list of rounds then fails the comparison below.
        for (int frame = 0; frame < 40_000 && !(rounds.Count > 15 && spawner.Round == 1); frame++)
        {
            int liveBefore = previous.Count;
            host.Step();
            if (spawner.Round != rounds[^1])
            {
                rounds.Add(spawner.Round);
                // Set on entering round 13 or 14 and cleared by that round's first release, so the
                // empty screen is checked once for each.
                awaitEmpty = spawner.Round is 13 or 14;
            }
            var live = new HashSet<Fish>();
            var region = spawner.fishRegion;
            for (int i = 0; i < region.ChildCount; i++)
                if (region.GetChild(i).GameObject.ActiveSelf) live.Add(region.GetChild(i).GameObject.GetComponent<Fish>());
            // A pooled fish that went away and came back counts as a new release, which lets
            // releases outnumber fish objects.
            var released = live.Where(f => !previous.Contains(f)).ToList();
            if (released.Count > 0)
            {
                // rounds 13 and 14 start only once every live fish has gone
                if (awaitEmpty)
                {
                    Assert.Equal(0, liveBefore);
                    emptyStarts++;
                    awaitEmpty = false;
                }
                releases += released.Count;
                foreach (var fish in released)
                {
                    seen.Add(fish.fishType);
                    bool column = IsColumnFish(fish);
                    // Checked both ways: round 13 releases only level swimmers, and no other round
                    // releases any.
                    Assert.Equal(spawner.Round == 13, column);
                    if (column) columnFishes++;
                }
            }
            foreach (var (type, info) in spawner.fishInfos)
            {
                // The spawner's counter must equal the real number of live fishes after each
                // frame, or the limits based on it would drift.
                Assert.Equal(live.Count(f => f.fishType == type), info.currentInScreen);
                // Rounds 13 and 14 are left out because a column may be larger than the species'
                // normal maximum.
                if (spawner.Round is not (13 or 14)) Assert.InRange(info.currentInScreen, 0, info.maxInScreen);
            }
            previous = live;
        }

        // Round 0 comes between 14 and 1, so a cycle has fifteen rounds and the list closes with
        // the second round 1.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 0, 1 }, rounds);
        Assert.Equal(2, emptyStarts);
        Assert.Equal(14, seen.Count);
        Assert.InRange(columnFishes, 14, 60);
        // the pool holds no more of a species than it can need at once (out, in a column, and one more still
        // flying to a collector), and lends them many times over
        var objects = AllFish(host);
        foreach (var group in objects.GroupBy(f => f.fishType))
            Assert.InRange(group.Count(), 1, Math.Max(spawner.fishInfos[group.Key].maxInScreen, ColumnBound(group.Key)) + 1);
        Assert.True(releases > 2 * objects.Count, $"{releases} releases from {objects.Count} fish objects");
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void TheSceneBuildsEnoughOfEachSpeciesForItsLargestColumn()
    {
        // a column of a species without a fixed size draws 4 or 5 fishes each time: the pool is made for 5
        var host = GameHosts.Start(Const.OFFLINE_SCENE);
        var spawner = Spawner;
        host.Step();
        // Counts resting fishes as well as swimming ones, so it measures what was built and not
        // what is on screen.
        var counts = AllFish(host).GroupBy(f => f.fishType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(14, counts.Count);
        foreach (var (type, info) in spawner.fishInfos)
            Assert.Equal(Math.Max(info.maxInScreen, ColumnBound(type)) + 1, counts[type]);
    }

    [Fact]
    public void ALongRunBuildsNoNewFishOnceWarm()
    {
        var host = GameHosts.Start(Const.OFFLINE_SCENE);
        var spawner = Spawner;
        // warm: one whole cycle with its special round
        while (spawner.Round != 14) host.Step();
        while (spawner.Round != 1) host.Step();
        // The baseline is taken after the special round, when the largest columns have already
        // been out.
        int warm = AllFish(host).Count;
        int live = host.Engine.LiveObjectCount;
        host.RunSeconds(100f);
        Assert.Equal(warm, AllFish(host).Count);
        // Counting all live engine objects also catches growth in things other than fishes.
        Assert.Equal(live, host.Engine.LiveObjectCount);
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.MAIN_SCENE)]
    public void TheFirstFrameAlreadyHasFishesMidPath(int scene)
    {
        var host = GameHosts.Start(scene);
        host.Step();
        var spawner = Spawner;
        // a level swims only its own species up to their maxima: half of that in view is as full as it gets
        int room = 0;
        foreach (var info in spawner.fishInfos.Values) room += info.maxInScreen;
        // Asks for 8 fishes in view, or half the room when that is less: a room of 10 needs 5, a
        // room of 40 needs 8.
        Assert.True(spawner.FishesInView() >= Math.Min(8, room / 2), $"in view {spawner.FishesInView()} of {room}");
        var region = spawner.fishRegion;
        int midway = 0, live = 0;
        for (int i = 0; i < region.ChildCount; i++)
        {
            var fish = region.GetChild(i).GameObject.GetComponent<Fish>();
            if (!fish.GameObject.ActiveSelf) continue;
            live++;
            if (fish.PathTween.Progress > 0.05f) midway++;
        }
        // Doubling avoids integer division, so 3 of 5 passes and 2 of 5 does not. A scene with no
        // live fish fails too.
        Assert.True(midway * 2 > live, $"{midway} of {live} fishes are past their entry");
    }

    [Fact]
    public void TheSpecialRoundIsAnnouncedOnceAsItsColumnsSetOff()
    {
        // The recorder is put in place while the host is being configured, so it hears the scene
        // from its start.
        var audio = new RecordingAudio();
        var host = GameHosts.Start(Const.OFFLINE_SCENE, configure: s => s.Audio = audio);
        host.Step();
        var spawner = Spawner;
        var announcer = GameObject.FindObjectOfType<WaveAnnouncer>();
        // One frame budget covers both waits, for round 13 and then for its announcement.
        int frames = 0;
        while (spawner.Round != 13 && frames++ < 60_000) host.Step();
        Assert.Equal(13, spawner.Round);
        // the round first waits for an empty screen; the announcement comes with its first column
        while (announcer.Announced == 0 && frames++ < 60_000)
        {
            Assert.Equal(0, audio.CountOf(Content.ClipIds.WAVE));
            host.Step();
        }
        Assert.Equal(1, announcer.Announced);
        Assert.Equal(1, audio.CountOf(Content.ClipIds.WAVE));
        Assert.True(announcer.ribbon.Showing);
        Assert.Equal(0, spawner.FishesInView()); // the columns start beyond the edges
        while (spawner.Round == 13) host.Step();
        // The rest of the round, with its later columns, must not announce it again.
        Assert.Equal(1, announcer.Announced);
    }
}
