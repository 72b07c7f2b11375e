using System.Numerics;
using Reefshot.Platform;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>Draws the world renderers back to front through the camera: sprites, effects and beams.</summary>
public sealed class WorldPass
{
    readonly List<WorldRenderer> list = new(512);
    readonly Painter painter;
    readonly EffectPainter effects;
    readonly BackdropLayer backdrop;
    double gameTime, realTime;

    public WorldPass(Painter painter, EffectPainter effects)
    {
        this.painter = painter;
        this.effects = effects;
        backdrop = new BackdropLayer(painter);
    }

    /// <summary>The world over the camera's colour: the backdrop first, then everything in front of it.</summary>
    public void Draw(Engine engine, in CameraView view, Color clear)
    {
        WorldDrawList.Build(engine, list);
        gameTime = engine.Clock.GameTime;
        realTime = engine.Clock.RealTime;
        int first = backdrop.Draw(list, view, clear, this);
        for (int i = first; i < list.Count; i++) DrawOne(list[i], view);
    }

    public void DrawOne(WorldRenderer r, in CameraView view)
    {
        float pxPerUnit = 1f / view.UnitsPerPixel;
        switch (r)
        {
            case SpriteRenderer s:
                painter.Stage = s.SortingLayer == SortingLayer.Background ? FrameStage.Background : FrameStage.WorldSprites;
                DrawSprite(s, view, pxPerUnit);
                break;
            case ParticleEffect p: painter.Stage = FrameStage.Effects; effects.Particles(p, view, pxPerUnit); break;
            case LaserBeam b: painter.Stage = FrameStage.Effects; effects.Beam(b, view, pxPerUnit, gameTime); break;
            case WaterAmbience w: effects.Water(w, view, pxPerUnit, realTime); break;
        }
    }

    /// <summary>After the frame is drawn: what the backdrop prepares for the next one.</summary>
    public void FinishFrame() => backdrop.FinishFrame(list, this);

    public void Unload() => backdrop.Unload();

    public long BackdropBytes => backdrop.Bytes;

    void DrawSprite(SpriteRenderer s, in CameraView view, float pxPerUnit)
    {
        // World axes from the whole parent chain, so a mirrored parent under a rotation draws right.
        var t = s.Transform;
        var origin = t.TransformPoint(Vector2.Zero);
        var ax = t.TransformPoint(Vector2.UnitX) - origin;
        var ay = t.TransformPoint(Vector2.UnitY) - origin;
        float det = ax.X * ay.Y - ax.Y * ay.X;
        float rotation = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        var size = s.DrawSize * new Vector2(ax.Length(), ay.Length()) * pxPerUnit;
        bool flipX = s.FlipX, flipY = s.FlipY ^ (det < 0f);
        // the picture's up on screen: the local y axis turned by the rotation, negated by a vertical flip
        if (s.KeepUpright && MathF.Cos(rotation * MathF.PI / 180f) * (flipY ? -1f : 1f) < 0f) flipY = !flipY;
        var centre = view.WorldToScreen(origin);
        var tint = Painter.ToRay(s.Color);
        if (!painter.Sprite(s.SpriteId, centre, size, s.Pivot, -rotation, flipX, flipY, tint))
            Missing(centre, size, tint);
    }

    /// <summary>A sprite the atlas lacks still shows where it is, as a soft blob.</summary>
    void Missing(Vector2 centre, Vector2 size, Color tint)
    {
        var c = new Color(tint.R, tint.G, tint.B, (byte)(tint.A / 2));
        painter.Circle(centre, MathF.Max(2f, MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f), c);
    }
}
