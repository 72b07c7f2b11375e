/*
 * Checks three CUtils helpers against a small scene built on a bare host: the off-screen test, the
 * in-range component query and the recursive image tint. Each test first makes its own host with
 * GameHosts.Bare, then adds game objects, then calls the helper. The range test also steps the
 * host once between placing the colliders and querying them.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class WorldHelperTests
{
    sealed class Marker : Component { }

    /// <summary>
    /// The camera shows 0.005 units per pixel from its centre, so 1366x768 gives half sizes 6.83
    /// and 3.84. Hence 6.82 is inside and 6.84 outside, while a padding of 0.5 moves the edge to
    /// 7.33 and lets 7.0 count as inside.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 6.82f, 0f, 0f, false)]
    [InlineData(1366, 768, 6.84f, 0f, 0f, true)]
    [InlineData(1366, 768, 7.0f, 0f, 0.5f, false)]
    [InlineData(1366, 768, 0f, -3.85f, 0f, true)]
    [InlineData(1366, 768, 0f, 3.9f, 0.1f, false)]
    [InlineData(1024, 768, 5.2f, 0f, 0f, true)] // 4:3: half-width 5.12
    [InlineData(1024, 768, -5.1f, 3.8f, 0f, false)]
    public void OutOfScreenUsesTheCameraHalfSizesAndThePadding(int width, int height, float x, float y, float padding, bool expected)
    {
        var host = GameHosts.Bare();
        host.Input.ScreenSize = new Vector2(width, height);
        new GameObject("camera").AddComponent<Camera>();
        Assert.Equal(expected, CUtils.IsOutOfScreen(new Vector2(x, y), padding));
    }

    [Fact]
    public void ObjectsInRangeComeOnePerColliderInQueryOrder()
    {
        var host = GameHosts.Bare();
        CircleCollider2D Add(string name, float x, int layer, bool marked)
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = new Vector2(x, 0f);
            if (marked) go.AddComponent<Marker>();
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 0.2f;
            return c;
        }
        // Within radius 1 on the Fish layer lie a, plain and b. The nearest edge of "far" is at
        // 2.8, and "other layer" fails the mask although it sits at the centre.
        var a = Add("a", 0.5f, GameLayers.Fish, true);
        Add("far", 3f, GameLayers.Fish, true);
        Add("plain", -0.5f, GameLayers.Fish, false);
        Add("other layer", 0f, GameLayers.Bullet, true);
        var b = Add("b", 0.9f, GameLayers.Fish, true);
        host.Step();

        var found = CUtils.GetObjectInRange<Marker>(Vector2.Zero, 1f, LayerMask.GetMask("Fish"));
        Assert.Equal(3, found.Count);
        Assert.Same(a.GameObject.GetComponent<Marker>(), found[0]);
        Assert.Null(found[1]); // a collider without the component is an empty entry
        Assert.Same(b.GameObject.GetComponent<Marker>(), found[2]);

        // Five stale entries show that a passed list is emptied before it is filled: only "far" is
        // hit, so one entry remains.
        var reused = new List<Marker> { null, null, null, null, null };
        Assert.Same(reused, CUtils.GetObjectInRange(new Vector2(3f, 0f), 0.1f, LayerMask.GetMask("Fish"), reused));
        Assert.Single(reused);
    }

    [Fact]
    public void ImageColourReachesEveryDescendant()
    {
        GameHosts.Bare();
        var root = new GameObject("root");
        var rootImage = root.AddComponent<Image>();
        // This node has no Image, so the tint must pass through it to reach "deep".
        var bare = new GameObject("bare", root.Transform);
        var deep = new GameObject("deep", bare.Transform).AddComponent<Image>();
        var label = new GameObject("label", root.Transform).AddComponent<Label>();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        CUtils.ChangeImageColorRecursively(root.Transform, grey);
        Assert.Equal(grey, rootImage.Color);
        Assert.Equal(grey, deep.Color);
        Assert.Equal(Color.White, label.Color);
    }
}
