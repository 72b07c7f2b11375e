/*
 * Registers drawing callbacks for the flags and chat faces in a recipe book, which holds them by
 * sprite id. A flag callback goes through Flag, which builds the cloth outline, lets a country
 * method paint inside it, and then adds sheen, border and the selected or faded look. A face
 * callback scales a 72-unit drawing and calls Face, which picks eyes and mouth by kind. The order
 * of the flag array and the kind numbers must agree with the sprite ids.
 */
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The three language flags (plain and selected) and the eight chat emoticons.</summary>
public static class FlagEmoArt
{
    public static void Register(RecipeBook book)
    {
        Action<Canvas, S>[] flags = { Vietnam, Kingdom, Indonesia };
        for (int l = 0; l < flags.Length; l++)
        {
            // Taken inside the loop so that each callback holds its own painter. Using flags[l] in
            // the callback would read l after the loop had ended, when it is out of range. The ids
            // are computed at once, so l is fine there.
            var draw = flags[l];
            book.Add(SpriteIds.Flag(l, false), c => Flag(c, draw, false));
            book.Add(SpriteIds.Flag(l, true), c => Flag(c, draw, true));
        }
        for (int e = 0; e < SpriteIds.EMOTICONS; e++)
        {
            // A copy for each pass, because the callbacks run after e has moved on; capturing e
            // would give them all the same final value.
            int k = e;
            book.Add(SpriteIds.Emoticon(k), c => Icons.Scaled(c, 72, () => Face(c, 36, 36, 31, k)));
        }
    }

    static void Flag(Canvas c, Action<Canvas, S> draw, bool selected)
    {
        // The 8-unit margin leaves room around the cloth for the outline and glow of the selected
        // version.
        var cloth = S.Rect(8, 8, c.W - 8, c.H - 8, 7);
        draw(c, cloth);
        c.Soft(S.Rect(10, 10, c.W - 10, c.H * 0.4f, 6) & cloth, Col.White.WithAlpha(0.22f), 3);
        // Drawn after the design and sheen so the border covers their clipped edges.
        c.Fill(cloth.Onion(1.2f), Paint.Flat(Col.Hex("#0A2E3E")));
        if (selected) c.OutlineGlow(Col.White, 3f, Col.Hex("#FFD84A").WithAlpha(0.85f), 4);
        else c.FadeAll(0.85f);
    }

    static void Vietnam(Canvas c, S cloth)
    {
        c.Fill(cloth, Paint.Grad("#F0303A", "#C81620").NoOutline() with { Shade = 0.2f, Rim = 0 });
        c.Fill(S.Star(c.W / 2, c.H / 2 + 1, 15, 6, 5), Paint.Grad("#FFF35A", "#FFD000").NoOutline() with { Rim = 0 });
    }

    /// <summary>
    /// Depth comes from paint order: blue field, white diagonals, red diagonals, white cross, red
    /// cross. The red cross is narrower by 4 units each side on the upright and 3.5 on the bar,
    /// which leaves the white edging. Bars run to the canvas edges, so each is cut to the cloth.
    /// </summary>
    static void Kingdom(Canvas c, S cloth)
    {
        float w = c.W, h = c.H;
        c.Fill(cloth, Paint.Flat(Col.Hex("#1E3A8A")));
        var diag = S.Capsule(0, 0, w, h, 6) | S.Capsule(0, h, w, 0, 6);
        c.Fill(diag & cloth, Paint.Flat(Col.White));
        c.Fill((S.Capsule(0, 0, w, h, 2.2f).Move(0, -2) | S.Capsule(0, h, w, 0, 2.2f).Move(0, 2)) & cloth, Paint.Flat(Col.Hex("#D0202C")));
        c.Fill((S.Rect(w / 2 - 9, 0, w / 2 + 9, h) | S.Rect(0, h / 2 - 8, w, h / 2 + 8)) & cloth, Paint.Flat(Col.White));
        c.Fill((S.Rect(w / 2 - 5, 0, w / 2 + 5, h) | S.Rect(0, h / 2 - 4.5f, w, h / 2 + 4.5f)) & cloth, Paint.Flat(Col.Hex("#D0202C")));
    }

    static void Indonesia(Canvas c, S cloth)
    {
        // The halves meet at mid-height, and cutting each to the cloth keeps the rounded outer
        // corners.
        c.Fill(cloth & S.Rect(0, 0, c.W, c.H / 2), Paint.Grad("#F0303A", "#D01820").NoOutline() with { Rim = 0, Shade = 0 });
        c.Fill(cloth & S.Rect(0, c.H / 2, c.W, c.H), Paint.Grad("#FFFFFF", "#E6ECF2").NoOutline() with { Rim = 0, Shade = 0 });
    }

