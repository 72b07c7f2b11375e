/*
 * Draws the interface sprites by code, each from a recipe that Register files in the book under
 * its sprite id. A recipe receives a canvas and lays shapes on it from back to front, so the order
 * of the calls decides what covers what. Most sizes come from the canvas width and height, but
 * some insets, corner radii and whole figures are fixed units that do not follow the canvas. The
 * helpers keep no state between calls. The power meter's frame, segment and full ring are separate
 * sprites that share the same radii, so those fractions must change together.
 */
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>Interface skins: glass panels, buttons, tabs, badges, bars, pager dots, bubbles, the power meter and the gift shells.</summary>
public static class UiArt
{
    public static void Register(RecipeBook book)
    {
        book.Add(SpriteIds.UI_PANEL, c => Glass(c, 30, Col.Hex("#0F3A4A").WithAlpha(0.97f), 6));
        book.Add(SpriteIds.UI_CARD, c => Glass(c, 20, Col.Hex("#1A5C72").WithAlpha(0.95f), 4));
        book.Add(SpriteIds.UI_BUTTON_PRIMARY, c => Button(c, "#FFA24D", "#FF5E3A", "#A8321C"));
        book.Add(SpriteIds.UI_BUTTON_SECONDARY, c => Button(c, "#3FD8C8", "#139A9A", "#0B5256"));
        book.Add(SpriteIds.UI_BUTTON_DISABLED, c => Button(c, "#B8C2CC", "#7E8A96", "#4A5460"));
        book.Add(SpriteIds.UI_BUTTON_ROUND, RoundButton);
        book.Add(SpriteIds.UI_TAB, c => Tab(c, false));
        book.Add(SpriteIds.UI_TAB_SELECTED, c => Tab(c, true));
        book.Add(SpriteIds.UI_BADGE, c => c.Fill(S.Circle(c.W / 2, c.H / 2, c.W / 2 - 2), Icons.Coloured("#E0443C", "#A8140F", "#FFFFFF") with { Outline = 2.6f }));
        // The radius is half the height of the inset rectangle, (H − 2) / 2, which makes the ends
        // full half circles.
        book.Add(SpriteIds.UI_BAR_BACK, c => c.Fill(S.Rect(1, 1, c.W - 1, c.H - 1, c.H / 2 - 1), Paint.Grad("#06202A", "#12404E") with { Outline = 2, OutlineColour = Accent.Rim.WithAlpha(0.7f), Shade = -0.4f, Bevel = 6, Rim = 0 }));
        book.Add(SpriteIds.UI_BAR_FILL, BarFill);
        book.Add(SpriteIds.UI_PADLOCK, c => Padlock(c, c.W / 2, c.H * 0.56f, c.W / 64f));
        // The centre is fixed at (12, 12), so both dots sit in the middle only on a canvas of 24
        // by 24.
        book.Add(SpriteIds.UI_DOT_ON, c => c.Fill(S.Circle(12, 12, 9), Icons.Coloured("#FFF6B0", "#FFC21A", "#6E4A08")));
        book.Add(SpriteIds.UI_DOT_OFF, c => c.Fill(S.Circle(12, 12, 7), Paint.Grad("#4A7A8A", "#24505E") with { Outline = 1.6f, OutlineColour = Col.Hex("#0A2E3E"), Rim = 0 }));
        book.Add(SpriteIds.UI_BUBBLE, Bubble);
        // near opaque: the targets, the clock and the counters sit over swimming fishes, which must not show through
        book.Add(SpriteIds.UI_TOAST, c => c.Fill(S.Rect(3, 3, c.W - 3, c.H - 3, 28), Paint.Grad(Col.Hex("#0B2430").WithAlpha(0.97f), Col.Hex("#061820").WithAlpha(0.97f)) with { Outline = 2, OutlineColour = Accent.Rim.WithAlpha(0.8f), Shade = 0, Rim = 0 }));
        book.Add(SpriteIds.UI_INPUT, c => c.Fill(S.Rect(3, 3, c.W - 3, c.H - 3, 16), Paint.Grad("#E4EEF4", "#FFFFFF") with { Outline = 2.4f, OutlineColour = Col.Hex("#0A2E3E"), Shade = -0.5f, Bevel = 8, Rim = 0 }));
        book.Add(SpriteIds.UI_FOCUS, Focus);
        book.Add(SpriteIds.UI_RIBBON, c => Ribbon(c, "#FF8A5A", "#E0402C", "#C8402A", "#8A2014", "#4A0A04"));
        book.Add(SpriteIds.UI_RIBBON_GOLD, c => Ribbon(c, "#FFE27A", "#E8A420", "#C98A1A", "#8A5A0E", "#4A2A04"));
        book.Add(SpriteIds.UI_SPOTLIGHT, Spotlight);
        book.Add(SpriteIds.UI_SPOT_FRAME, SpotFrame);
        book.Add(SpriteIds.UI_SPOT_RING, SpotRing);
        book.Add(SpriteIds.UI_HAND, Hand);
        book.Add(SpriteIds.UI_SLIDER_KNOB, c => c.Fill(S.Circle(c.W / 2, c.H / 2, c.W / 2 - 4), Icons.Coloured("#FFF6B0", "#FFB21A", "#6E4A08")));
        book.Add(SpriteIds.UI_TAG_DONE, TagDone);
        book.Add(SpriteIds.UI_RAYS, Rays);
        book.Add(SpriteIds.UI_SHELL_CLOSED, c => Icons.Shell(c, c.W / 2, c.H * 0.5f, c.H * 0.42f, false));
        book.Add(SpriteIds.UI_SHELL_OPEN, c => Icons.Shell(c, c.W / 2, c.H * 0.55f, c.H * 0.36f, true));
        book.Add(SpriteIds.UI_POWER_FRAME, PowerFrame);
        book.Add(SpriteIds.UI_POWER_SEGMENT, c => c.Fill(Segment(c), Paint.Grad("#FFFFFF", "#4FC3F7") with { Outline = 1.6f, OutlineColour = Col.Hex("#134C7A"), Bevel = 4 }));
        book.Add(SpriteIds.UI_POWER_FULL, PowerFull);
    }

