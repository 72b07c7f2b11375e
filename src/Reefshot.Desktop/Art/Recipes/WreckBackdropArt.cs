using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The sunken wreck of levels 31 to 40, in layers from far to near: murky green water with a shaft of light
/// falling on the ship, the bow of a second wreck fading in the haze, rocks, and the ship itself lying
/// heeled over on the right: planked hull with a breach, portholes (one still faintly lit), a deckhouse,
/// railings hung with weed, a broken mast with its yard, a torn sail and slack rigging; on the left an
/// anchor half sunk with its chain rising out of view, and barrels. Weed, anemones, rising bubbles and
/// drifting motes finish it. The middle stays open water, darker than the fishes.
/// </summary>
public static class WreckBackdropArt
{
    static readonly Col Ink = Col.Hex("#061416"), Timber = Col.Hex("#3B5A50"), TimberDark = Col.Hex("#10292A");
    static readonly Col Weed = Col.Hex("#3F7A55"), Beam = Col.Hex("#DDF6E6");

    public static void Draw(Canvas c)
    {
        float w = c.W, h = c.H, floor = h - ReefBackdropArt.HIDDEN;
        ReefBackdropArt.Water(c, "#428F92", "#081E24", "#DDF6E6", 5, 1.0f, 0.32f);
        LightShaft(c, new Vector2(w * 0.58f, 0), new Vector2(w * 0.72f, floor - 120));
        ReefBackdropArt.Ridge(c, "#1A4A50", 0.55f, 70, 90, 220, 4.5f);
        FarWreck(c, new Vector2(w * 0.34f, floor - 55));

        var rock = Paint.Grad(Col.Hex("#2E5A58"), Col.Hex("#0E2628")) with { Outline = 1.5f, OutlineColour = Ink, Bevel = 16, Shade = 0.35f, Rim = 0.18f };
        c.Fill(ReefBackdropArt.RockShape(w * 0.18f, floor + 10, 70, 170, 41, lean: 14), rock);
        c.Fill(ReefBackdropArt.RockShape(w * 0.25f, floor + 10, 40, 95, 42), rock);
        ReefBackdropArt.Ridge(c, "#12353A", 0.85f, 40, 50, 160, 6.1f);

        // the level's sand covers the bottom of the picture: what lies on the bottom stands on its far edge
        float ground = floor - 40;
        Ship(c, ground);
        Anchor(c, new Vector2(w * 0.3f, ground - 50));
        Barrels(c, new Vector2(w * 0.41f, ground - 44));
        WeedTufts(c, ground - 38, 47);
        Bubbles(c, new Vector2(w * 0.71f, ground - 118), 53);
        ReefBackdropArt.Ridge(c, "#081C1E", 0.95f, 0, 55, 140, 7.5f);
        ReefBackdropArt.Motes(c, 80, 13, "#CFEFE0", 0.3f, 2.5f);
    }

    /// <summary>A broad soft shaft of light from the surface down to <paramref name="to"/>, fading with depth.</summary>
    static void LightShaft(Canvas c, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        c.Paint(p =>
        {
            float t = Vector2.Dot(p - from, along) / length;
            if (t < 0 || t > 1.15f) return Col.Clear;
            var foot = from + along * (t * length);
            float width = 40 + 90 * t, d = Vector2.Distance(p, foot) / width;
            float a = 0.2f * MathF.Exp(-d * d * 2f) * (1 - 0.55f * t) * (t > 1 ? 1 - (t - 1) / 0.15f : 1);
            return Beam.WithAlpha(a);
        });
    }

