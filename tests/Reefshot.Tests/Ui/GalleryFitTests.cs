/*
 * Starts the gallery scene on a 4:3 screen and checks that each sprite but the battle background
 * lies wholly inside the camera's view.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Scenes;
using Xunit;

namespace Reefshot.Tests;

public class GalleryFitTests
{
    [Fact]
    public void EveryPictureOfTheGalleryShowsOnAFourThreeScreen()
    {
        var host = GameHosts.Start(GalleryScene.INDEX);
        // Set before the run, so the scene is fitted to this shape.
        host.Input.ScreenSize = new Vector2(1024, 768);
        host.Run(2);
        var view = Camera.ViewOf(Engine.Current);
        float halfW = view.OrthographicSize * view.Aspect, halfH = view.OrthographicSize;
        var sprites = new List<SpriteRenderer>();
        host.Engine.FindComponents(sprites);
        // Keeps the test from passing on an empty scene, where the loop would check nothing.
        Assert.True(sprites.Count > 40);
        foreach (var s in sprites)
        {
            if (s.SpriteId == SpriteIds.BG_BATTLE) continue;
            var info = SpriteCatalog.Get(s.SpriteId);
            var p = s.Transform.Position;
            // A hundred picture pixels make one world unit at scale 1.
            var k = s.Transform.LossyScale / 100f;
            // the pivot's y is measured from the picture's top
            float left = p.X - info.PivotX * info.Width * k.X, right = p.X + (1 - info.PivotX) * info.Width * k.X;
            float bottom = p.Y - (1 - info.PivotY) * info.Height * k.Y, top = p.Y + info.PivotY * info.Height * k.Y;
            // The view's edges are taken as ± half its size, which holds only for a camera at the
            // world's origin.
            Assert.True(left >= -halfW && right <= halfW && bottom >= -halfH && top <= halfH,
                $"{s.GameObject.Name} ({s.SpriteId}) spans {left:0.00}..{right:0.00} x {bottom:0.00}..{top:0.00}, the view ±{halfW:0.00} x ±{halfH:0.00}");
        }
    }
}