    /// <summary>A warm rounded frame with a soft glow both sides, hollow so the button shows through.</summary>
    static void Focus(Canvas c)
    {
        // The inset of 10 leaves room outside the line for the soft glow, which is laid first so
        // that the crisp line stays on top.
        var frame = S.Rect(10, 10, c.W - 10, c.H - 10, 24);
        c.Soft(frame.Onion(5), Col.Hex("#FFD23A").WithAlpha(0.45f), 6);
        c.Fill(frame.Onion(2.2f), Paint.Flat("#FFF3B0"));
    }

    static void Glass(Canvas c, float radius, Col fill, float shadow)
    {
        // The margins are uneven because the shadow falls downwards: with shadow 6 the box keeps 6
        // at the sides, 3.6 above and 8.4 below.
        var box = S.Rect(shadow, shadow * 0.6f, c.W - shadow, c.H - shadow * 1.4f, radius);
        c.Fill(box, Paint.Grad(fill.Lighten(0.12f), fill) with { Outline = 2.6f, OutlineColour = Accent.Rim, Shade = 0.15f, Bevel = 12, Rim = 0.25f });
        // The sheen is cut to the box shrunk by 4, which keeps it off the outline and inside the
        // rounded corners.
        c.Soft(S.Rect(shadow + 6, shadow * 0.6f + 5, c.W - shadow - 6, shadow * 0.6f + radius * 0.9f, radius * 0.7f) & box.Offset(-4), Col.White.WithAlpha(0.08f), 4);
        // No shape is passed here, so the shadow depends on what the canvas already holds and has
        // to come after the box.
        c.DropShadow(0, shadow * 0.5f, shadow, Col.Black.WithAlpha(0.35f));
    }

    /// <summary>
    /// The lip is the face's own rectangle moved down by 6 and painted first, so just its lowest 6
    /// units show and give the button its thickness. Keep both rectangles the same height, H − 12,
    /// or the rim becomes uneven.
    /// </summary>
    static void Button(Canvas c, string top, string bottom, string lip)
    {
        float r = c.H * 0.36f;
        var face = S.Rect(4, 3, c.W - 4, c.H - 9, r);
        c.Fill(S.Rect(4, 9, c.W - 4, c.H - 3, r), Paint.Grad(lip, lip) with { Outline = 2.4f, OutlineColour = Col.Hex(lip).Darken(0.5f), Shade = 0, Rim = 0 });
        c.Fill(face, Paint.Grad(top, bottom) with { Outline = 2.4f, OutlineColour = Col.Hex(lip).Darken(0.45f), Bevel = 10, Shade = 0.45f, Rim = 0.45f });
        c.Soft(S.Rect(14, 8, c.W - 14, c.H * 0.36f, r * 0.6f), Col.White.WithAlpha(0.3f), 3);
    }

