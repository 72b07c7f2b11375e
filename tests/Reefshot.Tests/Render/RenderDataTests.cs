/*
 * Checks the data that world drawing works from, without opening a window: parsed colours, the
 * order of renderers, sprite sizes and the progress of particle effects. The tests that need
 * objects call UiKit.Host first and then create them, so that they belong to the engine of that
 * host. From there the draw list is built from the engine, or the host is run for a number of
 * seconds and the components are read back.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Tests.Ui;
using Xunit;

namespace Reefshot.Tests.Render;

// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class RenderDataTests
{
    /// <summary>
    /// The second row has no leading # and a fourth pair for alpha, 0xE6 = 230; six digits give an
    /// alpha of 255. Spaces around the text are ignored.
    /// </summary>
    [Theory]
    [InlineData("#FFC83D", 255, 200, 61, 255)]
    [InlineData("0F3A4AE6", 15, 58, 74, 230)]
    [InlineData(" #7fe0ff ", 127, 224, 255, 255)]
    [InlineData("#12345", 255, 255, 255, 255)]   // not a colour: white
    [InlineData("#GGGGGG", 255, 255, 255, 255)]
    [InlineData(null, 255, 255, 255, 255)]
    public void HexColoursParseOrFallBackToWhite(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(Color.FromBytes(r, g, b, a), Color.FromHex(hex));
    }

    [Fact]
    public void WorldDrawOrderIsLayerThenOrderThenHierarchy()
    {
        var host = UiKit.Host();
        SpriteRenderer Sprite(string name, Transform parent, SortingLayer layer, int order = 0)
        {
            var s = new GameObject(name, parent).AddComponent<SpriteRenderer>();
            s.SortingLayer = layer;
            s.SortingOrder = order;
            return s;
        }
        var fishA = Sprite("fishA", null, SortingLayer.Fishes);
        // Same layer and order as its parent, so it follows fishA directly and stays ahead of
        // fishB. The shark is created later, yet its order of -1 puts it before all three.
        Sprite("fin", fishA.Transform, SortingLayer.Fishes);
        Sprite("sea", null, SortingLayer.Background);
        Sprite("fishB", null, SortingLayer.Fishes);
        Sprite("shark", null, SortingLayer.Fishes, order: -1);
        Sprite("bullet", null, SortingLayer.Bullets);
        new GameObject("boom").AddComponent<ParticleEffect>();
        // An inactive object is left out, so this name is missing from the expected order.
        Sprite("gone", null, SortingLayer.Effects).GameObject.SetActive(false);

        var list = new List<WorldRenderer>();
        WorldDrawList.Build(host.Engine, list);
        Assert.Equal(new[] { "sea", "shark", "fishA", "fin", "fishB", "bullet", "boom" }, list.ConvertAll(r => r.Name));

        // every drawn frame walks and sorts again: once the list has grown that makes no garbage
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Reuses the list filled above, which already has room for its seven entries.
        for (int frame = 0; frame < 10; frame++) WorldDrawList.Build(host.Engine, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SpritesDrawAtNativeSizeInWorldUnitsUnlessSized()
    {
        UiKit.Host();
        var s = new GameObject("s").AddComponent<SpriteRenderer>();
        s.SpriteId = "anything";
        Assert.Equal(new Vector2(1f, 1f), s.DrawSize); // the stand-in catalogue's 100 px square
        s.Size = new Vector2(2f, 0.5f);
        Assert.Equal(new Vector2(2f, 0.5f), s.DrawSize);
        s.Alpha = 0.25f;
        Assert.Equal(0.25f, s.Color.A);
    }

    [Fact]
    public void EffectRunsForItsDurationThenStopsLoopsOrGoes()
    {
        var host = UiKit.Host();
        var once = new GameObject("once").AddComponent<ParticleEffect>();
        once.Duration = 0.5f;
        var loop = new GameObject("loop").AddComponent<ParticleEffect>();
        loop.Duration = 0.5f;
        loop.Loop = true;
        var burst = new GameObject("burst").AddComponent<ParticleEffect>();
        burst.Duration = 0.5f;
        burst.DestroyWhenDone = true;

        // 0.25 s of 0.5 s is a progress near 0.5. After 0.55 s in total the loop has wrapped to
        // about 0.05 / 0.5 = 0.1, while the other two have passed their end.
        host.RunSeconds(0.25f);
        Assert.InRange(once.Progress, 0.45f, 0.55f);
        host.RunSeconds(0.3f);
        Assert.False(once.IsPlaying);
        Assert.Equal(1f, once.Progress);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.Progress, 0f, 0.2f);
        Assert.True(burst.IsDestroyed);
        Assert.False(once.IsDestroyed);
    }
}
