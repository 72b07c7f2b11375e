/*
 * Draws the cannons, shots, nets and laser beam, and registers them in a RecipeBook for ten
 * zero-based levels. Register binds each level to delegates that run when a sprite is drawn.
 * Levels fall into tiers of three, 0 to 2, 3 to 5 and 6 to 8, with 9 on its own; the tier picks
 * gems and shot colour, and the place within it, the rank, adds wings, rivets and bands. The tier
 * limits are written out in several methods, so they must be changed in step.
 */
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// Cannons (base and muzzle per level, richer with the number: bronze, silver, gold with gems, the
/// glowing power cannon), bullets, nets and the laser beam.
/// </summary>
public static class WeaponArt
{
    /// <summary>
    /// Indexed by level - 6, so the order matches levels 6, 7 and 8. Level 9 has to be tested
    /// first, as it would index past the end.
    /// </summary>
    static readonly Col[] gems = { Accent.Ruby, Accent.Sapphire, Accent.Emerald };

    /// <summary>
    /// Cannon ids take the zero-based level, while bullet and net ids count from 1. That gives
    /// bullets 1 to 10 but nets only 1 to 9, so the top level has no net here.
    /// </summary>
    public static void Register(RecipeBook book)
    {
        for (int level = 0; level < 10; level++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, each
            // recipe run after the loop would see level 10.
            int lv = level;
            book.Add(SpriteIds.CannonBase(lv), c => Base(c, lv));
            book.Add(SpriteIds.CannonMuzzle(lv), c => Muzzle(c, lv));
            book.Add(SpriteIds.Bullet(lv + 1), c => Bullet(c, lv));
            if (lv < 9) book.Add(SpriteIds.Net(lv + 1), c => Net(c, lv));
        }
        book.Add(SpriteIds.BEAM, Beam);
        book.Add(SpriteIds.BEAM_FLARE, Flare);
    }

    static void Base(Canvas c, int level)
    {
        var m = Metal.ForCannon(level);
        // Level 9 is set apart because 9 % 3 is 0, which would give the richest cannon the
        // plainest trim. Level 5, for example, has rank 2.
        int rank = level >= 9 ? 3 : level % 3;
        float w = c.W, h = c.H, cx = w / 2, py = h * 0.56f;
        if (level >= 9) c.Glow(S.Ellipse(cx, py, w * 0.42f, h * 0.4f), m.Glow.WithAlpha(0.55f), 10);
        // Side wings grow with the rank.
        if (rank >= 1 || level >= 3)
        {
            // Level 3 has rank 0 but still gets wings, at a tenth of the width. At rank 3 they are
            // 0.205 of the width and their tips come to 0.035 from the side, so there is little
            // room for more.
            float ww = w * (0.1f + 0.035f * rank);
            var wing = S.Poly(cx - w * 0.26f, h * 0.5f, cx - w * 0.26f - ww, h * 0.6f, cx - w * 0.26f - ww * 0.8f, h * 0.9f, cx - w * 0.2f, h * 0.9f);
            var wings = wing.Offset(3) | wing.FlipX(cx).Offset(3);
            c.Fill(wings, m.Dim(0.12f, 6));
        }
        var deck = S.Rect(w * 0.06f, h * 0.7f, w * 0.94f, h * 0.98f, h * 0.12f);
        c.Fill(deck, m.Dim(0.2f, 8));
        // The ellipse alone would reach 1.06 of the height, below the canvas, so it is cut at
        // 0.86. The band filled next spans 0.78 to 0.88 and hides the cut.
        var dome = S.Ellipse(cx, py + h * 0.08f, w * 0.33f, h * 0.42f) & S.Rect(0, 0, w, h * 0.86f);
        c.Fill(dome.Offset(1), m.Paint(h * 0.2f));
        c.Fill(S.Rect(w * 0.16f, h * 0.78f, w * 0.84f, h * 0.88f, 3), m.Dim(0.05f, 4));
        // Rivets and bands, then gems for the gold and power ranks.
        int rivets = 3 + rank * 2;
        for (int i = 0; i < rivets; i++)
        {
            // Spreads the rivets evenly from 0.2 to 0.8 of the width. There are at least three, so
            // the divisor is never zero.
            float x = w * 0.2f + i * (w * 0.6f) / (rivets - 1);
            c.Fill(S.Circle(x, h * 0.83f, 2.2f), m.Paint(2, 1.2f));
        }
        c.Fill(S.Circle(cx, py, w * 0.2f), m.Dim(0.35f, w * 0.1f));
        if (level >= 6)
        {
            var gem = level >= 9 ? Col.Hex("#BFF4FF") : gems[level - 6];
            c.Fill(S.Poly(cx, h * 0.72f, cx + 8, h * 0.8f, cx, h * 0.9f, cx - 8, h * 0.8f).Offset(1), Accent.Gem(gem));
            c.Fill(S.Circle(w * 0.16f, h * 0.8f, 5), Accent.Gem(gem));
            c.Fill(S.Circle(w * 0.84f, h * 0.8f, 5), Accent.Gem(gem));
        }
        FishKit.Gloss(c, cx - w * 0.12f, py - h * 0.22f, w * 0.1f, h * 0.06f, -20, 0.6f);
    }

