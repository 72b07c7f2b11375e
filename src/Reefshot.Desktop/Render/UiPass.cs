/*
 * Turns the canvas hierarchy into painter calls. Draw starts a Walk at each active root canvas,
 * and Walk passes the press scale, its centre and the button tint down as arguments, so siblings
 * do not affect each other. Masks use the shared clip stack instead, pushed before an object's
 * graphics and popped after its children. Images and labels get their screen rectangle from
 * ScreenRect and then pick a painter call. SceneRenderer runs this after the world, between the
 * painter's BeginFrame and EndFrame, so the UI lies on top.
 */
using System.Numerics;
using Raylib_cs;
using Reefshot.Platform;
using Color = Raylib_cs.Color;
using Image = Reefshot.Platform.Image;
using Transform = Reefshot.Platform.Transform;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Draws the canvases in their order, each in hierarchy order: images (simple, sliced, filled), labels
/// with alignment and outline, buttons tinted and scaled by their state, clipped by rect masks.
/// </summary>
public sealed class UiPass
{
    readonly Painter painter;
    readonly FontSet fonts;
    /// <summary>
    /// Each entry is already cut down to the one beneath it, so the top alone is the scissor in
    /// force.
    /// </summary>
    readonly Stack<Rectangle> clips = new();
    /// <summary>
    /// Scratch space that ScreenCentre and ScreenRect both overwrite; read what is needed before
    /// calling either again.
    /// </summary>
    readonly Vector2[] corners = new Vector2[4];

    public UiPass(Painter painter, FontSet fonts)
    {
        this.painter = painter;
        this.fonts = fonts;
    }

