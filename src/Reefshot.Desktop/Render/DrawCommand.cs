using System.Numerics;
using Raylib_cs;

namespace Reefshot.Desktop.Render;

internal enum CommandKind : byte { Textured, Text, Shape }
internal enum ShapeKind : byte { RoundedRect, Circle, Ring, Line }

/// <summary>Screen-space bounds used to tell which recorded calls may trade places.</summary>
internal readonly record struct Bounds(float X0, float Y0, float X1, float Y1)
{
    public bool Overlaps(in Bounds o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public static Bounds Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
}

/// <summary>One recorded drawing call with what it needs to run later and where it lands.</summary>
internal struct DrawCommand
{
    public CommandKind Kind;
    public ShapeKind Shape;
    /// <summary>The part of the frame this call belongs to, for the profile.</summary>
    public FrameStage Stage;
    public uint TextureKey;
    public Bounds Bounds;
    public int Depth;
    public Texture2D Texture;
    public GlyphRun Run;
    /// <summary>Text: its outline rather than its letters.</summary>
    public bool Outline;
    public Rectangle Source, Dest;
    /// <summary>Sprite origin, text position, or a shape's first point.</summary>
    public Vector2 Origin;
    /// <summary>A shape's size, radii or second point.</summary>
    public Vector2 Extra;
    /// <summary>Sprite rotation, text size, rounded-rect roundness or line thickness.</summary>
    public float Rotation;
    public Color Tint;

    /// <summary>Whether two calls put the same pixels on the screen (their place in the frame aside).</summary>
    public readonly bool DrawsSameAs(in DrawCommand o) =>
        Kind == o.Kind && Shape == o.Shape && TextureKey == o.TextureKey && ReferenceEquals(Run, o.Run) && Outline == o.Outline
        && Same(Source, o.Source) && Same(Dest, o.Dest) && Origin == o.Origin && Extra == o.Extra
        && Rotation == o.Rotation && Same(Tint, o.Tint);

    // field by field: the Raylib structs compare only through a boxing Equals
    static bool Same(in Rectangle a, in Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    internal static bool Same(in Color a, in Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static DrawCommand Textured(Texture2D tex, Rectangle src, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        // a rotated quad stays inside the circle through its corners around the pivot
        Bounds b;
        if (rotation == 0f) b = new Bounds(dest.X - origin.X, dest.Y - origin.Y, dest.X - origin.X + dest.Width, dest.Y - origin.Y + dest.Height);
        else
        {
            float r = MathF.Sqrt(MathF.Max(origin.X, dest.Width - origin.X) * MathF.Max(origin.X, dest.Width - origin.X)
                               + MathF.Max(origin.Y, dest.Height - origin.Y) * MathF.Max(origin.Y, dest.Height - origin.Y));
            b = Bounds.Around(new Vector2(dest.X, dest.Y), r);
        }
        return new DrawCommand { Kind = CommandKind.Textured, TextureKey = tex.Id, Bounds = b, Texture = tex, Source = src, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint };
    }

    public static DrawCommand Label(uint texture, GlyphRun run, bool outline, Vector2 pos, float size, float width, float margin, Color tint) => new()
    {
        Kind = CommandKind.Text, TextureKey = texture, Run = run, Outline = outline, Origin = pos, Rotation = size, Tint = tint,
        Bounds = new Bounds(pos.X - margin, pos.Y - margin, pos.X + width + margin, pos.Y + size * 1.3f + margin),
    };

    public static DrawCommand ForShape(ShapeKind shape, Vector2 a, Vector2 b, float value, Color tint)
    {
        Bounds bounds = shape switch
        {
            ShapeKind.RoundedRect => new Bounds(a.X, a.Y, a.X + b.X, a.Y + b.Y),
            ShapeKind.Circle => Bounds.Around(a, b.X),
            ShapeKind.Ring => Bounds.Around(a, b.Y),
            _ => new Bounds(MathF.Min(a.X, b.X) - value, MathF.Min(a.Y, b.Y) - value, MathF.Max(a.X, b.X) + value, MathF.Max(a.Y, b.Y) + value),
        };
        return new DrawCommand { Kind = CommandKind.Shape, Shape = shape, TextureKey = Painter.ShapesKey, Bounds = bounds, Origin = a, Extra = b, Rotation = value, Tint = tint };
    }
}
