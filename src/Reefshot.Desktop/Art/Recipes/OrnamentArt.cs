/*
 * Draws the tank ornaments, one method each, on a canvas whose width and height the caller passes
 * in. Positions and main sizes are fractions of w and h, while outlines, bevels and small details
 * such as rivets are mostly fixed numbers that do not grow with the picture. Each method paints
 * from back to front, so moving a fill changes what hides what. Materials come mainly from Metal,
 * Accent and DecoArt, and highlights are added near the end.
 */
using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The twelve ornaments: anchors, helmets, the sculpture, jar, crystal, ship, chest, wheel, starfish and rock.</summary>
public static class OrnamentArt
{
    static Vector2 V(float x, float y) => new(x, y);

    public static void Anchor(Canvas c, float w, float h, Metal m)
    {
        // Leans the whole anchor 10 degrees to the left about the middle of its bottom edge, so
        // the foot stays in place. Everything up to Pop is given in upright coordinates.
        c.Push(Matrix3x2.CreateRotation(-10 * MathF.PI / 180, V(w / 2, h)));
        float cx = w / 2;
        var shape = S.Ring(cx, h * 0.1f, w * 0.12f, 6) | S.Rect(cx - 6, h * 0.16f, cx + 6, h * 0.9f, 3) | S.Rect(cx - w * 0.3f, h * 0.24f, cx + w * 0.3f, h * 0.3f, 4)
            | (S.Ring(cx, h * 0.56f, w * 0.38f, 8) & S.Rect(0, h * 0.62f, w, h));
        // Only the left fluke is modelled; FlipX about cx makes the right one, so a change here
        // stays symmetrical. Both join the shape before the fill and share one outline with the
        // shank and arms.
        var fluke = S.Poly(cx - w * 0.42f, h * 0.5f, cx - w * 0.48f, h * 0.66f, cx - w * 0.32f, h * 0.68f).Offset(3);
        shape = shape | fluke | fluke.FlipX(cx) | S.Circle(cx - w * 0.3f, h * 0.27f, 6) | S.Circle(cx + w * 0.3f, h * 0.27f, 6);
        c.Fill(shape, m.Paint(5, 2.6f));
        FishKit.Gloss(c, cx - 2, h * 0.45f, 2, h * 0.16f, 0, 0.6f);
        c.Pop();
    }

    public static void Helmet(Canvas c, float w, float h)
    {
        var iron = Metal.Silver;
        // The crest is cut flat at 0.26h and filled before the dome, whose top at 0.18h hides that
        // cut.
        var crest = S.Ellipse(w * 0.5f, h * 0.22f, w * 0.36f, h * 0.16f) & S.Rect(0, 0, w, h * 0.26f);
        c.Fill(crest, DecoArt.Living("#FF6A5A", "#C81A2A", "#5A0610", 6));
        // The stripes draw together towards the top: the first runs from x = 0.2w up to 0.24w, the
        // last from 0.8w up to 0.74w.
        for (int i = 0; i < 6; i++) FishKit.Pattern(c, crest, S.Capsule(w * (0.2f + i * 0.12f), h * 0.26f, w * (0.24f + i * 0.1f), 0, 0.9f), Paint.Flat(Col.Hex("#8A0A1A").WithAlpha(0.6f)), 2);
        // The full ellipse would reach 1.06h, below the canvas. Clipping at h − 2 gives the helmet
        // a flat foot, which the gold band later covers.
        var dome = S.Ellipse(w / 2, h * 0.62f, w * 0.42f, h * 0.44f) & S.Rect(0, 0, w, h - 2);
        c.Fill(dome, iron.Dim(0.18f, 16));
        // The T-shaped face opening of an old warrior's helmet.
        c.Fill((S.Rect(w * 0.2f, h * 0.48f, w * 0.8f, h * 0.58f, 4) | S.Rect(w * 0.43f, h * 0.5f, w * 0.57f, h * 0.86f, 3)) & dome.Offset(-4), Paint.Grad("#2A3448", "#0E1420").NoOutline() with { Rim = 0, Shade = 0 });
        c.Fill(S.Capsule(w / 2, h * 0.2f, w / 2, h * 0.46f, 2.5f), iron.Dim(0.05f, 3));
        c.Fill(S.Rect(w * 0.1f, h * 0.86f, w * 0.9f, h - 2, 4), Metal.Gold.Paint(4));
        FishKit.Gloss(c, w * 0.34f, h * 0.38f, w * 0.1f, h * 0.05f, -20, 0.6f);
    }