    /// <summary>A round yellow face; kind 0 smile, 1 laugh, 2 love, 3 wink, 4 surprise, 5 cry, 6 angry, 7 cool.</summary>
    public static void Face(Canvas c, float x, float y, float r, int kind)
    {
        var skin = kind == 6 ? Paint.Grad("#FF9A6A", "#E0402C") : Paint.Grad("#FFE870", "#FFB21C");
        c.Fill(S.Circle(x, y, r), skin with { Outline = 2.6f, OutlineColour = Col.Hex("#8A4A00"), Bevel = r * 0.5f, Shade = 0.6f, Rim = 0.5f });
        var ink = Paint.Flat(Col.Hex("#5A2A00"));
        // ex is a distance to either side of x, while ey is already a position, above the centre.
        // At r = 31 the eyes sit about 11.2 units out and 5.6 up.
        float ex = r * 0.36f, ey = y - r * 0.18f;
        switch (kind)
        {
            case 2:
                c.Fill(Icons.Heart(x - ex, ey, r * 0.22f), Paint.Flat(Col.Hex("#FF3B5B")));
                c.Fill(Icons.Heart(x + ex, ey, r * 0.22f), Paint.Flat(Col.Hex("#FF3B5B")));
                break;
            case 3:
                c.Fill(S.Ellipse(x - ex, ey, r * 0.09f, r * 0.15f), ink);
                c.Fill(S.Stroke(S.Bezier(new(x + ex - r * 0.15f, ey), new(x + ex, ey - r * 0.12f), new(x + ex + r * 0.15f, ey), 6), r * 0.05f, r * 0.05f), ink);
                break;
            case 7:
                // Lenses and bridge are joined into one shape so a single outline runs round them.
                c.Fill(S.Rect(x - r * 0.75f, ey - r * 0.14f, x - r * 0.08f, ey + r * 0.18f, r * 0.1f) | S.Rect(x + r * 0.08f, ey - r * 0.14f, x + r * 0.75f, ey + r * 0.18f, r * 0.1f) | S.Rect(x - r * 0.2f, ey - r * 0.12f, x + r * 0.2f, ey - r * 0.04f), Paint.Grad("#3A3F5A", "#0A0C14") with { Outline = 1.2f, Bevel = 3 });
                break;
            case 1:
                foreach (float sx in new[] { -1f, 1f })
                    c.Fill(S.Stroke(S.Bezier(new(x + sx * ex - r * 0.15f, ey + r * 0.05f), new(x + sx * ex, ey - r * 0.15f), new(x + sx * ex + r * 0.15f, ey + r * 0.05f), 6), r * 0.05f, r * 0.05f), ink);
                break;
            case 6:
                foreach (float sx in new[] { -1f, 1f })
                {
                    c.Fill(S.Ellipse(x + sx * ex, ey + r * 0.05f, r * 0.09f, r * 0.12f), ink);
                    // The outer end is higher than the inner one, so the brows slope down to the
                    // middle. At r = 31 they go from 7.75 above the eye line to 3.1.
                    c.Fill(S.Capsule(x + sx * ex * 1.5f, ey - r * 0.25f, x + sx * ex * 0.4f, ey - r * 0.1f, r * 0.05f), ink);
                }
                break;
            // Serves kinds 0, 4 and 5, with taller eyes for 4. A kind with no case of its own also
            // lands here and gets the default smile below, without blush.
            default:
                c.Fill(S.Ellipse(x - ex, ey, r * 0.09f, r * (kind == 4 ? 0.17f : 0.14f)), ink);
                c.Fill(S.Ellipse(x + ex, ey, r * 0.09f, r * (kind == 4 ? 0.17f : 0.14f)), ink);
                break;
        }
        float my = y + r * 0.32f;
        switch (kind)
        {
            case 1:
                // The rectangle keeps only the part of the ellipse below its centre, giving an
                // open mouth with a flat top.
                c.Fill(S.Ellipse(x, my - r * 0.05f, r * 0.4f, r * 0.3f) & S.Rect(x - r, my - r * 0.05f, x + r, y + r), Paint.Grad("#A0202C", "#5A0A10") with { Outline = 1.6f, OutlineColour = Col.Hex("#5A2A00") });
                break;
            case 4:
                c.Fill(S.Ellipse(x, my, r * 0.14f, r * 0.18f), Paint.Grad("#A0202C", "#5A0A10") with { Outline = 1.6f, OutlineColour = Col.Hex("#5A2A00") });
                break;
            case 5:
            case 6:
                // The control point lies above the ends, so the curve arches into a frown; the
                // default below puts it under them for a smile.
                c.Fill(S.Stroke(S.Bezier(new(x - r * 0.3f, my + r * 0.1f), new(x, my - r * 0.15f), new(x + r * 0.3f, my + r * 0.1f), 8), r * 0.05f, r * 0.05f), ink);
                break;
            default:
                c.Fill(S.Stroke(S.Bezier(new(x - r * 0.35f, my - r * 0.05f), new(x, my + r * 0.25f), new(x + r * 0.35f, my - r * 0.05f), 8), r * 0.05f, r * 0.05f), ink);
                break;
        }
        if (kind == 5)
            c.Fill(S.Circle(x - ex, ey + r * 0.38f, r * 0.1f) | S.Poly(x - ex - r * 0.09f, ey + r * 0.35f, x - ex, ey + r * 0.16f, x - ex + r * 0.09f, ey + r * 0.35f), Paint.Grad("#BFF4FF", "#4FB3F7") with { Outline = 1.2f, OutlineColour = Col.Hex("#1D5C8C") });
        if (kind is 0 or 2 or 3)
        {
            c.Soft(S.Ellipse(x - r * 0.55f, y + r * 0.15f, r * 0.13f, r * 0.08f), Col.Hex("#FF6F61").WithAlpha(0.5f), 2);
            c.Soft(S.Ellipse(x + r * 0.55f, y + r * 0.15f, r * 0.13f, r * 0.08f), Col.Hex("#FF6F61").WithAlpha(0.5f), 2);
        }
        FishKit.Gloss(c, x - r * 0.35f, y - r * 0.55f, r * 0.28f, r * 0.13f, -30, 0.6f);
    }
}
