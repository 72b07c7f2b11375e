using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;
using PColor = Reefshot.Platform.Color;
using Reefshot.Desktop.Art;

namespace Reefshot.Desktop.Render;

/// <summary>
/// The low-level drawing calls. Calls are recorded, then <see cref="Flush"/> reorders them into as few
/// texture batches as drawing order allows (a call only moves ahead of calls it does not overlap, the way
/// UI toolkits batch) and draws them. Batches are counted as texture changes, which is when Raylib
/// starts a new one; shapes count as one texture of their own.
/// </summary>
public sealed class Painter
{
    public ISpriteSource Sprites { get; private set; }
    readonly FontSet fonts;
    readonly List<DrawCommand> commands = new(1024);
    readonly List<int> order = new(1024);
    readonly Comparison<int> comparer;
    uint lastTexture = uint.MaxValue;
    const uint SHAPES = uint.MaxValue - 1;
    readonly FrameProfile profile;
    public int Batches { get; private set; }
    /// <summary>The pixels each stage filled.</summary>
    public readonly FillCount Fill = new();
    /// <summary>What is drawn into (the screen or a texture), and where drawing lands in it (the scissor, or all of it).</summary>
    Bounds target, clip;
    /// <summary>Where the scene's top-left corner sits in the window (past bands round it); drawing and clips are shifted there.</summary>
    public Vector2 Origin { get; private set; }
    bool inTexture;
    /// <summary>The stage the calls recorded from now on belong to.</summary>
    public FrameStage Stage = FrameStage.WorldSprites;

    public Painter(ISpriteSource sprites, FontSet fonts, FrameProfile profile)
    {
        Sprites = sprites;
        this.fonts = fonts;
        this.profile = profile;
        // one delegate for every flush: sorting through an IComparer makes a new one per call
        comparer = new CommandOrder(commands).Compare;
    }

    Vector2 screen;

    /// <summary>
    /// Starts a frame on a screen of this size in pixels, whose top-left corner sits at <paramref name="origin"/>
    /// in the window; what falls wholly outside the screen is not drawn.
    /// </summary>
    public void BeginFrame(Vector2 screenSize, Vector2 origin)
    {
        Batches = 0;
        lastTexture = uint.MaxValue;
        commands.Clear();
        screen = screenSize;
        clip = target = new Bounds(0f, 0f, screen.X, screen.Y);
        Fill.BeginFrame(screen.X * screen.Y);
        Origin = origin;
        ShiftToOrigin();
    }

    /// <summary>Ends the frame's shift to the scene's origin.</summary>
    public void EndFrame()
    {
        Fill.EndFrame();
        if (Origin != Vector2.Zero) Raylib.EndMode2D();
        Origin = Vector2.Zero;
    }

    /// <summary>Drawing into a texture is unshifted; leaving it shifts again (Raylib resets the transform there).</summary>
    public void BeginTexture(RenderTexture2D texture)
    {
        Raylib.BeginTextureMode(texture);
        inTexture = true;
        clip = target = new Bounds(0f, 0f, texture.Texture.Width, texture.Texture.Height);
    }

    public void EndTexture()
    {
        Raylib.EndTextureMode();
        inTexture = false;
        clip = target = new Bounds(0f, 0f, screen.X, screen.Y);
        ShiftToOrigin();
    }

    void ShiftToOrigin()
    {
        if (Origin != Vector2.Zero) Raylib.BeginMode2D(new Camera2D(Origin, Vector2.Zero, 0f, 1f));
    }