    static void RoundButton(Canvas c)
    {
        // Half the width serves as both centre coordinates, so the canvas must be square. The
        // lower disc reaches x + 4 + (x − 5) = W − 1, which leaves one unit before the outline is
        // counted.
        float x = c.W / 2;
        c.Fill(S.Circle(x, x + 4, x - 5), Paint.Flat(Col.Hex("#0B5256")).Lined(2.4f, Col.Hex("#05282A")));
        c.Fill(S.Circle(x, x, x - 5), Paint.Grad("#3FD8C8", "#139A9A") with { Outline = 2.6f, OutlineColour = Col.Hex("#05282A"), Bevel = 14, Shade = 0.5f, Rim = 0.5f });
        FishKit.Gloss(c, x - 12, x - 20, 16, 7, -20, 0.35f);
    }

    static void Tab(Canvas c, bool selected)
    {
        // The box runs 20 past the bottom edge, so its lower corners begin to round only at H − 2.
        // Cutting it at H − 1 leaves a flat foot with square corners, while the top stays rounded.
        var box = S.Rect(3, 4, c.W - 3, c.H + 20, 22);
        var p = selected ? Paint.Grad("#2FB5C8", "#15708A") : Paint.Grad("#145064", "#0D3646");
        c.Fill(box & S.Rect(0, 0, c.W, c.H - 1), p with { Outline = 2.4f, OutlineColour = selected ? Col.White : Accent.Rim.WithAlpha(0.6f), Bevel = 10, Shade = 0.3f, Rim = 0.3f });
    }

    static void BarFill(Canvas c)
    {
        // An inset of 3 against the 1 of the bar's back leaves a border of 2 units visible all
        // round when both are drawn at the same size.
        var bar = S.Rect(3, 3, c.W - 3, c.H - 3, c.H / 2 - 3);
        c.Fill(bar, Paint.Grad("#C8FF6A", "#2BC84A") with { Outline = 1.6f, OutlineColour = Col.Hex("#0E5A24"), Bevel = 6, Shade = 0.4f, Rim = 0.5f });
        c.Soft(S.Rect(8, 6, c.W - 8, c.H * 0.4f, 3), Col.White.WithAlpha(0.45f), 2);
    }

    /// <summary>
    /// All offsets are multiplied by s and measured from (x, y), a point inside the lock's body.
    /// The shackle is a ring cut off at y; the body starts 6s higher and is painted over it, hiding
    /// the cut.
    /// </summary>
    public static void Padlock(Canvas c, float x, float y, float s)
    {
        c.Fill(S.Ring(x, y - 12 * s, 14 * s, 6 * s) & S.Rect(x - 30 * s, y - 40 * s, x + 30 * s, y), Metal.Silver.Paint(4));
        c.Fill(S.Rect(x - 22 * s, y - 6 * s, x + 22 * s, y + 26 * s, 7 * s), Metal.Gold.Paint(10));
        c.Fill(S.Circle(x, y + 7 * s, 5 * s) | S.Poly(x - 3 * s, y + 8 * s, x + 3 * s, y + 8 * s, x + 4 * s, y + 18 * s, x - 4 * s, y + 18 * s), Paint.Flat(Col.Hex("#4E3208")));
        FishKit.Gloss(c, x - 11 * s, y, 5 * s, 3 * s, -20, 0.6f);
    }

    static void Bubble(Canvas c)
    {
        // The tail starts inside the body and is joined to it before filling, so a single outline
        // runs round both. The offset applies to the tail alone.
        var body = S.Rect(4, 4, c.W - 4, c.H - 18, 22) | S.Poly(14, c.H - 24, 12, c.H - 3, 34, c.H - 22).Offset(1.5f);
        c.Fill(body, Paint.Grad("#FFFFFF", "#E4EEF6") with { Outline = 2.6f, OutlineColour = Col.Hex("#0A2E3E"), Bevel = 8, Shade = 0.2f, Rim = 0 });
    }

