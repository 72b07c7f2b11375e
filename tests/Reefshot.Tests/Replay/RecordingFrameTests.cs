using System.Numerics;
using Reefshot.Flow;
using Reefshot.Platform;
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

    /// <summary>A web that answers at once with the same page, as the table's connection probe sees it.</summary>
    sealed class OnePageWeb(string page) : IWebClient
    {
        public void Get(string url, float timeoutSeconds, Action<string, string> done) => done(null, page);
    }

    [Fact]
    public void RecordingTheTablesProbesAllocatesNothingAndKeepsALongPageOnlyAsAMark()
    {
        var page = new string('x', WebAnswer.MAX_BODY + 1);
        var segment = new ReplaySegment();
        segment.Answers.Capacity = 64;
        var web = new RecordingWebClient(new OnePageWeb(page), segment);
        int answered = 0;
        Action<string, string> done = (_, body) => { if (body == page) answered++; };
        web.Get("https://example.org/", 5f, done);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) web.Get("https://example.org/", 5f, done);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(41, answered); // the game still gets the page itself
        Assert.All(segment.Answers, a => Assert.Equal(RecordingWebClient.LONG_PAGE, a.Body));
        Assert.Equal(40, segment.Answers[^1].Request);
    }
}