    public static void DivingHelmet(Canvas c, float w, float h)
    {
        // Only the two fill colours are replaced. The outline colour is still that of Gold, so the
        // brass follows any change made to it there.
        var brass = Metal.Gold with { Light = Col.Hex("#FFD27A"), Dark = Col.Hex("#B8741A") };
        c.Fill(S.Rect(w * 0.1f, h * 0.74f, w * 0.9f, h - 2, 10), brass.Dim(0.15f, 8));
        // Rivets sit at 0.18w to 0.82w in steps of 0.16w, which puts the third at the centre.
        for (int i = 0; i < 5; i++) c.Fill(S.Circle(w * (0.18f + i * 0.16f), h * 0.86f, 3), Metal.Silver.Paint(2, 1.2f));
        var ball = S.Circle(w / 2, h * 0.45f, w * 0.4f);
        c.Fill(ball, brass.Paint(20, 2.6f));
        // Each entry is centre x, centre y and radius of a window: one in front and a smaller one
        // at each side.
        foreach (var (x, y, r) in new[] { (w * 0.5f, h * 0.46f, w * 0.19f), (w * 0.15f, h * 0.44f, w * 0.09f), (w * 0.85f, h * 0.44f, w * 0.09f) })
        {
            // The silver disc is 5 units larger than the pane painted over it, so the visible
            // frame keeps that width however large the helmet is drawn.
            c.Fill(S.Circle(x, y, r + 5), Metal.Silver.Paint(5, 2.2f));
            c.Fill(S.Circle(x, y, r), Paint.Grad("#BFF4FF", "#2A7FB8") with { Outline = 2, OutlineColour = Col.Hex("#0A2E4A"), Shade = 0.3f, Rim = 0.6f, Bevel = r });
            c.Soft(S.Ellipse(x - r * 0.3f, y - r * 0.35f, r * 0.35f, r * 0.18f).Rotate(-30, x - r * 0.3f, y - r * 0.35f), Col.White.WithAlpha(0.8f), 1.5f);
        }
        c.Fill(S.Rect(w * 0.46f, h * 0.02f, w * 0.54f, h * 0.1f, 2), brass.Dim(0.1f, 3));
        FishKit.Gloss(c, w * 0.3f, h * 0.2f, w * 0.1f, h * 0.04f, -30, 0.6f);
    }

