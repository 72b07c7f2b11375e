/*
 * Checks how a horizontal ScrollRect moves its content by code, by dragging and by its own glide
 * or spring. ListView builds the list, and Drag moves the pointer over it and leaves it pressed,
 * so each test decides on the release. Of the content's 1000 px, 600 are hidden, so its local x
 * runs from -200 at the start to -800 at the end; the tests read the scroll position from there.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Ui;

public class ScrollRectTests
{
    /// <summary>A 400 × 200 view over 1000 px of content, whose left edge starts at the view's.</summary>
    static (HeadlessHost host, ScrollRect scroll, UIRect content) ListView(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var view = UiKit.Image("view", canvas.Transform, 0, 0, 400, 200);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var contentGo = new GameObject("content", view.Transform);
        var content = contentGo.AddComponent<UIRect>();
        content.Size = new Vector2(1000, 200);
        // With the pivot on the left edge, LocalPosition.X is the place of that edge; -200 is the
        // left edge of a 400 px view centred on its origin.
        content.Pivot = new Vector2(0f, 0.5f);
        contentGo.Transform.LocalPosition = new Vector2(-200, 0);
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = movement;
        host.Step();
        return (host, scroll, content);
    }

    /// <summary>
    /// Goes byX in equal parts, one step each: from 100 by -120 in 4 steps the pointer passes 70,
    /// 40, 10 and -20.
    /// </summary>
    static void Drag(HeadlessHost host, float fromX, float byX, int steps)
    {
        host.PointerDown(UiKit.Screen(fromX, 0));
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerAt(UiKit.Screen(fromX + byX * i / steps, 0));
            host.Step();
        }
    }

    [Fact]
    public void NormalizedPositionMapsTheHiddenLength()
    {
        var (_, scroll, content) = ListView();
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        scroll.HorizontalNormalizedPosition = 0.5f;
        // -200 - 0.5 × 600 = -500.
        Assert.Equal(-500f, content.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);
        scroll.NormalizedPosition = new Vector2(1f, 0.3f);
        Assert.Equal(-800f, content.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, content.Transform.LocalPosition.Y, 3); // content no taller than the view: nothing to scroll

        content.Size = new Vector2(300, 200); // smaller than the view
        // With nothing hidden there is no length to divide by, and the position reads 1.
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void DraggingMovesTheContentWithThePointerAndReportsIt()
    {
        var (host, scroll, content) = ListView();
        // Without inertia the content rests where the release leaves it, so -600 can be checked
        // again afterwards.
        scroll.Inertia = false;
        scroll.HorizontalNormalizedPosition = 0.5f;
        var seen = new List<float>();
        scroll.OnValueChanged += v => seen.Add(v.X);
        Drag(host, 0, -100, 5);
        Assert.Equal(-600f, content.Transform.LocalPosition.X, 2);
        host.PointerUp();
        host.Step();
        Assert.Equal(-600f, content.Transform.LocalPosition.X, 2);
        // The content stands 400 px past its start, out of 600 hidden.
        Assert.Equal(400f / 600f, seen[^1], 3);
    }

    [Fact]
    public void ElasticEdgeGivesWayThenSpringsBack()
    {
        var (host, _, content) = ListView();
        Drag(host, 0, 100, 4);
        float pulled = content.Transform.LocalPosition.X + 200f;
        Assert.InRange(pulled, 40f, 60f); // resistance: far less than the 100 px the pointer moved
        host.PointerUp();
        host.Run(60);
        Assert.Equal(-200f, content.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void ClampedContentStopsAtTheEdge()
    {
        var (host, _, content) = ListView(ScrollMovement.Clamped);
        Drag(host, 0, 150, 3);
        Assert.Equal(-200f, content.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsDown()
    {
        var (host, scroll, content) = ListView();
        Drag(host, 100, -120, 4);
        host.PointerUp();
        host.Step();
        // The drag went 30 px to the left at each step, and that pace outlives the release as a
        // negative velocity.
        Assert.True(scroll.Velocity.X < -500f, $"velocity {scroll.Velocity.X}");
        float atRelease = content.Transform.LocalPosition.X;
        host.Run(10);
        Assert.True(content.Transform.LocalPosition.X < atRelease - 20f);
        host.Run(600);
        // The glide has to reach exactly zero, not just a small value, and may end at most half a
        // pixel past the far edge.
        Assert.Equal(0f, scroll.Velocity.X);
        Assert.InRange(content.Transform.LocalPosition.X, -800.5f, -200f);

        // a press on a gliding list stops it
        scroll.Velocity = new Vector2(-500f, 0f);
        host.PointerDown(UiKit.Screen(0, 0));
        host.Step();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
