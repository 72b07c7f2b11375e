using System.Numerics;
using Raylib_cs;
using Reefshot.Platform;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop;

/// <summary>Draws the world renderers back to front through the camera: sprites, effects and beams.</summary>
public sealed class WorldPass
{
    readonly List<WorldRenderer> list = new(512);
    readonly Painter painter;
    readonly EffectPainter effects;

    public WorldPass(Painter painter, EffectPainter effects)
    {
        this.painter = painter;
        this.effects = effects;
    }

    public void Draw(Engine engine, in CameraView view)
    {
        WorldDrawList.Build(engine, list);
        float pxPerUnit = 1f / view.UnitsPerPixel;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            switch (r)
            {
                case SpriteRenderer s: DrawSprite(s, view, pxPerUnit); break;
                case ParticleEffect p: effects.Particles(p, view, pxPerUnit); break;
                case LaserBeam b: effects.Beam(b, view, pxPerUnit, engine.Clock.GameTime); break;
                case WaterAmbience w: effects.Water(w, view, pxPerUnit, engine.Clock.RealTime); break;
            }
        }
    }

    void DrawSprite(SpriteRenderer s, in CameraView view, float pxPerUnit)
    {
        var t = s.Transform;
        var scale = t.LossyScale;
        var size = s.DrawSize * scale * pxPerUnit;
        var centre = view.WorldToScreen(t.Position);
        bool flipX = s.FlipX ^ (scale.X < 0), flipY = s.FlipY ^ (scale.Y < 0);
        var tint = Painter.ToRay(s.Color);
        if (!painter.Sprite(s.SpriteId, centre, size, s.Pivot, -t.Rotation, flipX, flipY, tint))
            Missing(centre, size, tint);
    }

    /// <summary>A sprite the atlas lacks still shows where it is, as a soft blob.</summary>
    void Missing(Vector2 centre, Vector2 size, Color tint)
    {
        var c = new Color(tint.R, tint.G, tint.B, (byte)(tint.A / 2));
        painter.Circle(centre, MathF.Max(2f, MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f), c);
    }
}