    public static void Sculpture(Canvas c, float w, float h)
    {
        var stone = Metal.Stone.Paint(10, 2.4f);
        c.Fill(S.Rect(w * 0.18f, h * 0.7f, w * 0.82f, h - 2, 4), Metal.Stone.Dim(0.1f, 6));
        c.Fill(S.Rect(w * 0.24f, h * 0.62f, w * 0.76f, h * 0.72f, 3), stone);
        // Four flutes, each 0.04w wide and starting 0.12w after the last: 0.28w to 0.32w, then
        // 0.40w to 0.44w, up to 0.68w.
        for (int i = 0; i < 4; i++) c.Fill(S.Rect(w * (0.28f + i * 0.12f), h * 0.74f, w * (0.32f + i * 0.12f), h * 0.96f, 2), Paint.Flat(Col.Hex("#B8B2A6")));
        // The shoulders are the upper part of an ellipse cut at 0.62h, exactly where the plinth's
        // top slab begins, so the bust rests on it.
        var bust = S.Ellipse(w / 2, h * 0.58f, w * 0.36f, h * 0.09f) & S.Rect(0, 0, w, h * 0.62f);
        // Blend runs the neck into the shoulders with a smooth curve where a plain union would
        // leave a crease. The head is filled afterwards and covers the top of the neck.
        c.Fill(bust.Blend(S.Capsule(w / 2, h * 0.5f, w / 2, h * 0.38f, w * 0.09f), 8), stone);
        var head = S.Ellipse(w / 2, h * 0.26f, w * 0.2f, h * 0.13f);
        c.Fill(head, stone with { Bevel = 14 });
        // The hair is limited to the head grown by 5 units, so the curls at the sides stand out
        // from the skull but follow its outline.
        c.Fill((S.Ellipse(w / 2, h * 0.18f, w * 0.22f, h * 0.07f) | S.Circle(w * 0.34f, h * 0.24f, w * 0.07f) | S.Circle(w * 0.66f, h * 0.24f, w * 0.07f)) & head.Offset(5), Metal.Stone.Dim(0.08f, 6));
        var ink = Col.Hex("#7A746A");
        // The middle point of each eye line lies 0.02h below its ends, so the lines sag like
        // closed lids.
        FishKit.Line(c, V(w * 0.4f, h * 0.26f), V(w * 0.43f, h * 0.28f), V(w * 0.46f, h * 0.26f), 1.5f, ink);
        FishKit.Line(c, V(w * 0.54f, h * 0.26f), V(w * 0.57f, h * 0.28f), V(w * 0.6f, h * 0.26f), 1.5f, ink);
        FishKit.Line(c, V(w * 0.5f, h * 0.27f), V(w * 0.49f, h * 0.31f), V(w * 0.52f, h * 0.32f), 1.5f, ink);
        FishKit.Line(c, V(w * 0.46f, h * 0.35f), V(w * 0.5f, h * 0.36f), V(w * 0.54f, h * 0.35f), 1.5f, ink);
        // A few mossy patches: it has been down here a while.
        foreach (var (x, y) in new[] { (0.3f, 0.68f), (0.7f, 0.9f), (0.62f, 0.56f) })
            c.Soft(S.Ellipse(w * x, h * y, 7, 3.5f), Col.Hex("#6ABF5A").WithAlpha(0.75f), 2);
    }

    public static void Jar(Canvas c, float w, float h)
    {
        var clay = DecoArt.Living("#F2A070", "#B8582A", "#5A2010", 14);
        // Points run down the centre line and pair with the radii below: lip 0.16w, neck 0.12w,
        // belly 0.4w, lower belly 0.3w and foot 0.12w. Add or remove entries in both lists
        // together.
        var pts = new[] { V(w / 2, h * 0.1f), V(w / 2, h * 0.2f), V(w / 2, h * 0.5f), V(w / 2, h * 0.78f), V(w / 2, h * 0.94f) };
        var body = FishKit.Chain(pts, new[] { w * 0.16f, w * 0.12f, w * 0.4f, w * 0.3f, w * 0.12f }, 8);
        // Each handle is a ring clipped on its inner side, here at 0.3w, and filled before the
        // body so that the clay wall covers the cut ends.
        c.Fill(S.Ring(w * 0.22f, h * 0.3f, w * 0.12f, 5) & S.Rect(0, 0, w * 0.3f, h), clay);
        c.Fill(S.Ring(w * 0.78f, h * 0.3f, w * 0.12f, 5) & S.Rect(w * 0.7f, 0, w, h), clay);
        c.Fill(body, clay);
        var band = Paint.Flat(Col.Hex("#3A1A0A").WithAlpha(0.8f));
        FishKit.Pattern(c, body, S.Rect(0, h * 0.4f, w, h * 0.44f), band, 2.4f);
        FishKit.Pattern(c, body, S.Rect(0, h * 0.62f, w, h * 0.65f), band, 2.4f);
        // Each triangle is 0.14w wide, the same as the step, so the next starts where the last one
        // ends: 0.15w to 0.29w, then 0.29w to 0.43w. Their height from 0.47h to 0.6h fits between
        // the two bands.
        for (int i = 0; i < 6; i++) FishKit.Pattern(c, body, S.Poly(w * (0.15f + i * 0.14f), h * 0.6f, w * (0.22f + i * 0.14f), h * 0.47f, w * (0.29f + i * 0.14f), h * 0.6f), band, 2.4f);
        c.Fill(S.Ellipse(w / 2, h * 0.08f, w * 0.18f, h * 0.03f), Paint.Flat(Col.Hex("#3A1A0A")));
        FishKit.Gloss(c, w * 0.36f, h * 0.42f, w * 0.06f, h * 0.1f, 10, 0.45f);
    }

