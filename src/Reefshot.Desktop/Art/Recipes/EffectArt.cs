/*
 * Registers and draws coins, boosters, rewards, mission pictures and effects. Register stores
 * callbacks in the recipe book, each painting one sprite when run. The coin, bomb, cookie, bolt
 * and coin pile use fixed coordinates in a 48 or 64 design box, which Icons.Scaled maps to the
 * canvas. The ring, explosion, shock and bubble measure from the canvas width and use half of it
 * as the centre on both axes, so they expect a square canvas. Animated sprites get their frame as
 * a number and keep no state between frames.
 */
using System.Numerics;
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>Coins, boosters and their rewards, mission pictures, explosions, shocks and the small run-time effects.</summary>
public static class EffectArt
{
    public static void Register(RecipeBook book)
    {
        for (int f = 0; f < SpriteIds.COIN_FRAMES; f++)
        {
            // A for loop has one variable shared by its callbacks, so without this copy a callback
            // run later would see the final value of f.
            int k = f;
            // Covers half a turn, from 1 down towards -1. Coin uses the absolute value, so the
            // step after the last frame would match frame 0 and the spin loops without a jump.
            book.Add(SpriteIds.Coin(k), c => Icons.Scaled(c, 48, () => Coin(c, 24, 24, 21, MathF.Cos(k * MathF.PI / SpriteIds.COIN_FRAMES))));
        }
        for (int f = 0; f < SpriteIds.EXPLOSION_FRAMES; f++)
        {
            int k = f;
            // The cast avoids integer division, which would give 0 for each frame. Time starts at
            // 0 and stops one step short of 1, so the last frame is still faintly visible.
            book.Add(SpriteIds.Explosion(k), c => Explosion(c, k / (float)SpriteIds.EXPLOSION_FRAMES));
        }
        for (int f = 0; f < SpriteIds.SHOCK_FRAMES; f++)
        {
            int k = f;
            book.Add(SpriteIds.Shock(k), c => Shock(c, k));
        }
        book.Add(SpriteIds.BOOSTER_BOMB, c => Icons.Scaled(c, 64, () => Bomb(c)));
        book.Add(SpriteIds.BOOSTER_FOOD, c => Icons.Scaled(c, 64, () => Cookie(c)));
        book.Add(SpriteIds.BOOSTER_ELECTRIC, c => Icons.Scaled(c, 64, () => Bolt(c)));
        book.Add(SpriteIds.REWARD_BOMB, c => Icons.Scaled(c, 64, () => Bomb(c)));
        book.Add(SpriteIds.REWARD_FOOD, c => Icons.Scaled(c, 64, () => Cookie(c)));
        book.Add(SpriteIds.REWARD_ELECTRIC, c => Icons.Scaled(c, 64, () => Bolt(c)));
        book.Add(SpriteIds.REWARD_COIN, c => Icons.Scaled(c, 64, () => CoinPile(c)));
        book.Add(SpriteIds.BOOSTER_RING, Ring);
        // Mission pictures in TaskType order, each on a round badge.
        Action<Canvas>[] missions =
        {
            c => { Icons.Fish(c, 32, 34, 1f, "#FF8A3D"); Crosshair(c); },
            c => Icons.Laser(c),
            c => CoinPile(c),
            c => Bolt(c),
            c => Cookie(c),
            c => Bomb(c),
        };
        for (int m = 0; m < missions.Length; m++)
        {
            var draw = missions[m];
            // The badge is painted at full size, then only the picture shrinks to 0.8 about the
            // centre. A crosshair tick ending 28 from the centre lands at 22.4, inside the badge's
            // ring at 26.
            book.Add(SpriteIds.Mission(m), c => Icons.Scaled(c, 64, () => { Badge(c); c.Push(Matrix3x2.CreateScale(0.8f, new Vector2(32, 32))); draw(c); c.Pop(); }));
        }
        book.Add(SpriteIds.FX_BUBBLE, Bubble);
        book.Add(SpriteIds.FX_SPARK, c => Spark(c, c.W / 2, c.H / 2, c.W * 0.48f, Col.White));
        book.Add(SpriteIds.FX_GLOW, c => c.Glow(S.Circle(c.W / 2, c.H / 2, 1), Col.White.WithAlpha(0.9f), c.W * 0.48f));
        book.Add(SpriteIds.FX_RIPPLE, c => c.Glow(S.Ring(c.W / 2, c.H / 2, c.W * 0.4f, 3), Col.White.WithAlpha(0.6f), 6));
        book.Add(SpriteIds.FX_AIM, Aim);
        book.Add(SpriteIds.FX_SMOKE, c => Puff(c, c.W / 2, c.H / 2, c.W * 0.3f, Col.Hex("#D8E4EE").WithAlpha(0.8f), 3));
    }

