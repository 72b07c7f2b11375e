/*
 * Checks the pieces that point the player at one object: finding it by child indices, placing a
 * spotlight over it, darkening the rest with four panels, and lifting it to another parent. Spot
 * builds the shared scene of a canvas, a 200 by 100 spotlight and its panels as children of the
 * spotlight. MatchOverlay sets the spotlight's position and scale, and FitOverlayToScreen then
 * sizes the panels from them, so Fit has to run after each move. The components are called
 * directly and no frames are stepped.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The spotlight's placing, its four panels, locating by child indices and lifting an object out and back.</summary>
public class OverlayTests
{
    [Fact]
    public void AnEmptyPathLocatesTheRootAndAMissingChildLocatesNothing()
    {
        GameHosts.Platform();
        var root = new GameObject("Root");
        var child = new GameObject("A", root.Transform);
        new GameObject("B", child.Transform);
        Assert.Same(root.Transform, new LocateObject { root = root.Transform }.Locate());
        // Each number is a child index one level further down: Root's child 0 is A, and A's child
        // 0 is B.
        Assert.Equal("B", new LocateObject { root = root.Transform, hierarchy = { 0, 0 } }.Locate().GameObject.Name);
        // Root has a single child, so index 3 is out of range and gives null instead of throwing.
        Assert.Null(new LocateObject { root = root.Transform, hierarchy = { 3 } }.Locate());
    }

    /// <summary>
    /// A fresh scene for each test, with the spotlight centred on the canvas and at scale one until
    /// a test moves it.
    /// </summary>
    sealed class Spot
    {
        public readonly UIRect Canvas, Overlay;
        public readonly FitOverlayToScreen Fit;
        public readonly MatchOverlay Match;

        public Spot()
        {
            GameHosts.Platform();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            Canvas = canvas.Rect;
            var overlay = new GameObject("Spot", canvas.Transform).AddComponent<Image>();
            overlay.Rect.Size = new Vector2(200f, 100f);
            Overlay = overlay.Rect;
            Fit = overlay.GameObject.AddComponent<FitOverlayToScreen>();
            Fit.rootCanvas = Canvas;
            Fit.left = Panel("Left"); Fit.right = Panel("Right"); Fit.top = Panel("Top"); Fit.bottom = Panel("Bottom");
            Match = overlay.GameObject.AddComponent<MatchOverlay>();
            Match.overlayTr = overlay.Transform;
            // No frame runs in these tests, so the canvas system is refreshed by hand before
            // canvas sizes are read.
            Engine.Current.GetSystem<CanvasSystem>().Refresh();
        }

        UIRect Panel(string name) => new GameObject(name, Overlay.Transform).AddComponent<Image>().Rect;

        /// <summary>
        /// Adds the spotlight's area to that of the active panels. The panels are children of the
        /// spotlight, so their widths and heights are in its units and must be multiplied by its
        /// scale to compare with the canvas.
        /// </summary>
        public float CoveredArea()
        {
            float area = Overlay.Width * Overlay.Height * Overlay.Transform.LocalScale.X * Overlay.Transform.LocalScale.Y;
            foreach (var p in new[] { Fit.left, Fit.right, Fit.top, Fit.bottom })
                if (p.GameObject.activeSelf) area += p.Width * p.Height * Overlay.Transform.LocalScale.X * Overlay.Transform.LocalScale.Y;
            return area;
        }
    }

    [Fact]
    public void TheRelativeObjectAtThePivotCollapsesTheSpotlight()
    {
        var spot = new Spot();
        var pivot = new GameObject("Pivot", spot.Canvas.Transform);
        pivot.Transform.LocalPosition = new Vector2(120f, -40f);
        spot.Match.pivotTr = pivot.Transform;
        // The same object serves as pivot and as relative, so the distance between them is zero
        // and so is the resulting scale.
        spot.Match.relativeTr = pivot.Transform;
        spot.Match.DoMatch();
        // The spotlight and the pivot share the canvas as parent, so their local positions can be
        // compared directly.
        Assert.True(Vector2.Distance(new Vector2(120f, -40f), spot.Overlay.Transform.LocalPosition) < 0.01f);
        Assert.Equal(Vector2.Zero, spot.Overlay.Transform.LocalScale);
        spot.Fit.Fit(); // nothing to divide by: the panels hide
        Assert.False(spot.Fit.left.GameObject.activeSelf);

        var relative = new GameObject("Relative", spot.Canvas.Transform);
        relative.Transform.LocalPosition = new Vector2(120f + 150f, -40f);
        spot.Match.relativeTr = relative.Transform;
        spot.Match.DoMatch();
        // The scale follows the distance from pivot to relative: 150 units give 1.5, so 100 units
        // stand for scale one with this spotlight.
        Assert.Equal(1.5f, spot.Overlay.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void FourPanelsCoverTheCanvasAroundACentredSpotlightAndTheLeftOneGoesPastTheLeftEdge()
    {
        var spot = new Spot();
        spot.Fit.Fit();
        var canvas = spot.Canvas.Size;
        Assert.All(new[] { spot.Fit.left, spot.Fit.right, spot.Fit.top, spot.Fit.bottom }, p => Assert.True(p.GameObject.activeSelf));
        // Spotlight and panels together must add up to the canvas area; a gap would make the sum
        // too small and an overlap too large.
        Assert.Equal(canvas.X * canvas.Y, spot.CoveredArea(), 1f);
        // The centred spotlight is 200 wide, so half of the remaining width falls to each side.
        Assert.Equal((canvas.X - 200f) * 0.5f, spot.Fit.left.Width, 2);
        Assert.Equal(canvas.Y, spot.Fit.left.Height, 2);

        // The centre now lies 150 beyond the left edge. With a half width of 100, the spotlight's
        // right edge is still 50 outside the canvas.
        spot.Overlay.Transform.LocalPosition = new Vector2(-canvas.X * 0.5f - 150f, 0f);
        spot.Fit.Fit();
        Assert.False(spot.Fit.left.GameObject.activeSelf);
        // The right panel reaches from the spotlight's right edge to the canvas's right edge: the
        // 50 outside plus the full canvas width.
        Assert.Equal(canvas.X * 0.5f + 150f - 100f + canvas.X * 0.5f, spot.Fit.right.Width + 0f, 2);
    }

    [Fact]
    public void LiftingKeepsTheOrderReParentingGivesWithMinusOneAndGoesBackToItsPlace()
    {
        GameHosts.Platform();
        var home = new GameObject("Home");
        new GameObject("First", home.Transform);
        var obj = new GameObject("Obj", home.Transform);
        new GameObject("Last", home.Transform);
        var above = new GameObject("Above");
        new GameObject("Other", above.Transform);
        var change = above.AddComponent<ChangeObjectHierarchy>();
        change.obj = obj.Transform;
        change.newParent = above.Transform;

        change.Change();
        Assert.Same(above.Transform, obj.Transform.Parent);
        // With newSiblingIndex left at its default the object goes behind the existing child
        // Other, which holds index 0.
        Assert.Equal(1, obj.Transform.GetSiblingIndex());
        change.ChangeBack();
        Assert.Same(home.Transform, obj.Transform.Parent);
        // Last had moved up to index 1 while the object was away; coming back must put the object
        // between First and Last again.
        Assert.Equal(1, obj.Transform.GetSiblingIndex());

        // An explicit index is honoured as well: 0 puts the object in front of Other.
        change.newSiblingIndex = 0;
        change.Change();
        Assert.Equal(0, obj.Transform.GetSiblingIndex());
    }
}