    public static void Crystal(Canvas c, float w, float h)
    {
        var gem = Col.Hex("#FF3B6B");
        c.Glow(S.Ellipse(w / 2, h * 0.55f, w * 0.3f, h * 0.35f), gem.WithAlpha(0.35f), 8);
        // Each entry holds the foot's x, the height of the tip, half the width and the tilt in
        // degrees. The order is the depth: the tall middle prism covers the two behind it, and the
        // small outer ones come last.
        foreach (var (x, top, hw, tilt) in new[] { (0.3f, 0.3f, 0.11f, -18f), (0.72f, 0.36f, 0.1f, 20f), (0.5f, 0.05f, 0.14f, 0f), (0.2f, 0.6f, 0.07f, -35f), (0.82f, 0.62f, 0.07f, 35f) })
        {
            // Fractions become canvas units here. All prisms stand on the same line, 8 units above
            // the bottom edge.
            float cx = w * x, bw = w * hw, ty = h * top, by = h - 8;
            var prism = S.Poly(cx - bw, by, cx - bw, ty + bw * 1.6f, cx, ty, cx + bw, ty + bw * 1.6f, cx + bw, by).Rotate(tilt, cx, by);
            c.Fill(prism, Accent.Gem(gem, 2.2f) with { Bevel = bw });
            // This pale facet must use the same tilt and pivot as its prism, or it slides off the
            // face.
            c.Fill(S.Poly(cx - bw * 0.2f, by - 4, cx - bw * 0.2f, ty + bw * 1.7f, cx, ty + bw * 0.4f, cx + bw * 0.25f, ty + bw * 1.7f, cx + bw * 0.25f, by - 4).Rotate(tilt, cx, by), Paint.Flat(Col.White.WithAlpha(0.3f)));
        }
        DecoArt.Base(c, w, h, w * 0.8f);
        EffectArt.Spark(c, w * 0.58f, h * 0.18f, 8, Col.White);
    }

