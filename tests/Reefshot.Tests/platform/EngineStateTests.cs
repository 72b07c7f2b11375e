/*
 * Builds engines one after another to show that serials, cameras and cached texts belong to the
 * engine that was current when they were made. Bare makes its new engine current, so each later
 * static call or new GameObject in a test goes to the latest one unless MakeCurrent changes that.
 * Threads started by the tests run without an engine unless they build one.
 */
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>What the engine keeps between calls belongs to one engine, and JSON works on any thread.</summary>
public class EngineStateTests
{
    static HeadlessHost Bare() => new(s => new Engine(s));

    [Fact]
    public void JsonReadsAndWritesOnManyThreadsAtOnceWithAndWithoutAnEngine()
    {
        const string text = "{\"name\":\"Bạn\", \"coins\":\"250\", \"fishes\":[ {\"type\":\"Yellow\", \"time\":\"12.5\"}, {\"type\":\"Red\", \"time\":\"3\"} ]}";
        string stored = JsonNode.Parse(text).ToJson(JsonStyle.Stored);
        string compact = JsonNode.Parse(text).ToJson();
        // An assertion failing on a plain thread would bring down the whole process, so mismatches
        // are gathered here and checked after the joins.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // half the workers run an engine of their own (its scratch is lent to one of them at a time), half none
        var workers = Enumerable.Range(0, 8).Select(w => new Thread(() =>
        {
            if (w % 2 == 0) Bare();
            for (int i = 0; i < 300; i++)
            {
                // Alternates between the text and the byte entry points; both must write the same
                // two texts.
                var node = i % 2 == 0 ? JsonNode.Parse(text) : JsonNode.ParseUtf8(System.Text.Encoding.UTF8.GetBytes(text));
                if (node.ToJson(JsonStyle.Stored) != stored || node.ToJson() != compact) failures.Add($"worker {w}, read {i}");
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        Assert.Empty(failures);
    }

    [Fact]
    public void ColliderSerialsCountWithinTheirEngine()
    {
        Bare();
        long first = new GameObject("a").AddComponent<CircleCollider2D>().Serial;
        long second = new GameObject("b").AddComponent<CircleCollider2D>().Serial;
        Bare();
        Assert.Equal(first + 1, second);
        // The new engine starts its count again, so its first collider repeats the first serial of
        // the engine before.
        Assert.Equal(first, new GameObject("c").AddComponent<CircleCollider2D>().Serial);
    }

    [Fact]
    public void EachEngineFindsItsOwnMainCamera()
    {
        var withCamera = Bare();
        var cam = new GameObject("cam").AddComponent<Camera>();
        Assert.Same(cam, Camera.main);
        var without = Bare();
        // The camera made earlier belongs to the other engine. Without one, main is null while
        // ViewOf still gives a view of the default size.
        Assert.Null(Camera.main);
        Assert.Equal(Camera.DEFAULT_SIZE, Camera.ViewOf(without.Engine).OrthographicSize); // the default camera's view
        withCamera.Engine.MakeCurrent();
        Assert.Same(cam, Camera.main);
    }

    [Fact]
    public void NumberAndClockTextsAreKeptPerEngineAndMadeWithoutOne()
    {
        Bare();
        string kept = NumberText.Of(1234);
        // Same compares references: asking again must return the very same string object. After
        // the next Bare the text is equal but the object is another.
        Assert.Same(kept, NumberText.Of(1234));
        Assert.Same(ClockText.Of(65), ClockText.Of(65));
        Bare();
        Assert.NotSame(kept, NumberText.Of(1234));
        Assert.Equal("1234", NumberText.Of(1234));

        string offEngine = null, clock = null;
        // This thread has no engine, yet both texts must still come out: 125 seconds is 2 minutes
        // and 5 seconds, so "02:05".
        var t = new Thread(() => { offEngine = NumberText.Of(77); clock = ClockText.Of(125); });
        t.Start();
        t.Join();
        Assert.Equal("77", offEngine);
        Assert.Equal("02:05", clock);
    }
}
