using System.Collections.Concurrent;
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Desktop.Art;
using Reefshot.Platform;
using Color = Reefshot.Platform.Color;
using Image = Reefshot.Platform.Image;

namespace Reefshot.Tests.Ui;

/// <summary>One label as the renderer is asked to draw it: its text, its size in screen pixels and the contrast against what is under it.</summary>
public readonly record struct DrawnText(string Path, string Text, float FontPixels, double Contrast, Color Ink, Color Behind)
{
    /// <summary>Large text needs less contrast: 18 px and up, or 14 px of the bold font (the game's only face is extra bold).</summary>
    public bool Large => FontPixels >= 14f * 1.333f;

    public override string ToString() => $"{Path} \"{Text}\" {FontPixels:0.0} px, {Contrast:0.00}:1 ({Ink} on {Behind})";
}

/// <summary>
/// Reads the scene graph the way the UI pass walks it and lists every label that would be drawn, with the
/// font size it would be drawn at (font size × the element's scale on screen) and its colour (its own colour,
/// the transparency groups above it and the tint of the control it belongs to). What is "behind" a label is
/// the colour the renderer is asked to put under the middle of its rectangle before it: the camera's
/// background, then the backdrop sprites of the world's background layer, then every canvas image drawn
/// earlier whose rectangle holds that point, each blended in by its alpha. A sprite counts as the mean
/// colour of its own art over the part the label covers (a nine-sliced panel as its centre), drawn from the
/// sprite's recipe, not from the screen. An outlined label from 18 px up sits on its own outline (1.3 pixels wide or
/// more), so its outline, blended over that backdrop, is what is behind its letters; a thinner one
/// is left out.
/// </summary>
public static class TextLegibility
{
    static readonly RecipeBook book = RecipeBook.Standard();
    static readonly ConcurrentDictionary<string, RgbaImage> art = new();

    /// <summary>The font size from which the atlas's outline (a fourteenth of it) is 1.3 pixels wide: thinner, it is a halo, not a ground.</summary>
    public const float OUTLINE_HOLDS_PX = 18f;

    readonly record struct Layer(Vector2 Min, Vector2 Max, string SpriteId, ImageType Type, float SliceBorder, Color Colour);

    public static List<DrawnText> Measure(Engine engine)
    {
        var view = Camera.ViewOf(engine);
        var layers = new List<Layer>();
        var found = new List<DrawnText>();
        var backdrop = WorldBackdrop(engine, view);
        var canvases = engine.GetSystem<CanvasSystem>().Canvases;
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
                Walk(canvas.Transform, view, null, new Vector4(0, 0, view.ScreenSize.X, view.ScreenSize.Y), layers, found, backdrop);
        return found;
    }