    /// <summary>A thin ring of light with four ticks pointing in, and a dot in the middle.</summary>
    static void Aim(Canvas c)
    {
        float x = c.W / 2, y = c.H / 2, r = c.W * 0.34f;
        var white = Col.White.WithAlpha(0.95f);
        c.Glow(S.Ring(x, y, r, 2.2f), Col.Hex("#9FE8FF").WithAlpha(0.5f), 5);
        c.Fill(S.Ring(x, y, r, 2.2f), Paint.Flat(white) with { Outline = 1.2f, OutlineColour = Col.Hex("#0B2E59").WithAlpha(0.7f) });
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            float cx = MathF.Cos(a), cy = MathF.Sin(a);
            // Ticks straddle the ring by 9 each way. That 9 does not scale with the canvas: at a
            // width of 64 the ticks would end about 31 from the centre, almost at the edge.
            var tick = S.Capsule(x + cx * (r - 9), y + cy * (r - 9), x + cx * (r + 9), y + cy * (r + 9), 2.4f);
            c.Fill(tick, Paint.Flat(white) with { Outline = 1.2f, OutlineColour = Col.Hex("#0B2E59").WithAlpha(0.7f) });
        }
        c.Fill(S.Circle(x, y, 3f), Paint.Flat(white) with { Outline = 1.2f, OutlineColour = Col.Hex("#0B2E59").WithAlpha(0.7f) });
    }

    /// <summary>A coin turned so its width is |squash| of its height (1 face-on, 0 edge-on).</summary>
    public static void Coin(Canvas c, float x, float y, float r, float squash)
    {
        // Without the floor a coin seen edge-on would have no width and vanish; at 0.14 a sliver
        // remains.
        float sx = MathF.Max(MathF.Abs(squash), 0.14f);
        var rim = Paint.Grad("#FFE27A", "#E09A12") with { Outline = 2.2f, OutlineColour = Accent.CoinLine, Bevel = r * 0.5f, Shade = 0.7f, Rim = 0.5f };
        // A darker copy, shifted right and painted first, shows past the face as the coin's
        // thickness. With r = 21 it shows by about 2.5.
        if (sx < 0.6f) c.Fill(S.Ellipse(x + r * 0.12f, y, r * sx, r), rim with { Top = Col.Hex("#D08A10"), Bottom = Col.Hex("#9A6508") });
        c.Fill(S.Ellipse(x, y, r * sx, r), rim);
        c.Fill(S.Ellipse(x, y, r * sx * 0.72f, r * 0.72f), Paint.Grad("#FFD24A", "#F2A818") with { Outline = 1.6f, OutlineColour = Col.Hex("#C98A0E"), Bevel = r * 0.3f, Shade = -0.5f, Rim = 0 });
        if (sx > 0.35f)
        {
            // The ellipses take the squash in their radii, but the star needs a horizontal scale.
            // It is centred on the coin so that the star stays in place; at 0.35 and below the
            // star is left out.
            c.Push(Matrix3x2.CreateScale(sx, 1, new Vector2(x, y)));
            c.Fill(S.Star(x, y, r * 0.42f, r * 0.2f, 5).Offset(0.8f), Paint.Grad("#FFF6C8", "#FFC83D") with { Outline = 1.2f, OutlineColour = Col.Hex("#C98A0E"), Bevel = 3 });
            c.Pop();
        }
        FishKit.Gloss(c, x - r * 0.3f * sx, y - r * 0.45f, r * 0.3f * sx, r * 0.14f, -30, 0.7f);
    }

    static void CoinPile(Canvas c)
    {
        // The upper coin is painted last, so it overlaps the two lower ones.
        Coin(c, 22, 40, 15, 1);
        Coin(c, 42, 42, 15, 1);
        Coin(c, 32, 24, 17, 1);
    }

    public static void Bomb(Canvas c)
    {
        // Fuse, collar and ball are painted in that order, so each hides the cut end of the one
        // before. The spark sits beside the fuse's end at (54, 10) and has to move with it.
        var fuse = S.Stroke(S.Bezier(new(40, 18), new(46, 6), new(54, 10), 8), 2.2f, 1.8f);
        c.Fill(fuse, Paint.Grad("#E8C9A0", "#A0784A") with { Outline = 1.6f, OutlineColour = Col.Hex("#4E3A22") });
        c.Fill(S.Rect(30, 14, 44, 24, 3).Rotate(35, 37, 19), Metal.Silver.Dim(0.3f, 4));
        var ball = S.Circle(28, 38, 21);
        c.Fill(ball, Paint.Grad("#5A6278", "#1C1F2C") with { Outline = 2.4f, OutlineColour = Col.Hex("#0A0C14"), Bevel = 14, Shade = 0.7f, Rim = 0.5f });
        FishKit.Gloss(c, 20, 28, 8, 4, -35, 0.7f);
        Spark(c, 55, 9, 9, Col.Hex("#FFE27A"));
    }

    public static void Cookie(Canvas c)
    {
        // The bite's centre lies about 27.8 from the cookie's, just outside its radius of 25, so a
        // circle of 8 cuts roughly 5 into the edge. The crumbs below are placed round that bite.
        var body = S.Circle(32, 33, 25) - S.Circle(54, 16, 8);
        c.Fill(body, Paint.Grad("#F5C27A", "#C8843A") with { Outline = 2.4f, OutlineColour = Col.Hex("#6E3E14"), Bevel = 10, Shade = 0.6f, Rim = 0.4f });
        foreach (var (x, y, r) in new[] { (22f, 24f, 3.8f), (36f, 20f, 3f), (30f, 36f, 4f), (44f, 32f, 3.2f), (20f, 42f, 3f), (36f, 48f, 3.6f), (46f, 45f, 2.6f) })
            c.Fill(S.Circle(x, y, r), Paint.Grad("#7A4524", "#3E200E") with { Outline = 0, Bevel = 2, Shade = 0.4f, Rim = 0.3f });
        foreach (var (x, y) in new[] { (56f, 26f), (52f, 8f), (60f, 18f) })
            c.Fill(S.Circle(x, y, 2), Paint.Of("#C8843A").Lined(1, Col.Hex("#6E3E14")));
        FishKit.Gloss(c, 24, 16, 9, 3.5f, -25, 0.5f);
    }

    public static void Bolt(Canvas c)
    {
        c.Glow(S.Circle(32, 32, 20), Col.Hex("#7FE0FF").WithAlpha(0.45f), 10);
        var bolt = S.Poly(38, 4, 14, 36, 30, 36, 24, 60, 50, 26, 34, 26, 42, 4).Offset(1);
        c.Fill(bolt, Paint.Grad("#FFF7B0", "#FFC21A") with { Outline = 2.4f, OutlineColour = Col.Hex("#8A5A00"), Bevel = 5, Shade = 0.6f, Rim = 0.6f });
    }

    static void Badge(Canvas c)
    {
        c.Fill(S.Circle(32, 32, 30), Paint.Grad("#2A8FB0", "#135A78") with { Outline = 2.4f, OutlineColour = Col.Hex("#0A2E3E"), Bevel = 8, Shade = 0.5f, Rim = 0.5f });
        c.Fill(S.Ring(32, 32, 26, 1.5f), Paint.Flat(Accent.Rim.WithAlpha(0.6f)));
    }

    static void Crosshair(Canvas c)
    {
        var red = Paint.Flat(Col.Hex("#FF3B3B"));
        c.Fill(S.Ring(32, 32, 20, 3), red.Lined(1, Col.White));
        foreach (var (ax, ay, bx, by) in new[] { (32f, 4f, 32f, 16f), (32f, 48f, 32f, 60f), (4f, 32f, 16f, 32f), (48f, 32f, 60f, 32f) })
            c.Fill(S.Capsule(ax, ay, bx, by, 2f), red.Lined(1, Col.White));
    }

    static void Ring(Canvas c)
    {
        float cx = c.W / 2, r = c.W * 0.4f;
        c.Glow(S.Ring(cx, cx, r, 4), Accent.Rim.WithAlpha(0.5f), 8);
        // Dashes round the ring.
        for (int i = 0; i < 16; i++)
        {
            // Each of the 16 slots spans 22.5 degrees and its dash 55% of that, about 12.4,
            // leaving the rest as a gap. Dashes are straight, not curved.
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 16 * 0.55f;
            c.Fill(S.Capsule(cx + MathF.Cos(a0) * r, cx + MathF.Sin(a0) * r, cx + MathF.Cos(a1) * r, cx + MathF.Sin(a1) * r, 3.2f), Paint.Grad(Col.White, Accent.Rim).Lined(1.2f, Col.Hex("#1D5C8C")));
        }
    }

    static void Explosion(Canvas c, float t)
    {
        // The same seed in each frame gives every puff the same angle and proportions throughout,
        // so puffs grow and fade instead of jumping about.
        var rnd = new Random(7);
        // Growth is fast at first while fading comes late: t = 0.25 gives grow 0.675 and fade
        // about 0.94; t = 0.5 gives about 0.81 and 0.75.
        float cx = c.W / 2, grow = 0.35f + 0.65f * MathF.Sqrt(t), fade = 1 - t * t;
        c.Glow(S.Circle(cx, cx, c.W * 0.2f * grow), Col.Hex("#FFB347").WithAlpha(0.6f * fade), c.W * 0.2f);
        for (int i = 0; i < 11; i++)
        {
            float a = (float)rnd.NextDouble() * MathF.Tau, d = (float)rnd.NextDouble() * c.W * 0.2f * grow, r = c.W * (0.1f + (float)rnd.NextDouble() * 0.08f) * grow;
            float x = cx + MathF.Cos(a) * d, y = cx + MathF.Sin(a) * d;
            // Puffs cool from orange to grey as t rises; their upper colour starts pale yellow and
            // trails behind.
            var smoke = Col.Lerp(Col.Hex("#FF7A1A"), Col.Hex("#5A5A6A"), t);
            c.Fill(S.Circle(x, y, r), Paint.Grad(Col.Lerp(Col.Hex("#FFF2A0"), smoke, t * 0.8f), smoke) with { Outline = 0, Bevel = r, Shade = 0.5f, Rim = 0.3f, Alpha = fade });
        }
        c.Fill(S.Circle(cx, cx, c.W * 0.14f * (1 - t)), Paint.Flat(Col.Hex("#FFFBE6").WithAlpha(fade)));
        for (int i = 0; i < 10; i++)
        {
            // Rays run from 0.077 to 0.3 of the width at t = 0 and approach 0.22 to 0.46 near t =
            // 1, so they fly outward yet stay inside the half-width of 0.5.
            float a = i * MathF.Tau / 10 + 0.3f, d0 = c.W * 0.22f * grow, d1 = c.W * (0.3f + 0.16f * t);
            c.Soft(S.Cone(cx + MathF.Cos(a) * d0, cx + MathF.Sin(a) * d0, cx + MathF.Cos(a) * d1, cx + MathF.Sin(a) * d1, 2.5f, 0.5f), Col.Hex("#FFE27A").WithAlpha(fade), 1.5f);
        }
    }

    static void Shock(Canvas c, int frame)
    {
        // The frame number is part of the seed, so the arcs jump to a new pattern in each frame,
        // while a given frame comes out the same whenever it is drawn.
        var rnd = new Random(31 + frame * 7);
        float cx = c.W / 2;
        c.Glow(S.Circle(cx, cx, c.W * 0.18f), Accent.Rim.WithAlpha(0.25f), c.W * 0.3f);
        for (int arc = 0; arc < 6; arc++)
        {
            // Arcs start 60 degrees apart and turn by up to 0.6 radians, about 34 degrees, so
            // neighbours keep at least 26 degrees between their base directions.
            float a = arc * MathF.Tau / 6 + (float)rnd.NextDouble() * 0.6f;
            var pts = new Vector2[7];
            for (int i = 0; i < pts.Length; i++)
            {
                // Points step from 0.08 to 0.46 of the width, each swinging up to 0.25 radians off
                // the arc's direction, which makes the zigzag. The divisor 6 is the point count
                // less one; change them together.
                float u = i / 6f, d = c.W * (0.08f + 0.38f * u), j = ((float)rnd.NextDouble() - 0.5f) * 0.5f;
                pts[i] = new Vector2(cx + MathF.Cos(a + j) * d, cx + MathF.Sin(a + j) * d);
            }
            var bolt = S.Stroke(pts, 2.4f, 1f);
            c.Glow(bolt, Accent.Rim.WithAlpha(0.6f), 5);
            c.Fill(bolt, Paint.Flat(Col.White));
        }
    }

    static void Bubble(Canvas c)
    {
        float cx = c.W / 2, r = c.W * 0.42f;
        c.Fill(S.Circle(cx, cx, r), Paint.Grad(Col.White.WithAlpha(0.15f), Accent.Ray.WithAlpha(0.35f)) with { Outline = 1.6f, OutlineColour = Col.White.WithAlpha(0.8f), Shade = 0, Rim = 0 });
        c.Soft(S.Ellipse(cx - r * 0.35f, cx - r * 0.4f, r * 0.3f, r * 0.18f).Rotate(-35, cx - r * 0.35f, cx - r * 0.4f), Col.White.WithAlpha(0.9f), 1);
    }

    public static void Spark(Canvas c, float x, float y, float r, Col col)
    {
        // Only the halo takes the caller's colour; the star over it is white whatever col is.
        c.Glow(S.Circle(x, y, r * 0.15f), col.WithAlpha(0.7f), r * 0.6f);
        c.Soft(S.Star(x, y, r, r * 0.16f, 4, 0), Col.White.WithAlpha(0.95f), 1);
    }

    public static void Puff(Canvas c, float x, float y, float r, Col col, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            // Lobes centred at 0.55r with radii of 0.5r to 0.7r reach 1.05r to 1.25r before
            // softening, so a puff is wider than the r passed in. Allow for that near a canvas
            // edge.
            float a = i * MathF.Tau / 6, d = r * 0.55f;
            c.Soft(S.Circle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r * (0.5f + (float)rnd.NextDouble() * 0.2f)), col.WithAlpha(col.A * 0.5f), r * 0.4f);
        }
        c.Soft(S.Circle(x, y, r), col, r * 0.4f);
    }
}