    /// <summary>A banner with folded tails: face colours top and bottom, tail colours, and the ink of its outline.</summary>
    static void Ribbon(Canvas c, string faceTop, string faceBottom, string tailTop, string tailBottom, string ink)
    {
        float w = c.W, h = c.H;
        // The notch point lies halfway down the tail's outer edge: with h = 100 the tail spans 22
        // to 96 and the notch is at 59. The tails reach in to 44 while the face starts at 22, so
        // the face must be filled later to cover their inner ends.
        var tails = S.Poly(0, 22, 44, 22, 44, h - 4, 0, h - 4, 14, (22 + h - 4) / 2);
        var dark = Paint.Grad(tailTop, tailBottom) with { Outline = 2.4f, OutlineColour = Col.Hex(ink), Bevel = 6 };
        c.Fill(tails | tails.FlipX(w / 2), dark);
        c.Fill(S.Rect(22, 6, w - 22, h - 16, 6), Paint.Grad(faceTop, faceBottom) with { Outline = 2.6f, OutlineColour = Col.Hex(ink), Bevel = 10, Shade = 0.4f, Rim = 0.5f });
        c.Soft(S.Rect(30, 10, w - 30, h * 0.32f, 4), Col.White.WithAlpha(0.25f), 2);
    }

    static void Spotlight(Canvas c)
    {
        // The centre is (x, x), which suits a square canvas. On a width of 100 the middle is clear
        // up to about 29 from the centre, and the darkness reaches its full 0.75 at about 37.
        float x = c.W / 2, r = c.W * 0.34f;
        c.Paint(p =>
        {
            float d = (p - new System.Numerics.Vector2(x, x)).Length();
            float a = Sdf.Smooth(r * 0.86f, r * 1.1f, d);
            return Col.Hex("#02101A").WithAlpha(a * 0.75f);
        });
        c.Glow(S.Ring(x, x, r, 2), Col.Hex("#FFE27A").WithAlpha(0.5f), 4);
    }

    /// <summary>
    /// Opaque outside a rounded rectangle that fills the sprite, clear inside: sliced over a control, the
    /// clear hole is the whole rectangle; the tutorial tints it to its darkness, as it does the panels around it.
    /// </summary>
    static void SpotFrame(Canvas c)
    {
        // The distance is negative inside the hole, so alpha climbs from 0 to 1 across a 3-unit
        // band on its edge. Since the hole touches all four sides, only the corners become fully
        // opaque.
        var hole = S.Rect(0, 0, c.W, c.H, 30);
        c.Paint(p => Col.White.WithAlpha(Sdf.Smooth(-1.5f, 1.5f, hole.D(p))));
    }

    /// <summary>A warm glowing outline around the spotlight (drawn a little outside it).</summary>
    static void SpotRing(Canvas c)
    {
        var edge = S.Rect(16, 16, c.W - 16, c.H - 16, 30).Onion(2.5f);
        c.Glow(edge, Col.Hex("#FFD84A").WithAlpha(0.9f), 10);
        c.Fill(edge, Paint.Flat(Col.Hex("#FFF3B8")));
    }

    /// <summary>A cartoon hand pointing up, the fingertip at the sprite's pivot (top left).</summary>
    static void Hand(Canvas c)
    {
        var skin = Paint.Grad("#FFFFFF", "#E6EEF4") with { Outline = 4f, OutlineColour = Col.Hex("#0A2E3E"), Bevel = 8, Shade = 0.5f, Rim = 0 };
        var finger = S.Capsule(34, 10, 34, 62, 11);
        var palm = S.Rect(24, 52, 92, 110, 22);
        var knuckles = S.Circle(55, 60, 11) | S.Circle(72, 64, 10) | S.Circle(86, 70, 9);
        var thumb = S.Capsule(30, 84, 12, 66, 10);
        // Palm, knuckles and thumb meet in hard creases, while the finger melts into them over 4
        // units. One fill for the whole union avoids outlines between the parts.
        c.Fill((palm | knuckles | thumb).Blend(finger, 4), skin);
        c.Fill(S.Capsule(50, 60, 50, 70, 1.6f) | S.Capsule(67, 64, 67, 74, 1.6f), Paint.Flat(Col.Hex("#0A2E3E").WithAlpha(0.5f)));
        // The cuff starts at 104 and the palm ends at 110, so painting it last hides the palm's
        // lower edge.
        c.Fill(S.Rect(30, 104, 96, 126, 6), Paint.Grad("#3FD8C8", "#139A9A") with { Outline = 3.5f, OutlineColour = Col.Hex("#0A2E3E"), Bevel = 5, Rim = 0 });
    }

