using System.Numerics;
using Reefshot.Flow;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class RecordingFrameTests
{
    [Fact]
    public void RecordingALevelWhileFiringAndAimingAllocatesNothing()
    {
        var host = LevelHost(3, StoreAtLevel(12));
        host.Engine.MakeCurrent();
        Assert.True(ReplayRecorder.instance.Recording);

        void Frame(int i)
        {
            // a held pointer sweeping the water: every frame records a new position and the hold
            host.PointerDown(new Vector2(300 + (i % 120) * 6, 250 + (i % 7) * 3));
            host.Step();
        }

        for (int i = 0; i < 600; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Engine.MakeCurrent();
        Assert.True(ReplayRecorder.instance.Recording);
        Assert.Equal(0, allocated);
    }
}