    public void Draw(Engine engine, in CameraView view)
    {
        var system = engine.GetSystem<CanvasSystem>();
        if (system == null) return;
        var canvases = system.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            Walk(c.Transform, view, 1f, Vector2.Zero, null);
        }
        // Walk pairs its pushes and pops, so the stack is normally empty here; a leftover entry
        // would go on to clip the next frame.
        if (clips.Count > 0) { clips.Clear(); painter.Scissor(null); }
    }

    /// <summary>Depth first; <paramref name="pressScale"/> shrinks a pressed button and all it holds about its centre.</summary>
    void Walk(Transform t, in CameraView view, float pressScale, Vector2 pressCentre, Selectable tintSource)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;

        var selectable = go.GetComponent<Selectable>();
        if (selectable != null && selectable.IsActiveAndEnabled)
        {
            float vs = selectable.VisualScale;
            if (vs != 1f)
            {
                var selRect = go.GetComponent<UIRect>();
                if (selRect != null) pressCentre = ScreenCentre(selRect, view);
                pressScale *= vs;
            }
            tintSource = selectable;
        }

        var mask = go.GetComponent<RectMask>();
        bool clipped = mask != null && mask.IsActiveAndEnabled;
        // Pushed before the loop below, so the mask cuts the object's own graphics as well as its
        // children.
        if (clipped) PushClip(ScreenRect(mask.Rect, view, pressScale, pressCentre));

        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is not Graphic g || !g.IsActiveAndEnabled) continue;
            var colour = g.DrawColor;
            // A selectable that names a target graphic tints only that one; with none named, the
            // graphics beside it on the same object take the tint.
            if (tintSource != null && (tintSource.TargetGraphic == g || tintSource.TargetGraphic == null)) colour *= tintSource.Tint;
            // 0.003 is less than one step of an 8-bit alpha (1/255 is about 0.0039). Only this
            // graphic is skipped; the children are still walked.
            if (colour.A <= 0.003f) continue;
            if (g is Image img) { painter.Stage = FrameStage.Ui; DrawImage(img, view, pressScale, pressCentre, colour); }
            else if (g is Label label) { painter.Stage = FrameStage.Text; DrawLabel(label, view, pressScale, pressCentre, colour); }
        }

        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), view, pressScale, pressCentre, tintSource == selectable ? null : tintSource);

        if (clipped) PopClip();
    }

    Vector2 ScreenCentre(UIRect rect, in CameraView view)
    {
        rect.GetWorldCorners(corners);
        return view.WorldToScreen((corners[0] + corners[2]) * 0.5f);
    }

    /// <summary>The element's rectangle on screen (axis-aligned; UI does not rotate except where noted).</summary>
    Rectangle ScreenRect(UIRect rect, in CameraView view, float pressScale, Vector2 pressCentre)
    {
        rect.GetWorldCorners(corners);
        var a = view.WorldToScreen(corners[0]);
        var b = view.WorldToScreen(corners[2]);
        // The conversion to screen space may turn the corners over, so the smaller and larger
        // values are sorted out here to keep width and height from going negative.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (pressScale != 1f)
        {
            // With a scale of 0.9 about x = 100, an edge at 50 moves to 55 and one at 150 to 145.
            min = pressCentre + (min - pressCentre) * pressScale;
            max = pressCentre + (max - pressCentre) * pressScale;
        }
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    void DrawImage(Image img, in CameraView view, float pressScale, Vector2 pressCentre, Reefshot.Platform.Color colour)
    {
        var rect = ScreenRect(img.Rect, view, pressScale, pressCentre);
        if (rect.Width <= 0.5f || rect.Height <= 0.5f) return;
        var tint = Painter.ToRay(colour);
        float rotation = img.Transform.Rotation;
        if (img.SpriteId == null)
        {
            painter.RoundedRect(rect, 0f, tint);
            return;
        }
        if (img.PreserveAspect) rect = FitAspect(rect, img.NativeSize);
        bool drawn;
        if (rotation != 0f)
        {
            var c = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            // The midpoint of two opposite corners stays put under rotation, so rect still gives
            // the centre, but its width and height no longer give the size; that comes from the
            // element's own Size.
            var size = UnrotatedSize(img.Rect, view) * pressScale;
            drawn = painter.Sprite(img.SpriteId, c, size, new Vector2(0.5f), -rotation, false, false, tint);
        }
        else switch (img.Type)
        {
            case ImageType.Sliced:
                float borderScale = PixelsPerUnit(img.Transform, view) * pressScale;
                drawn = painter.Sliced(img.SpriteId, rect, borderScale, tint);
                break;
            case ImageType.Filled:
                drawn = DrawFilled(img, rect, tint);
                break;
            default:
                drawn = painter.Sprite(img.SpriteId, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2),
                    new Vector2(rect.Width, rect.Height), new Vector2(0.5f), 0f, false, false, tint);
                break;
        }
        // When the painter reports that it drew nothing for the sprite, a tinted box marks the
        // element's place.
        if (!drawn) painter.RoundedRect(rect, 0.3f, tint);
    }

    Vector2 UnrotatedSize(UIRect rect, in CameraView view)
    {
        float k = PixelsPerUnit(rect.Transform, view);
        return rect.Size * k;
    }

    /// <summary>
    /// A world scale of 0.01 seen at 0.005 units per pixel makes one UI unit 2 pixels. Abs keeps
    /// sizes positive under a mirrored parent.
    /// </summary>
    static float PixelsPerUnit(Transform t, in CameraView view) => MathF.Abs(t.LossyScale.Y) / view.UnitsPerPixel;

    static Rectangle FitAspect(Rectangle r, Vector2 native)
    {
        if (native.X <= 0 || native.Y <= 0) return r;
        // The tighter side decides: a 50 × 50 picture in a 200 × 100 box gets k = 2, becomes 100 ×
        // 100 and moves in by 50 on the left.
        float k = MathF.Min(r.Width / native.X, r.Height / native.Y);
        float w = native.X * k, h = native.Y * k;
        return new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    bool DrawFilled(Image img, Rectangle rect, Color tint)
    {
        float f = Math.Clamp(img.FillAmount, 0f, 1f);
        // An empty bar counts as drawn; returning false would make DrawImage paint its fallback
        // box over the whole rectangle.
        if (f <= 0f) return true;
        // Target and source are cut by the same fraction, so the picture is uncovered rather than
        // squashed. RightToLeft at 0.25 in a 200-wide box shifts the target by 150, makes it 50
        // wide and takes the source from 0.75 on.
        Rectangle dest = rect, part = new(0, 0, 1, 1);
        switch (img.FillDirection)
        {
            case FillDirection.RightToLeft: dest.X += rect.Width * (1 - f); dest.Width *= f; part = new(1 - f, 0, f, 1); break;
            case FillDirection.BottomToTop: dest.Y += rect.Height * (1 - f); dest.Height *= f; part = new(0, 1 - f, 1, f); break;
            case FillDirection.TopToBottom: dest.Height *= f; part = new(0, 0, 1, f); break;
            default: dest.Width *= f; part = new(0, 0, f, 1); break;
        }
        return painter.Partial(img.SpriteId, dest, part, tint);
    }

    void DrawLabel(Label label, in CameraView view, float pressScale, Vector2 pressCentre, Reefshot.Platform.Color colour)
    {
        var lines = label.Lines;
        if (lines.Count == 0) return;
        var rect = ScreenRect(label.Rect, view, pressScale, pressCentre);
        float k = PixelsPerUnit(label.Transform, view) * pressScale;
        float size = label.FontSize * k;
        if (size < 3f) return;
        float lineHeight = size * label.LineSpacing;
        // The last line adds only its own size, without spacing: three lines of size 20 at spacing
        // 1.2 take 24 × 2 + 20 = 68.
        float blockHeight = lineHeight * (lines.Count - 1) + size;
        // Vertical() of 1 puts the block at the top edge and 0 at the bottom. A block taller than
        // its box overflows by the same proportion.
        float top = rect.Y + (rect.Height - blockHeight) * (1f - label.Alignment.Vertical());
        var tint = Painter.ToRay(colour);
        var effect = Painter.ToRay(label.EffectColor.WithAlpha(label.EffectColor.A * colour.A));
        // the outline used to be eight shifted copies, each over the last: one merged copy is as dark as two of them
        var outline = Painter.ToRay(label.EffectColor.WithAlpha(1f - MathF.Pow(1f - label.EffectColor.A * colour.A, 2f)));
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            // An empty line draws nothing but keeps its height, since positions come from i.
            if (line.Length == 0) continue;
            float w = fonts.DrawnWidth(line, size);
            float x = rect.X + (rect.Width - w) * label.Alignment.Horizontal();
            var pos = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            // Outline wins when both are set. Either goes down before the text so that the text
            // covers it; the shadow drops by a twelfth of the size, 2 pixels at size 24, and at
            // least 1.
            if (label.Outline) painter.Text(line, pos, size, outline, true);
            else if (label.Shadow) painter.Text(line, pos + new Vector2(0, MathF.Max(1f, size / 12f)), size, effect);
            painter.Text(line, pos, size, tint);
        }
    }

    void PushClip(Rectangle r)
    {
        if (clips.Count > 0)
        {
            var p = clips.Peek();
            float x0 = MathF.Max(p.X, r.X), y0 = MathF.Max(p.Y, r.Y);
            float x1 = MathF.Min(p.X + p.Width, r.X + r.Width), y1 = MathF.Min(p.Y + p.Height, r.Y + r.Height);
            // A nested mask can only narrow the outer one: 0–100 with 80–150 leaves 80–100. Masks
            // that do not meet get a zero size instead of a negative one, and the entry is still
            // pushed so that PopClip stays in step.
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        clips.Push(r);
        painter.Scissor(r);
    }

    void PopClip()
    {
        clips.Pop();
        painter.Scissor(clips.Count > 0 ? clips.Peek() : null);
    }
}