    static void TagDone(Canvas c)
    {
        c.Fill(S.Rect(4, 4, c.W - 4, c.H - 4, 14).Rotate(-6, c.W / 2, c.H / 2), Paint.Grad("#7CFF8A", "#1FA84A") with { Outline = 2.6f, OutlineColour = Col.Hex("#0A4A1C"), Bevel = 8, Rim = 0.5f });
        // The two strokes share the point (42, 33) and are joined before filling, so no outline
        // crosses the tick. Its coordinates are fixed, and it does not tilt with the tag.
        c.Fill(S.Capsule(32, 24, 42, 33, 3.5f) | S.Capsule(42, 33, 62, 13, 3.5f), Paint.Flat(Col.White).Lined(1.5f, Col.Hex("#0A4A1C")));
    }

    static void Rays(Canvas c)
    {
        float x = c.W / 2;
        c.Paint(p =>
        {
            var d = p - new System.Numerics.Vector2(x, x);
            float a = MathF.Atan2(d.Y, d.X), r = d.Length() / x;
            // The cosine peaks eight times per turn, one ray every 45 degrees, and cubing narrows
            // each ray. The factor must stay whole, or a seam would show where the angle jumps
            // from π to −π.
            float band = MathF.Pow(MathF.Max(0, MathF.Cos(a * 8)), 3);
            // Rays grow from nothing at the centre, are strongest at a quarter of the radius and
            // vanish at the rim, so the sprite's square edge never shows. The added disc fills the
            // dim centre and ends at r = 1 / 2.2, about 0.45.
            float fade = MathF.Max(0, 1 - r) * MathF.Min(1, r * 4);
            return Col.Hex("#FFF2A0").WithAlpha(band * fade * 0.8f + MathF.Max(0, 1 - r * 2.2f) * 0.5f);
        });
    }

    static S Segment(Canvas c)
    {
        // One twelfth of the ring, pointing up; the meter turns copies of it by 30 degrees.
        float x = c.W / 2, r0 = c.W * 0.34f, r1 = c.W * 0.46f;
        // The wedge opens 13 degrees to each side, 26 in all, which leaves a gap of 4 between
        // copies turned by 30. Its far edge lies 0.6 W from the centre, beyond the outer radius of
        // 0.46 W, so the circles alone shape the curved ends.
        var wedge = S.Poly(x, x, x - MathF.Tan(13 * MathF.PI / 180) * x * 1.2f, -x * 0.2f, x + MathF.Tan(13 * MathF.PI / 180) * x * 1.2f, -x * 0.2f);
        return (S.Circle(x, x, r1) - S.Circle(x, x, r0)) & wedge;
    }

    static void PowerFrame(Canvas c)
    {
        float x = c.W / 2;
        c.Fill(S.Circle(x, x, c.W * 0.48f), Paint.Grad("#1A4E66", "#0A2430") with { Outline = 2.6f, OutlineColour = Accent.Rim, Shade = 0.3f, Bevel = 10 });
        // The dark track is centred on 0.4 W, midway between the segment's radii of 0.34 W and
        // 0.46 W, so the segments lie in it. The hub stops at 0.3 W and stays clear of them.
        c.Fill(S.Ring(x, x, c.W * 0.4f, c.W * 0.13f), Paint.Flat(Col.Hex("#061820")));
        c.Fill(S.Circle(x, x, c.W * 0.3f), Metal.Power.Dim(0.3f, 14));
        Icons.Scaled(c, 64, () =>
        {
            // Scaling about (32, 32), the middle of the 64-unit drawing, halves the bolt without
            // shifting it. Each push needs its pop, or the scale would stay on the canvas.
            c.Push(System.Numerics.Matrix3x2.CreateScale(0.5f, new System.Numerics.Vector2(32, 32)));
            EffectArt.Bolt(c);
            c.Pop();
        });
    }

    static void PowerFull(Canvas c)
    {
        float x = c.W / 2;
        // The glow's ring is slightly wider than the solid one filled over it, and both follow the
        // segments' middle radius.
        c.Glow(S.Ring(x, x, c.W * 0.4f, c.W * 0.12f), Accent.Rim.WithAlpha(0.7f), 10);
        c.Fill(S.Ring(x, x, c.W * 0.4f, c.W * 0.11f), Paint.Grad("#FFFFFF", "#4FC3F7") with { Outline = 1.6f, OutlineColour = Col.Hex("#134C7A"), Bevel = 5 });
    }
}