    public static Color ToRay(PColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    /// <summary>What was recorded since the last flush, in order.</summary>
    internal IReadOnlyList<DrawCommand> Recorded => commands;

    void Add(DrawCommand c)
    {
        if (c.Tint.A == 0) return;
        var b = c.Bounds;
        if (b.X1 <= 0f || b.Y1 <= 0f || b.X0 >= screen.X || b.Y0 >= screen.Y) return;
        c.Stage = Stage;
        commands.Add(c);
    }

    /// <summary>A sprite centred at <paramref name="centre"/> (screen px) with a size, rotation (degrees, clockwise on screen) and flips.</summary>
    public bool Sprite(string id, Vector2 centre, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
    {
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        if (tint.A == 0 || r.Visible.Width <= 0) return true;
        var abs = Vector2.Abs(size);
        var origin = new Vector2(pivot.X * abs.X, (1f - pivot.Y) * abs.Y);
        // only the visible part: where it sits in the whole picture, mirrored with it
        var full = r.Source;
        var part = r.Visible;
        float kx = abs.X / full.Width, ky = abs.Y / full.Height;
        float left = flipX ? full.X + full.Width - (part.X + part.Width) : part.X - full.X;
        float top = flipY ? full.Y + full.Height - (part.Y + part.Height) : part.Y - full.Y;
        origin -= new Vector2(left * kx, top * ky);
        var dest = new Rectangle(centre.X, centre.Y, part.Width * kx, part.Height * ky);
        if (flipX) part.Width = -part.Width;
        if (flipY) part.Height = -part.Height;
        Add(DrawCommand.Textured(r.Texture, part, dest, origin, rotation, tint));
        return true;
    }

    /// <summary>Swaps the art (a new pixel scale); returns the old source.</summary>
    public ISpriteSource UseSprites(ISpriteSource sprites)
    {
        var old = Sprites;
        Sprites = sprites;
        return old;
    }

    /// <summary>A 9-slice panel: corners keep their (canvas-scaled) size, edges and centre stretch.</summary>
    public bool Sliced(string id, Rectangle dest, float borderScale, Color tint)
    {
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        if (r.Border <= 0) return Sprite(id, new Vector2(dest.X + dest.Width / 2, dest.Y + dest.Height / 2), new Vector2(dest.Width, dest.Height), new Vector2(0.5f), 0f, false, false, tint);
        float b = MathF.Min(r.Border / r.PixelScale * borderScale, MathF.Min(dest.Width, dest.Height) * 0.5f);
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
                Add(DrawCommand.Textured(r.Texture, s, d, Vector2.Zero, 0f, tint));
            }
        return true;
    }

    /// <summary>Part of a sprite (filled bars): <paramref name="part"/> is a 0–1 rectangle of the source.</summary>
    public bool Partial(string id, Rectangle dest, Rectangle part, Color tint)
    {
        if (id == null || !Sprites.TryGet(id, out var r)) return false;
        var s = new Rectangle(r.Source.X + part.X * r.Source.Width, r.Source.Y + part.Y * r.Source.Height, part.Width * r.Source.Width, part.Height * r.Source.Height);
        Add(DrawCommand.Textured(r.Texture, s, dest, Vector2.Zero, 0f, tint));
        return true;
    }

    /// <summary>A line of text, or its outline, with its top-left at <paramref name="topLeft"/>.</summary>
    public void Text(string text, Vector2 topLeft, float size, Color colour, bool outline = false)
    {
        var run = fonts.Layout(text, size);
        float scale = size / run.Face.BaseSize;
        float margin = 2f + (outline ? run.Face.OutlinePad * scale : 0f);
        Add(DrawCommand.Label(FontSet.TextureOf(run), run, outline, topLeft, size, run.Width * scale, margin, colour));
    }

    public void RoundedRect(Rectangle rect, float roundness, Color fill) =>
        Add(DrawCommand.ForShape(ShapeKind.RoundedRect, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), roundness, fill));

    public void Circle(Vector2 centre, float radius, Color colour) =>
        Add(DrawCommand.ForShape(ShapeKind.Circle, centre, new Vector2(radius), 0f, colour));

    public void Ring(Vector2 centre, float inner, float outer, Color colour) =>
        Add(DrawCommand.ForShape(ShapeKind.Ring, centre, new Vector2(inner, outer), 0f, colour));

    public void Line(Vector2 a, Vector2 b, float thick, Color colour) =>
        Add(DrawCommand.ForShape(ShapeKind.Line, a, b, thick, colour));