    /// <summary>The bow of another ship rising from the bottom far off, hazy.</summary>
    static void FarWreck(Canvas c, Vector2 foot)
    {
        var haze = Col.Hex("#245A5E").WithAlpha(0.5f);
        var bow = S.Poly(foot.X - 90, foot.Y + 20, foot.X - 60, foot.Y - 70, foot.X + 10, foot.Y - 150, foot.X + 45, foot.Y - 140, foot.X + 70, foot.Y + 20);
        c.Soft(bow, haze, 3);
        c.Soft(S.Capsule(foot.X - 20, foot.Y - 100, foot.X - 95, foot.Y - 230, 3.5f), haze, 2);
        c.Soft(S.Capsule(foot.X - 75, foot.Y - 190, foot.X - 40, foot.Y - 200, 2.5f), haze, 2);
        for (int i = 0; i < 3; i++) c.Soft(S.Circle(foot.X - 20 + i * 22, foot.Y - 60 - i * 18, 5), Col.Hex("#163E42").WithAlpha(0.6f), 1.5f);
    }

    /// <summary>The ship lying heeled over on the right, its bow rising at the right edge of the view.</summary>
    static void Ship(Canvas c, float floor)
    {
        float w = c.W;
        Vector2 stern = new(w * 0.55f, floor - 160), bow = new(w * 0.93f, floor - 250), keelMid = new(w * 0.74f, floor - 30);
        var deck = S.Bezier(stern, new Vector2(w * 0.74f, floor - 175), bow, 14);
        var hullPts = new List<Vector2>(deck);
        hullPts.Add(new Vector2(w * 0.9f, floor - 120));
        hullPts.Add(new Vector2(w * 0.82f, floor - 45));
        hullPts.Add(keelMid);
        hullPts.Add(new Vector2(w * 0.57f, floor - 40));
        var hull = S.Poly(hullPts.ToArray());
        c.Fill(hull, Paint.Grad(Timber, TimberDark) with { Outline = 2.2f, OutlineColour = Ink, Bevel = 18, Shade = 0.4f, Rim = 0.22f });

        // planks following the deck's curve, darker seams clipped to the hull
        for (int k = 1; k <= 5; k++)
        {
            float drop = k * 22;
            var seam = S.Stroke(S.Bezier(stern + new Vector2(4, drop), new Vector2(w * 0.74f, floor - 175 + drop * 1.1f), bow + new Vector2(-10, drop * 0.9f), 12), 1.1f, 1.1f);
            c.Fill(seam & hull.Offset(-3), Paint.Flat(TimberDark.WithAlpha(0.8f)));
        }
        // a breach torn in the side, ribs showing
        var breach = S.Poly(w * 0.66f, floor - 110, w * 0.69f, floor - 128, w * 0.715f, floor - 112, w * 0.735f, floor - 124, w * 0.75f, floor - 96, w * 0.72f, floor - 70, w * 0.685f, floor - 78);
        c.Fill(breach, Paint.Flat(Ink.WithAlpha(0.95f)));
        for (int r = 0; r < 3; r++)
        {
            float x = w * (0.68f + r * 0.022f);
            c.Fill(S.Capsule(x, floor - 122 + r * 3, x + 4, floor - 74, 2.2f) & breach.Offset(2), Paint.Grad(Timber.Darken(0.2f), TimberDark) with { Outline = 0, Bevel = 2 });
        }
        // portholes along the side, one still faintly lit
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.79f + i * 0.035f), y = floor - 150 - i * 12;
            c.Fill(S.Circle(x, y, 8), Paint.Grad(Col.Hex("#8A7A4A"), Col.Hex("#3A321E")) with { Outline = 1.4f, OutlineColour = Ink, Bevel = 3 });
            bool lit = i == 1;
            c.Fill(S.Circle(x, y, 5), Paint.Flat(lit ? Col.Hex("#BFF0C8") : Col.Hex("#0A1A1C")));
            if (lit) c.Glow(S.Circle(x, y, 5), Col.Hex("#9FFFC0").WithAlpha(0.35f), 22);
        }
        Deckhouse(c, stern + new Vector2(18, -8));
        Railing(c, deck);
        Mast(c, new Vector2(w * 0.74f, floor - 172), bow, stern);
        // barnacles and small corals along the foot of the hull
        var rnd = new Random(61);
        for (int i = 0; i < 14; i++)
        {
            float x = w * (0.58f + 0.3f * (float)rnd.NextDouble()), y = floor - 44 - 10 * (float)rnd.NextDouble();
            c.Fill(S.Circle(x, y, 2.5f + 3 * (float)rnd.NextDouble()), Paint.Grad(Col.Hex("#8FA89A"), Col.Hex("#4A6258")) with { Outline = 1, OutlineColour = Ink, Bevel = 3 });
        }
        Anemones(c, floor, 67);
    }

    static void Deckhouse(Canvas c, Vector2 at)
    {
        var house = S.Poly(at.X, at.Y, at.X + 4, at.Y - 58, at.X + 74, at.Y - 66, at.X + 78, at.Y - 8);
        c.Fill(house, Paint.Grad(Col.Hex("#4A6A5A"), Col.Hex("#1C3634")) with { Outline = 2, OutlineColour = Ink, Bevel = 8, Shade = 0.35f, Rim = 0.25f });
        c.Fill(S.Poly(at.X + 14, at.Y - 4, at.X + 16, at.Y - 40, at.X + 34, at.Y - 42, at.X + 34, at.Y - 6), Paint.Flat(Ink.WithAlpha(0.9f)));
        c.Fill(S.Rect(at.X + 46, at.Y - 48, at.X + 64, at.Y - 34, 2), Paint.Flat(Col.Hex("#0E2224")));
        c.Fill(S.Capsule(at.X - 4, at.Y - 62, at.X + 84, at.Y - 71, 3), Paint.Grad(Timber, TimberDark) with { Outline = 1.2f, OutlineColour = Ink, Bevel = 2 });
    }

    /// <summary>Posts and a rail along the deck, with weed hanging from the rail.</summary>
    static void Railing(Canvas c, Vector2[] deck)
    {
        var post = Paint.Grad(Timber.Lighten(0.1f), TimberDark) with { Outline = 1, OutlineColour = Ink, Bevel = 2 };
        var rail = new Vector2[deck.Length];
        for (int i = 0; i < deck.Length; i++) rail[i] = deck[i] + new Vector2(0, -18);
        for (int i = 4; i < deck.Length; i += 2)
            if (i != 8) c.Fill(S.Capsule(deck[i].X, deck[i].Y, rail[i].X, rail[i].Y, 1.6f), post); // one post is gone
        c.Fill(S.Stroke(rail[4..], 1.8f, 1.8f), post);
        var rnd = new Random(71);
        for (int i = 5; i < deck.Length - 1; i += 2)
        {
            var top = rail[i];
            var strand = FishKit.Wavy(top, new Vector2(0.1f, 1), 26 + 30 * (float)rnd.NextDouble(), 3, 1.2f, (float)rnd.NextDouble(), 2.4f, 0.8f, 8);
            c.Fill(strand, Paint.Grad(Weed.Lighten(0.15f), Weed.Darken(0.3f)) with { Outline = 0, Bevel = 2, Shade = 0.3f });
        }
    }

    /// <summary>A broken mast leaning over the water, its yard and a torn sail, with slack rigging to bow and stern.</summary>
    static void Mast(Canvas c, Vector2 foot, Vector2 bow, Vector2 stern)
    {
        var top = foot + new Vector2(-115, -250);
        var rope = Paint.Flat(Col.Hex("#1C3A36").WithAlpha(0.8f));
        c.Fill(S.Stroke(S.Bezier(top, (top + bow) * 0.5f + new Vector2(0, 40), bow, 14), 1.1f, 1.1f), rope);
        c.Fill(S.Stroke(S.Bezier(top + new Vector2(8, 30), (top + stern) * 0.5f + new Vector2(10, 30), stern + new Vector2(10, -10), 12), 1.1f, 1.1f), rope);
        c.Fill(S.Cone(foot.X, foot.Y, top.X, top.Y, 7, 4.5f), Paint.Grad(Timber.Lighten(0.1f), TimberDark) with { Outline = 1.8f, OutlineColour = Ink, Bevel = 5, Shade = 0.4f, Rim = 0.25f });
        // the snapped top
        c.Fill(S.Poly(top.X - 5, top.Y + 2, top.X - 2, top.Y - 12, top.X + 2, top.Y - 4, top.X + 6, top.Y - 10, top.X + 5, top.Y + 3), Paint.Flat(TimberDark));
        var yardMid = Vector2.Lerp(foot, top, 0.62f);
        Vector2 yardA = yardMid + new Vector2(-70, 22), yardB = yardMid + new Vector2(66, -26);
        c.Fill(S.Capsule(yardA.X, yardA.Y, yardB.X, yardB.Y, 3.5f), Paint.Grad(Timber, TimberDark) with { Outline = 1.4f, OutlineColour = Ink, Bevel = 3 });
        // what is left of the sail hangs from the yard, torn along its foot
        var sail = S.Poly(yardA.X + 12, yardA.Y - 2, yardB.X - 14, yardB.Y + 4, yardB.X - 22, yardB.Y + 70, yardB.X - 44, yardB.Y + 52, yardB.X - 60, yardB.Y + 84,
            yardA.X + 44, yardA.Y + 60, yardA.X + 26, yardA.Y + 80, yardA.X + 16, yardA.Y + 40);
        c.Fill(sail, Paint.Grad(Col.Hex("#86A292"), Col.Hex("#44605A")) with { Outline = 1.2f, OutlineColour = Col.Hex("#24403A"), Bevel = 10, Shade = 0.3f, Rim = 0.1f, Alpha = 0.55f });
        var hang = FishKit.Wavy(yardA + new Vector2(6, 0), new Vector2(0.05f, 1), 60, 4, 1.3f, 0.2f, 2.6f, 0.8f, 10);
        c.Fill(hang, Paint.Grad(Weed.Lighten(0.15f), Weed.Darken(0.3f)) with { Outline = 0, Bevel = 2, Shade = 0.3f });
    }

    /// <summary>Glowing anemones on the hull and the sand, the wreck's few spots of colour.</summary>
    static void Anemones(Canvas c, float floor, int seed)
    {
        var rnd = new Random(seed);
        string[] colours = { "#FF8FB8", "#FFB070", "#8FFFE0" };
        for (int i = 0; i < 7; i++)
        {
            float x = c.W * (0.56f + 0.34f * (float)rnd.NextDouble()), y = floor - 42 - 6 * (float)rnd.NextDouble();
            var col = Col.Hex(colours[i % colours.Length]);
            for (int k = -2; k <= 2; k++)
                c.Fill(S.Capsule(x, y, x + k * 4, y - 9 - 3 * (float)rnd.NextDouble(), 1.6f), Paint.Grad(col.Lighten(0.2f), col.Darken(0.35f)) with { Outline = 0, Bevel = 2 });
            c.Glow(S.Circle(x, y - 8, 3), col.WithAlpha(0.25f), 10);
        }
    }

    /// <summary>An anchor lying half sunk, its chain rising out of view.</summary>
    static void Anchor(Canvas c, Vector2 at)
    {
        var iron = Paint.Grad(Col.Hex("#5A6A62"), Col.Hex("#26302E")) with { Outline = 1.8f, OutlineColour = Ink, Bevel = 5, Shade = 0.4f, Rim = 0.25f };
        var crown = at + new Vector2(20, 8);
        var ring = at + new Vector2(-34, -62);
        c.Fill(S.Capsule(crown.X, crown.Y, ring.X + 4, ring.Y + 6, 5), iron);
        var arms = S.Ring(crown.X - 2, crown.Y - 26, 30, 7) & S.Rect(crown.X - 40, crown.Y - 16, crown.X + 40, crown.Y + 10);
        c.Fill(arms, iron);
        c.Fill(S.Poly(crown.X - 36, crown.Y - 22, crown.X - 40, crown.Y - 4, crown.X - 24, crown.Y - 10) | S.Poly(crown.X + 32, crown.Y - 26, crown.X + 38, crown.Y - 8, crown.X + 20, crown.Y - 12), iron);
        c.Fill(S.Capsule(ring.X - 14, ring.Y + 12, ring.X + 20, ring.Y + 2, 3.5f), iron);
        c.Fill(S.Ring(ring.X, ring.Y, 8, 3.5f), iron);
        // the chain climbs in a slack curve out of the top of the view
        var links = S.Bezier(ring + new Vector2(0, -8), ring + new Vector2(-40, -140), ring + new Vector2(10, -ring.Y - 20), 16);
        var link = Paint.Grad(Col.Hex("#4A5A54"), Col.Hex("#1C2624")) with { Outline = 1.2f, OutlineColour = Ink, Bevel = 2 };
        for (int i = 0; i < links.Length; i++)
        {
            var p = links[i];
            if (i % 2 == 0) c.Fill(S.Ellipse(p.X, p.Y, 4.5f, 8).Onion(1.6f), link);
            else c.Fill(S.Ellipse(p.X, p.Y, 2.2f, 8), link);
        }
    }

    static void Barrels(Canvas c, Vector2 at)
    {
        var wood = Paint.Grad(Col.Hex("#6A5A3A"), Col.Hex("#2E2616")) with { Outline = 1.8f, OutlineColour = Ink, Bevel = 8, Shade = 0.4f, Rim = 0.2f };
        var hoop = Paint.Flat(Col.Hex("#1E2A26"));
        // one standing, one lying on its side
        var upright = S.Box(at.X, at.Y - 16, 16, 22, 6);
        c.Fill(upright, wood);
        for (int k = -1; k <= 1; k += 2) c.Fill(S.Rect(at.X - 17, at.Y - 16 + k * 13 - 1.5f, at.X + 17, at.Y - 16 + k * 13 + 1.5f) & upright, hoop);
        var lying = S.Box(at.X + 40, at.Y - 4, 22, 14, 7).Rotate(-8, at.X + 40, at.Y - 4);
        c.Fill(lying, wood);
        c.Fill(S.Ellipse(at.X + 62, at.Y - 7, 5, 13).Rotate(-8, at.X + 62, at.Y - 7), Paint.Grad(Col.Hex("#5A4A30"), Col.Hex("#2A2214")) with { Outline = 1.2f, OutlineColour = Ink, Bevel = 3 });
    }

    /// <summary>Tufts of weed along the ridge at both sides.</summary>
    static void WeedTufts(Canvas c, float root, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 18; i++)
        {
            float u = (float)rnd.NextDouble();
            float x = (i % 3 == 0 ? 0.12f + u * 0.3f : 0.52f + u * 0.38f) * c.W;
            var col = Col.Lerp(Weed, Col.Hex("#5E8A3A"), (float)rnd.NextDouble());
            var strand = FishKit.Wavy(new Vector2(x, root + 24), new Vector2(((float)rnd.NextDouble() - 0.5f) * 0.4f, -1), 30 + 50 * (float)rnd.NextDouble(), 5, 1.4f, (float)rnd.NextDouble(), 3.2f, 1f, 10);
            c.Fill(strand, Paint.Grad(col.Lighten(0.15f), col.Darken(0.35f)) with { Outline = 0, Bevel = 3, Shade = 0.3f });
        }
    }

    /// <summary>Bubbles rising from the breach in a wavering column.</summary>
    static void Bubbles(Canvas c, Vector2 from, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float y = from.Y - i * 26 - 10 * (float)rnd.NextDouble();
            float x = from.X + MathF.Sin(i * 0.7f) * 8;
            float r = 2.5f + i * 0.25f + (float)rnd.NextDouble();
            c.Soft(S.Ring(x, y, r, 1.2f), Beam.WithAlpha(0.45f - i * 0.02f), 0.8f);
        }
    }
}