    /// <summary>
    /// Nearly every size comes from the width, so a taller canvas lengthens the barrel without
    /// thickening it. At 80 by 160 the ball's centre is at y 120 with radius 37.5, and the barrel
    /// runs up to y 27.2.
    /// </summary>
    static void Muzzle(Canvas c, int level)
    {
        var m = Metal.ForCannon(level);
        int rank = level >= 9 ? 3 : level % 3;
        float w = c.W, h = c.H, cx = w / 2, br = w * 0.5f - 2.5f, by = h - w * 0.5f;
        if (level >= 9) c.Glow(S.Capsule(cx, by, cx, w * 0.3f, w * 0.3f), m.Glow.WithAlpha(0.6f), 8);
        var barrel = S.Cone(cx, by, cx, w * 0.34f, w * 0.36f, w * 0.28f);
        c.Fill(S.Circle(cx, by, br), m.Dim(0.1f, br));
        c.Fill(barrel, m.Paint(w * 0.22f));
        // The mouth ring at the top and bands down the barrel.
        c.Fill(S.Box(cx, w * 0.3f, w * 0.42f, w * 0.17f, w * 0.12f), m.Paint(w * 0.12f));
        c.Fill(S.Ellipse(cx, w * 0.2f, w * 0.22f, w * 0.07f), Paint.Flat(m.Line.WithAlpha(0.85f)));
        int bands = 1 + rank;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands + 1 keeps the bands off both ends of the stretch. At 80 by 160
            // with two bands they fall at about y 93 and 67.
            float y = by - (by - w * 0.5f) * (i + 1) / (bands + 1);
            c.Fill(S.Box(cx, y, w * 0.37f, 3f, 2), m.Dim(0.15f, 3) with { Outline = 1.6f });
        }
        if (level >= 6)
        {
            var gem = level >= 9 ? Col.Hex("#BFF4FF") : gems[level - 6];
            c.Fill(S.Circle(cx, by, br * 0.45f), Accent.Gem(gem));
        }
        else c.Fill(S.Circle(cx, by, br * 0.35f), m.Paint(4, 1.6f));
        if (level >= 9)
            c.Soft(S.Capsule(cx, by - br, cx, w * 0.4f, w * 0.07f), Col.White.WithAlpha(0.8f), 3);
        FishKit.Gloss(c, cx - w * 0.12f, h * 0.5f, w * 0.06f, h * 0.2f, 0, 0.55f);
    }

    /// <summary>
    /// Shared by Bullet and Net so that a shot and its net match. The tests run from the highest
    /// tier down; in the other order the first would catch the higher levels too.
    /// </summary>
    static Col BulletColour(int level) => level >= 9 ? Col.Hex("#BFF4FF") : level >= 6 ? Col.Hex("#FFD84A") : level >= 3 ? Col.Hex("#7FE0FF") : Col.Hex("#FF9A4A");

    static void Bullet(Canvas c, int level)
    {
        var col = BulletColour(level);
        float cx = c.W / 2, r = c.W * 0.26f;
        // The radius and the glow size, 0.26 and 0.24 of the width, add up to half the canvas, so
        // enlarging one means reducing the other.
        c.Glow(S.Circle(cx, cx, r), col.WithAlpha(0.75f), c.W * 0.24f);
        c.Fill(S.Circle(cx, cx, r), Paint.Grad(col.Lighten(0.7f), col) with { Outline = 1.5f, OutlineColour = col.Darken(0.35f), Bevel = r, Shade = 0.5f, Rim = 0.7f });
        c.Soft(S.Circle(cx - r * 0.3f, cx - r * 0.3f, r * 0.35f), Col.White.WithAlpha(0.9f), r * 0.3f);
        // The top level adds four streaks; the 0.78 offset is about 45 degrees in radians, which
        // puts them on the diagonals.
        if (level >= 9)
            for (int i = 0; i < 4; i++)
                c.Soft(S.Capsule(cx, cx, cx + MathF.Cos(i * MathF.PI / 2 + 0.78f) * c.W * 0.45f, cx + MathF.Sin(i * MathF.PI / 2 + 0.78f) * c.W * 0.45f, 1.2f), Col.White.WithAlpha(0.7f), 2);
    }

    static void Net(Canvas c, int level)
    {
        var col = BulletColour(level);
        float cx = c.W / 2, r = c.W * 0.42f;
        var disc = S.Circle(cx, cx, r);
        c.Glow(disc.Onion(2), col.WithAlpha(0.45f), 8);
        c.Soft(disc, col.WithAlpha(0.12f), 4);
        // A mesh of crossing cords clipped to the disc.
        float step = c.W / (7f + level * 0.4f);
        // Starts as null because there is no empty shape to join to; the first pass sets it. The
        // spacing shrinks with the level, from a seventh of the width at level 0 to about a tenth
        // at level 8.
        S mesh = null;
        // The cords slant at 45 degrees, so starts to the left of the canvas are needed to fill
        // its corners. Whatever falls outside the disc is clipped below.
        for (float k = -c.W; k <= c.W * 2; k += step)
        {
            var a = S.Capsule(k, 0, k + c.W, c.W, 1.1f);
            var b = S.Capsule(k, c.W, k + c.W, 0, 1.1f);
            mesh = mesh == null ? a | b : mesh | a | b;
        }
        c.Fill(mesh & disc.Offset(-1), Paint.Flat(col.Lighten(0.5f).WithAlpha(0.85f)));
        // The rim and then the knots go over the mesh, covering the cut ends of the cords.
        c.Fill(disc.Onion(2.2f), Paint.Grad(col.Lighten(0.6f), col) with { Outline = 1.4f, OutlineColour = col.Darken(0.4f), Bevel = 2, Shade = 0.4f });
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Fill(S.Circle(cx + MathF.Cos(a) * r, cx + MathF.Sin(a) * r, 3.2f), Paint.Grad(Col.White, col) with { Outline = 1.2f, OutlineColour = col.Darken(0.4f), Bevel = 2 });
        }
    }

    static void Beam(Canvas c)
    {
        // Across the width: a wide cyan glow, a bright white core; even along the length so it stretches.
        float cx = c.W / 2;
        // The distance d is 0 on the centre line and 1 at the sides, and p.Y is never used. The
        // core vanishes from d of about 0.31. At d 0.25 glow is about 0.53 and core 0.09, giving
        // alpha near 0.54; at the centre the sum is 1.85, hence the cap.
        c.Paint(p =>
        {
            float d = MathF.Abs(p.X - cx) / cx;
            float glow = MathF.Pow(MathF.Max(0, 1 - d), 2.2f);
            float core = MathF.Pow(MathF.Max(0, 1 - d * 3.2f), 1.5f);
            var col = Col.Lerp(Col.Hex("#4FC3F7"), Col.White, core);
            return col.WithAlpha(MathF.Min(1, glow * 0.85f + core));
        });
    }

    static void Flare(Canvas c)
    {
        float cx = c.W / 2;
        c.Glow(S.Circle(cx, cx, 6), Col.Hex("#7FE0FF").WithAlpha(0.8f), cx - 4);
        for (int i = 0; i < 8; i++)
        {
            // Even steps fall on the horizontal and vertical axes and get the long rays; odd ones
            // are the shorter diagonals.
            float a = i * MathF.PI / 4, len = i % 2 == 0 ? cx * 0.9f : cx * 0.55f;
            c.Soft(S.Cone(cx, cx, cx + MathF.Cos(a) * len, cx + MathF.Sin(a) * len, 4, 0.5f), Col.White.WithAlpha(0.85f), 2);
        }
        c.Fill(S.Circle(cx, cx, cx * 0.18f), Paint.Flat(Col.White));
    }
}