    static void Walk(Transform t, in CameraView view, Selectable tintSource, Vector4 clip, List<Layer> layers, List<DrawnText> found,
        List<Layer> backdrop)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var selectable = go.GetComponent<Selectable>();
        bool own = selectable != null && selectable.IsActiveAndEnabled;
        if (own) tintSource = selectable;
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled)
        {
            var (a, b) = ScreenBox(mask.Rect, view);
            clip = new Vector4(MathF.Max(clip.X, a.X), MathF.Max(clip.Y, a.Y), MathF.Min(clip.Z, b.X), MathF.Min(clip.W, b.Y));
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is not Graphic g || !g.IsActiveAndEnabled) continue;
            var colour = g.DrawColor;
            if (tintSource != null && (tintSource.TargetGraphic == g || tintSource.TargetGraphic == null)) colour *= tintSource.Tint;
            if (colour.A <= 0.003f) continue;
            var (min, max) = ScreenBox(g.Rect, view);
            if (g is Image img) layers.Add(new Layer(min, max, img.SpriteId, img.Type, img.SliceBorder, colour));
            else if (g is Label label)
                Note(label, colour, min, max, view, clip, layers, backdrop, found);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), view, own ? null : tintSource, clip, layers, found, backdrop);
    }

    static void Note(Label label, Color colour, Vector2 min, Vector2 max, in CameraView view, Vector4 clip, List<Layer> layers,
        List<Layer> backdrop, List<DrawnText> found)
    {
        if (label.Lines.Count == 0 || label.Text.Trim().Length == 0) return;
        float px = label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) / view.UnitsPerPixel;
        if (px < 3f) return; // the renderer skips it too
        // the block of lines inside the rectangle, as the pass places it
        float block = px * label.LineSpacing * (label.Lines.Count - 1) + px;
        float top = min.Y + (max.Y - min.Y - block) * (1f - label.Alignment.Vertical());
        // the lines' own width where the alignment puts it: a short number on a round badge covers its middle only
        float wide = MathF.Min(max.X - min.X, label.PreferredWidth * px / label.FontSize);
        float left = min.X + (max.X - min.X - wide) * label.Alignment.Horizontal();
        var area = (new Vector2(left, top), new Vector2(left + wide, top + block));
        var centre = (area.Item1 + area.Item2) * 0.5f;
        if (centre.X < clip.X || centre.X > clip.Z || centre.Y < clip.Y || centre.Y > clip.W) return;
        var under = Composite(backdrop, centre, area, Color.Black);
        under = Composite(layers, centre, area, under);
        if (label.Outline && px >= OUTLINE_HOLDS_PX)
        {
            float a = label.EffectColor.A * colour.A;
            under = Blend(under, label.EffectColor, 1f - MathF.Pow(1f - a, 2f));
        }
        var ink = Blend(under, colour, colour.A);
        found.Add(new DrawnText(PathOf(label.Transform), label.Text.Replace('\n', ' '), px, Ratio(ink, under), ink, under));
    }

    static Color Composite(List<Layer> layers, Vector2 point, (Vector2 Min, Vector2 Max) area, Color under)
    {
        foreach (var layer in layers)
        {
            if (point.X < layer.Min.X || point.X > layer.Max.X || point.Y < layer.Min.Y || point.Y > layer.Max.Y) continue;
            var (face, coverage) = Face(layer, area);
            var c = face * layer.Colour;
            under = Blend(under, c, c.A * coverage);
        }
        return under;
    }

    /// <summary>The layer's own colour over the part of it the text covers, and how much of that part it covers.</summary>
    static (Color, float) Face(in Layer layer, (Vector2 Min, Vector2 Max) area)
    {
        var id = layer.SpriteId;
        if (id == null || !SpriteCatalog.TryGet(id, out var info)) return (Color.White, 1f);
        var pixels = art.GetOrAdd(id, _ => book.Render(info, 1f));
        float u0, u1, v0, v1;
        if (layer.Type == ImageType.Sliced)
        {
            float bx = MathF.Min(layer.SliceBorder, pixels.Width / 2f - 1), by = MathF.Min(layer.SliceBorder, pixels.Height / 2f - 1);
            (u0, u1, v0, v1) = (bx / pixels.Width, 1f - bx / pixels.Width, by / pixels.Height, 1f - by / pixels.Height);
        }
        else
        {
            var size = layer.Max - layer.Min;
            u0 = Math.Clamp((area.Min.X - layer.Min.X) / size.X, 0f, 1f); u1 = Math.Clamp((area.Max.X - layer.Min.X) / size.X, 0f, 1f);
            v0 = Math.Clamp((area.Min.Y - layer.Min.Y) / size.Y, 0f, 1f); v1 = Math.Clamp((area.Max.Y - layer.Min.Y) / size.Y, 0f, 1f);
        }
        return Mean(pixels, u0, u1, v0, v1);
    }

    static (Color, float) Mean(RgbaImage img, float u0, float u1, float v0, float v1)
    {
        int x0 = Math.Clamp((int)(u0 * img.Width), 0, img.Width - 1), x1 = Math.Clamp((int)MathF.Ceiling(u1 * img.Width), x0 + 1, img.Width);
        int y0 = Math.Clamp((int)(v0 * img.Height), 0, img.Height - 1), y1 = Math.Clamp((int)MathF.Ceiling(v1 * img.Height), y0 + 1, img.Height);
        double r = 0, g = 0, b = 0, a = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * img.Width + x) * 4;
                double w = img.Pixels[i + 3] / 255.0;
                r += Linear(img.Pixels[i] / 255.0) * w; g += Linear(img.Pixels[i + 1] / 255.0) * w; b += Linear(img.Pixels[i + 2] / 255.0) * w;
                a += w;
                n++;
            }
        if (a <= 0) return (Color.Clear, 0f);
        return (new Color((float)Gamma(r / a), (float)Gamma(g / a), (float)Gamma(b / a)), (float)(a / n));
    }

    /// <summary>The backdrop sprites of the world, as canvas-like layers in screen pixels, over the camera's background.</summary>
    static List<Layer> WorldBackdrop(Engine engine, in CameraView view)
    {
        var layers = new List<Layer>();
        var bg = Camera.main?.BackgroundColor ?? Color.Black;
        layers.Add(new Layer(new Vector2(-1e6f), new Vector2(1e6f), null, ImageType.Simple, 0f, bg));
        var renderers = new List<WorldRenderer>();
        WorldDrawList.Build(engine, renderers);
        foreach (var r in renderers)
        {
            if (r is not SpriteRenderer s || s.SortingLayer != SortingLayer.Background || s.SpriteId == null || !s.IsActiveAndEnabled) continue;
            var size = s.DrawSize * Vector2.Abs(s.Transform.LossyScale);
            var low = s.Transform.Position - s.Pivot * size;
            var a = view.WorldToScreen(low);
            var b = view.WorldToScreen(low + size);
            layers.Add(new Layer(Vector2.Min(a, b), Vector2.Max(a, b), s.SpriteId, ImageType.Simple, 0f, s.Color));
        }
        return layers;
    }

    static (Vector2, Vector2) ScreenBox(UIRect rect, in CameraView view)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var a = view.WorldToScreen(c[0]);
        var b = view.WorldToScreen(c[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Color Blend(Color under, Color over, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        return new Color(under.R + (over.R - under.R) * alpha, under.G + (over.G - under.G) * alpha, under.B + (over.B - under.B) * alpha);
    }

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    static double Gamma(double v) => v <= 0.0031308 ? v * 12.92 : 1.055 * Math.Pow(v, 1 / 2.4) - 0.055;

    static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null && parts.Count < 4; p = p.Parent) parts.Add(p.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