    public static void Ship(Canvas c, float w, float h)
    {
        var wood = Metal.Wood.Paint(10, 2.6f);
        // The wreck leans 8 degrees to the left about its bottom middle. Mast, sail, flag and hull
        // are all drawn before Pop and tilt together.
        c.Push(Matrix3x2.CreateRotation(-8 * MathF.PI / 180, V(w / 2, h)));
        // The mast reaches down to 0.7h, and the hull filled later hides its foot.
        c.Fill(S.Rect(w * 0.48f, h * 0.05f, w * 0.53f, h * 0.7f, 2), Metal.Wood.Dim(0.2f, 3));
        c.Fill(S.Rect(w * 0.38f, h * 0.14f, w * 0.64f, h * 0.18f, 2), Metal.Wood.Dim(0.2f, 3));
        var sail = S.Poly(w * 0.54f, h * 0.18f, w * 0.8f, h * 0.22f, w * 0.76f, h * 0.34f, w * 0.82f, h * 0.42f, w * 0.54f, h * 0.5f);
        c.Fill(sail, Paint.Grad("#F4EAD0", "#C8B890") with { Outline = 2.2f, OutlineColour = Col.Hex("#5A4A2A"), Bevel = 8 });
        c.Fill(S.Poly(w * 0.5f, h * 0.02f, w * 0.62f, h * 0.05f, w * 0.5f, h * 0.09f).Offset(1), Paint.Of("#E0402C").Lined(1.6f, Col.Hex("#5A0A04")));
        var hull = S.Poly(w * 0.02f, h * 0.55f, w * 0.98f, h * 0.5f, w * 0.86f, h * 0.95f, w * 0.14f, h * 0.95f).Offset(4);
        c.Fill(hull, wood);
        // The plank lines rise by 0.03h from left to right, roughly in keeping with the hull's
        // sloping deck edge.
        for (int i = 0; i < 3; i++) FishKit.Pattern(c, hull, S.Capsule(0, h * (0.66f + i * 0.1f), w, h * (0.63f + i * 0.1f), 1.1f), Paint.Flat(Col.Hex("#4E2A12").WithAlpha(0.7f)), 3);
        foreach (float x in new[] { 0.3f, 0.46f, 0.62f })
        {
            c.Fill(S.Circle(w * x, h * 0.7f, 6), Metal.Gold.Paint(3, 1.8f));
            // The dark disc is 2.4 units smaller in radius than the gold one, which leaves a gold
            // ring as the porthole frame.
            c.Fill(S.Circle(w * x, h * 0.7f, 3.6f), Paint.Flat(Col.Hex("#1A1010")));
        }
        c.Fill(S.Poly(w * 0.74f, h * 0.62f, w * 0.84f, h * 0.6f, w * 0.8f, h * 0.8f).Offset(1), Paint.Flat(Col.Hex("#1A1010")));
        c.Pop();
        // Drawn after Pop so that the sand stays level while the ship leans; it also buries the
        // lower edge of the hull.
        c.Fill(S.Ellipse(w / 2, h - 4, w * 0.48f, 7) & S.Rect(0, 0, w, h), Paint.Grad("#F2DDA0", "#C8A860") with { Outline = 2, OutlineColour = Col.Hex("#6A5020"), Bevel = 4 });
    }

    public static void Chest(Canvas c, float w, float h)
    {
        var wood = Metal.Wood.Paint(8, 2.6f);
        var gold = Metal.Gold.Paint(4, 2f);
        // The lid turns about its own lower left corner, which stays fixed while the rest swings.
        // It is filled first, behind the treasure.
        c.Fill(S.Rect(w * 0.1f, h * 0.02f, w * 0.9f, h * 0.38f, 10).Rotate(-8, w * 0.1f, h * 0.38f), wood);
        foreach (var (x, y) in new[] { (0.3f, 0.4f), (0.48f, 0.36f), (0.66f, 0.4f), (0.4f, 0.3f), (0.58f, 0.3f) }) EffectArt.Coin(c, w * x, h * y, w * 0.08f, 1);
        c.Fill(S.Circle(w * 0.5f, h * 0.26f, 6), Accent.Gem(Accent.Ruby));
        c.Fill(S.Circle(w * 0.74f, h * 0.32f, 5), Accent.Gem(Accent.Emerald));
        // The chest front starts at 0.42h and is filled after the coins and gems, so it hides the
        // lower part of the coins and they seem to lie inside.
        c.Fill(S.Rect(w * 0.06f, h * 0.42f, w * 0.94f, h - 2, 6), wood);
        c.Fill(S.Rect(w * 0.06f, h * 0.42f, w * 0.94f, h * 0.5f, 3) | S.Rect(w * 0.16f, h * 0.42f, w * 0.24f, h - 2, 2) | S.Rect(w * 0.76f, h * 0.42f, w * 0.84f, h - 2, 2), gold);
        c.Fill(S.Rect(w * 0.42f, h * 0.52f, w * 0.58f, h * 0.72f, 3), gold);
        c.Fill(S.Circle(w * 0.5f, h * 0.6f, 2.6f), Paint.Flat(Col.Hex("#3A2408")));
        EffectArt.Spark(c, w * 0.62f, h * 0.18f, 9, Col.White);
    }