    /// <summary>A texture drawn with blending off, over everything drawn so far: for what covers the screen.</summary>
    public void Opaque(Texture2D texture, Rectangle source, Rectangle dest)
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Color.White);
        Fill.Add(Stage, Visible(new Bounds(dest.X, dest.Y, dest.X + dest.Width, dest.Y + dest.Height), dest.Width * dest.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Batches++;
        lastTexture = uint.MaxValue;
        profile.LapDrawn(Stage);
    }

    /// <summary>Forgets what was recorded since the last flush.</summary>
    public void Discard() => commands.Clear();

    /// <summary>Keeps a copy of what is recorded, to compare a later frame's with.</summary>
    internal void CopyRecorded(List<DrawCommand> copy)
    {
        copy.Clear();
        for (int i = 0; i < commands.Count; i++) copy.Add(commands[i]);
    }

    /// <summary>Whether what is recorded draws exactly what <paramref name="copy"/> drew.</summary>
    internal bool RecordedEquals(List<DrawCommand> copy)
    {
        if (copy.Count != commands.Count) return false;
        for (int i = 0; i < copy.Count; i++)
            if (!copy[i].DrawsSameAs(commands[i])) return false;
        return true;
    }

    /// <summary>Clipping changes are barriers: what was recorded before draws first.</summary>
    public void Scissor(Rectangle? clip)
    {
        Flush();
        Raylib.EndScissorMode();
        var shift = inTexture ? Vector2.Zero : Origin;
        if (clip is { } r) Raylib.BeginScissorMode((int)(r.X + shift.X), (int)(r.Y + shift.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        this.clip = clip is { } c ? new Bounds(c.X, c.Y, c.X + c.Width, c.Y + c.Height) : target;
        lastTexture = uint.MaxValue;
    }

    /// <summary>Draws what was recorded, batched by texture where overlaps allow.</summary>
    public void Flush()
    {
        int n = commands.Count;
        if (n == 0) return;
        profile.Lap(FrameStage.SceneWalk);
        // A call's depth is one more than any earlier overlapping call on another texture (the same as an
        // earlier overlapping call on its own texture); drawing by depth, then texture, keeps every overlap's order.
        // (by reference: a call is over a hundred bytes, and this is every pair of calls)
        var all = CollectionsMarshal.AsSpan(commands);
        for (int i = 0; i < n; i++)
        {
            ref var c = ref all[i];
            var bounds = c.Bounds;
            uint texture = c.TextureKey;
            int depth = 0;
            for (int j = 0; j < i; j++)
            {
                ref readonly var o = ref all[j];
                if (!bounds.Overlaps(o.Bounds)) continue;
                int need = o.Depth + (o.TextureKey == texture ? 0 : 1);
                if (need > depth) depth = need;
            }
            c.Depth = depth;
        }
        order.Clear();
        for (int i = 0; i < n; i++) order.Add(i);
        order.Sort(comparer);
        profile.Lap(FrameStage.CommandSort);
        var stage = all[order[0]].Stage;
        for (int k = 0; k < n; k++)
        {
            ref readonly var c = ref all[order[k]];
            if (c.Stage != stage) { profile.LapDrawn(stage); stage = c.Stage; }
            Execute(c);
        }
        profile.LapDrawn(stage);
        commands.Clear();
    }

    void Execute(in DrawCommand c)
    {
        if (c.TextureKey != lastTexture) { lastTexture = c.TextureKey; Batches++; }
        float area;
        switch (c.Kind)
        {
            case CommandKind.Textured:
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Tint);
                area = MathF.Abs(c.Dest.Width * c.Dest.Height);
                break;
            case CommandKind.Text:
                area = fonts.Draw(c.Run, c.Origin, c.Rotation, c.Outline, c.Tint);
                break;
            default:
                DrawShape(c);
                area = ShapeArea(c);
                break;
        }
        Fill.Add(c.Stage, Visible(c.Bounds, area));
    }

    /// <summary>The part of <paramref name="area"/> inside the clip, by the share of its bounds there.</summary>
    float Visible(in Bounds b, float area)
    {
        float w = b.X1 - b.X0, h = b.Y1 - b.Y0;
        if (w <= 0f || h <= 0f) return 0f;
        float cw = MathF.Min(b.X1, clip.X1) - MathF.Max(b.X0, clip.X0), ch = MathF.Min(b.Y1, clip.Y1) - MathF.Max(b.Y0, clip.Y0);
        return cw <= 0f || ch <= 0f ? 0f : area * (cw * ch / (w * h));
    }

    static float ShapeArea(in DrawCommand c) => c.Shape switch
    {
        ShapeKind.RoundedRect => c.Extra.X * c.Extra.Y,
        ShapeKind.Circle => MathF.PI * (c.Extra.X + 0.5f) * (c.Extra.X + 0.5f),
        ShapeKind.Ring => MathF.PI * ((c.Extra.Y + 0.5f) * (c.Extra.Y + 0.5f) - MathF.Max(0f, c.Extra.X - 0.5f) * MathF.Max(0f, c.Extra.X - 0.5f)),
        _ => Vector2.Distance(c.Origin, c.Extra) * (MathF.Max(c.Rotation, 1f) + 1f),
    };

    static void DrawShape(in DrawCommand c)
    {
        switch (c.Shape)
        {
            case ShapeKind.RoundedRect:
                var r = new Rectangle(c.Origin.X, c.Origin.Y, c.Extra.X, c.Extra.Y);
                if (c.Rotation <= 0f) Raylib.DrawRectangleRec(r, c.Tint);
                else Raylib.DrawRectangleRounded(r, c.Rotation, 8, c.Tint);
                break;
            case ShapeKind.Circle: SoftShapes.Circle(c.Origin, c.Extra.X, c.Tint); break;
            case ShapeKind.Ring: SoftShapes.Ring(c.Origin, c.Extra.X, c.Extra.Y, c.Tint); break;
            case ShapeKind.Line: SoftShapes.Line(c.Origin, c.Extra, c.Rotation, c.Tint); break;
        }
    }

    sealed class CommandOrder : IComparer<int>
    {
        readonly List<DrawCommand> commands;
        public CommandOrder(List<DrawCommand> commands) => this.commands = commands;
        public int Compare(int a, int b)
        {
            var all = CollectionsMarshal.AsSpan(commands);
            ref readonly var ca = ref all[a];
            ref readonly var cb = ref all[b];
            int c = ca.Depth.CompareTo(cb.Depth);
            if (c != 0) return c;
            c = ca.TextureKey.CompareTo(cb.TextureKey);
            return c != 0 ? c : a.CompareTo(b);
        }
    }

    internal const uint ShapesKey = SHAPES;
}
