/*
 * Follows one pool through misses, returns and prewarming, with a counter in the prefab builders
 * showing when an object is really built and when a resting one is reused.
 */
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Battle;

/// <summary>The per-template pool: build on a miss, rest inactive, lend again.</summary>
public class MultiPoolerTests
{
    [Fact]
    public void APoolBuildsOnAMissAndLendsTheSameObjectAgain()
    {
        var host = GameHosts.Bare();
        int built = 0;
        var pool = new GameObject("pool").AddComponent<MultiPooler>();
        pool.objectPrefabs = new[]
        {
            new Prefab("a", p => { built++; return new GameObject("a", p); }),
            new Prefab("b", p => { built++; return new GameObject("b", p); }),
        };
        var first = pool.GetPooledObject(1);
        Assert.Equal("b", first.Name);
        Assert.True(first.ActiveSelf);
        pool.Push(first, 1);
        pool.Push(first, 1); // already resting: not kept twice
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.PooledCount(1));
        Assert.Same(first, pool.GetPooledObject(1));
        Assert.True(first.ActiveSelf);
        // The first object is still out on loan, so this request misses and builds a second one.
        Assert.NotSame(first, pool.GetPooledObject(1));
        Assert.Equal(2, built);
        // An index past the last template gives null rather than an exception.
        Assert.Null(pool.GetPooledObject(2));
        Assert.Same(pool.objectPrefabs[0], pool.GetObjectPrefab(0));

        pool.Prewarm(0, 3, null);
        Assert.Equal(3, pool.PooledCount(0));
        // Two objects built by misses plus three by prewarming make five.
        Assert.Equal(5, built);
        host.Step();
    }
}