    public static void Wheel(Canvas c, float w, float h)
    {
        var wood = Metal.Wood.Paint(6, 2.4f);
        // The radius follows the shorter side, so the wheel stays round on a canvas that is not
        // square.
        float cx = w / 2, cy = h * 0.5f, r = MathF.Min(w, h) * 0.36f;
        // Null stands for no spoke yet: the first pass assigns its shape and later passes join
        // theirs. A single fill of the union avoids outlines crossing at the hub.
        S spokes = null;
        for (int i = 0; i < 8; i++)
        {
            // Spokes are 45 degrees apart, and the extra 0.2 radians, about 11 degrees, keeps them
            // from standing exactly upright or level.
            float a = i * MathF.PI / 4 + 0.2f;
            var s = S.Capsule(cx, cy, cx + MathF.Cos(a) * r * 1.3f, cy + MathF.Sin(a) * r * 1.3f, 3.6f) | S.Circle(cx + MathF.Cos(a) * r * 1.32f, cy + MathF.Sin(a) * r * 1.32f, 5.5f);
            spokes = spokes == null ? s : spokes | s;
        }
        c.Fill(spokes, wood);
        c.Fill(S.Ring(cx, cy, r, 9), wood);
        c.Fill(S.Ring(cx, cy, r, 2), Paint.Flat(Col.Hex("#4E2A12").WithAlpha(0.6f)));
        c.Fill(S.Circle(cx, cy, r * 0.28f), Metal.Gold.Paint(5, 2.2f));
        FishKit.Gloss(c, cx - r * 0.5f, cy - r * 0.8f, r * 0.3f, 3, -30, 0.5f);
    }

    public static void Starfish(Canvas c, float w, float h)
    {
        var star = S.Star(w / 2, h * 0.54f, MathF.Min(w, h) * 0.5f, MathF.Min(w, h) * 0.2f, 5, -90).Offset(4);
        c.Fill(star, DecoArt.Living("#FFA07A", "#F2503A", "#6A1A0A", 10));
        // The fixed seed repeats the same speckles at each drawing. Angle and distance are taken
        // in turn from one sequence, so an extra call to rnd would move the speckles after it.
        var rnd = new Random(3);
        for (int i = 0; i < 24; i++)
        {
            float a = (float)rnd.NextDouble() * MathF.Tau, d = (float)rnd.NextDouble() * w * 0.42f;
            // Speckles falling between the arms are clipped away, so fewer than 24 may show.
            // Distance is spread evenly along the radius, which makes them denser near the centre.
            c.Fill(S.Circle(w / 2 + MathF.Cos(a) * d, h * 0.54f + MathF.Sin(a) * d, 1.8f) & star.Offset(-4), Paint.Flat(Col.Hex("#FFE0C0")));
        }
        FishKit.Gloss(c, w * 0.4f, h * 0.36f, w * 0.08f, h * 0.04f, -30, 0.5f);
    }

    public static void Rock(Canvas c, float w, float h)
    {
        var stone = Paint.Grad("#A8B4C0", "#5E6A78") with { Outline = 2.6f, OutlineColour = Col.Hex("#2A323C"), Bevel = 18, Shade = 0.7f, Rim = 0.4f };
        // The three boulders are cut at h − 2 to share a flat base. The small one is filled last,
        // in front, with a darker top colour to set it apart.
        c.Fill(S.Ellipse(w * 0.3f, h * 0.62f, w * 0.3f, h * 0.38f) & S.Rect(0, 0, w, h - 2), stone);
        c.Fill(S.Ellipse(w * 0.66f, h * 0.55f, w * 0.32f, h * 0.45f) & S.Rect(0, 0, w, h - 2), stone);
        c.Fill(S.Ellipse(w * 0.48f, h * 0.82f, w * 0.22f, h * 0.2f) & S.Rect(0, 0, w, h - 2), stone with { Top = Col.Hex("#98A4B0") });
        // Each moss patch lies just below the top of a large boulder: this one at 0.14h, where the
        // boulder's top is at 0.1h.
        c.Soft(S.Ellipse(w * 0.62f, h * 0.14f, w * 0.2f, h * 0.06f), Col.Hex("#7AD06A").WithAlpha(0.9f), 3);
        c.Soft(S.Ellipse(w * 0.24f, h * 0.3f, w * 0.14f, h * 0.05f), Col.Hex("#7AD06A").WithAlpha(0.8f), 3);
    }
}
