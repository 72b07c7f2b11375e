using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using PColor = Reefshot.Platform.Color;

namespace Reefshot.Desktop;

/// <summary>
/// The low-level drawing calls, counting batches the way Raylib forms them: a new batch whenever the
/// texture changes (shapes draw with the white-pixel texture of the default font atlas).
/// </summary>
public sealed class Painter
{
    public readonly ISpriteSource Sprites;
    uint lastTexture = uint.MaxValue;
    public int Batches { get; private set; }

    public Painter(ISpriteSource sprites) => Sprites = sprites;

    public void BeginFrame() { Batches = 0; lastTexture = uint.MaxValue; }

    void Use(uint textureId)
    {
        if (textureId == lastTexture) return;
        lastTexture = textureId;
        Batches++;
    }

    /// <summary>Shapes and text change the texture Raylib binds; count that as a switch.</summary>
    public void UseShapes() => Use(1_000_000);
    public void UseText(uint fontTexture) => Use(fontTexture);
    public void BreakBatch() { lastTexture = uint.MaxValue; }

    public static Color ToRay(PColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    /// <summary>Draws a sprite centred at <paramref name="centre"/> (screen px) with a size, rotation (degrees, clockwise on screen) and flips.</summary>
    public bool Sprite(string id, Vector2 centre, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
    {
        if (tint.A == 0) return true;
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        Use(r.Texture.Id);
        var src = r.Source;
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        var dest = new Rectangle(centre.X, centre.Y, MathF.Abs(size.X), MathF.Abs(size.Y));
        var origin = new Vector2(pivot.X * MathF.Abs(size.X), (1f - pivot.Y) * MathF.Abs(size.Y));
        Raylib.DrawTexturePro(r.Texture, src, dest, origin, rotation, tint);
        return true;
    }

    /// <summary>A 9-slice panel: corners keep their size, edges and centre stretch.</summary>
    public bool Sliced(string id, Rectangle dest, float borderScale, Color tint)
    {
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        if (r.Border <= 0) return Sprite(id, new Vector2(dest.X + dest.Width / 2, dest.Y + dest.Height / 2), new Vector2(dest.Width, dest.Height), new Vector2(0.5f), 0f, false, false, tint);
        Use(r.Texture.Id);
        var info = new NPatchInfo { Source = r.Source, Left = r.Border, Top = r.Border, Right = r.Border, Bottom = r.Border, Layout = NPatchLayout.NinePatch };
        // Corners scale with the canvas but never beyond half the panel.
        float b = MathF.Min(r.Border * borderScale, MathF.Min(dest.Width, dest.Height) * 0.5f);
        if (MathF.Abs(b - r.Border) < 0.5f) { Raylib.DrawTextureNPatch(r.Texture, info, dest, Vector2.Zero, 0f, tint); return true; }
        // Raylib's n-patch keeps the source border size; draw the nine parts ourselves at the scaled border.
        float sx = r.Source.X, sy = r.Source.Y, sw = r.Source.Width, sh = r.Source.Height, sb = r.Border;
        Span<float> srcX = stackalloc float[] { sx, sx + sb, sx + sw - sb, sx + sw };
        Span<float> srcY = stackalloc float[] { sy, sy + sb, sy + sh - sb, sy + sh };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + b, dest.X + dest.Width - b, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + b, dest.Y + dest.Height - b, dest.Y + dest.Height };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var s = new Rectangle(srcX[i], srcY[j], srcX[i + 1] - srcX[i], srcY[j + 1] - srcY[j]);
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                Raylib.DrawTexturePro(r.Texture, s, d, Vector2.Zero, 0f, tint);
            }
        return true;
    }

    /// <summary>Part of a sprite (filled bars): <paramref name="part"/> is a 0–1 rectangle of the source.</summary>
    public bool Partial(string id, Rectangle dest, Rectangle part, Color tint)
    {
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        Use(r.Texture.Id);
        var s = new Rectangle(r.Source.X + part.X * r.Source.Width, r.Source.Y + part.Y * r.Source.Height, part.Width * r.Source.Width, part.Height * r.Source.Height);
        Raylib.DrawTexturePro(r.Texture, s, dest, Vector2.Zero, 0f, tint);
        return true;
    }

    public void RoundedRect(Rectangle rect, float roundness, Color fill)
    {
        UseShapes();
        Raylib.DrawRectangleRounded(rect, roundness, 8, fill);
    }

    public void Circle(Vector2 centre, float radius, Color colour)
    {
        UseShapes();
        Raylib.DrawCircleV(centre, radius, colour);
    }

    public void Ring(Vector2 centre, float inner, float outer, Color colour)
    {
        UseShapes();
        Raylib.DrawRing(centre, inner, outer, 0, 360, 24, colour);
    }

    public void Line(Vector2 a, Vector2 b, float thick, Color colour)
    {
        UseShapes();
        Raylib.DrawLineEx(a, b, thick, colour);
    }
}
