using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The deep blue of levels 21 to 30, in layers from far to near: light falling from a surface far above,
/// drifting clouds of glowing plankton, seamounts fading into the haze with a whale and a school passing
/// between them, rock pinnacles at both sides lit from above, sponges and sea whips with glowing tips on the
/// ridge, small far jellies aglow, and marine snow over everything. All of it stays dim and blue, so the
/// fishes in play stand out; the middle is open water.
/// </summary>
public static class DeepBackdropArt
{
    static readonly Col Glint = Col.Hex("#7FF0FF"), Violet = Col.Hex("#B58CFF");

    public static void Draw(Canvas c)
    {
        float w = c.W, h = c.H, floor = h - ReefBackdropArt.HIDDEN;
        ReefBackdropArt.Water(c, "#1F6BB0", "#020A1F", "#A8DCFF", 6, 1.2f, 0.32f);
        // the surface's light pooling far above, and clouds of plankton glowing in the blue
        c.Glow(S.Ellipse(w * 0.5f, -10, 300, 40), Col.Hex("#CFEFFF").WithAlpha(0.2f), 220);
        c.Glow(S.Circle(w * 0.3f, h * 0.42f, 30), Col.Hex("#2E8FD0").WithAlpha(0.12f), 150);
        c.Glow(S.Circle(w * 0.7f, h * 0.35f, 40), Col.Hex("#3A7FD8").WithAlpha(0.1f), 170);

        // far seamounts, barely there
        var far = Paint.Grad(Col.Hex("#1A4C86"), Col.Hex("#0E2E5E")) with { Outline = 0, Bevel = 16, Shade = 0.2f, Rim = 0.12f, Alpha = 0.55f };
        c.Fill(ReefBackdropArt.RockShape(w * 0.3f, floor - 40, 70, 230, 5, lean: 12), far);
        c.Fill(ReefBackdropArt.RockShape(w * 0.44f, floor - 50, 45, 150, 6), far);
        c.Fill(ReefBackdropArt.RockShape(w * 0.66f, floor - 40, 85, 270, 7, lean: -18), far);
        Whale(c, new Vector2(w * 0.6f, h * 0.33f));
        School(c, new Vector2(w * 0.38f, h * 0.36f), 130, 42, 38);
        ReefBackdropArt.Ridge(c, "#0A2250", 0.75f, 60, 110, 260, 3.5f);

        // pinnacles at both sides, lit on their tops
        var near = Paint.Grad(Col.Hex("#174379"), Col.Hex("#06142F")) with { Outline = 1.5f, OutlineColour = Col.Hex("#041026"), Bevel = 22, Shade = 0.35f, Rim = 0.18f };
        Pinnacle(c, ReefBackdropArt.RockShape(w * 0.19f, floor + 10, 80, 330, 11, lean: 20), near, 11);
        Pinnacle(c, ReefBackdropArt.RockShape(w * 0.27f, floor + 10, 50, 190, 12, lean: -8), near, 12);
        Pinnacle(c, ReefBackdropArt.RockShape(w * 0.8f, floor + 10, 90, 300, 13, lean: -24), near, 13);
        Pinnacle(c, ReefBackdropArt.RockShape(w * 0.72f, floor + 10, 42, 150, 14, lean: 10), near, 14);

        Sponges(c, new Vector2(w * 0.25f, floor - 48), 17);
        Sponges(c, new Vector2(w * 0.75f, floor - 44), 19);
        SeaWhips(c, floor - 40, 23);
        Jellies(c, 29);
        Specks(c, floor, 31);
        ReefBackdropArt.Ridge(c, "#030A1E", 0.95f, 0, 55, 150, 8.5f);
        ReefBackdropArt.Motes(c, 130, 9, "#CFEFFF", 0.35f, 2.2f);
    }

    static void Pinnacle(Canvas c, Shape rock, Paint paint, int seed)
    {
        c.Fill(rock, paint);
        ReefBackdropArt.Cracks(c, rock, seed, Col.Hex("#041026").WithAlpha(0.55f), 9);
    }

    /// <summary>A whale passing far off, a shade darker than the water round it.</summary>
    static void Whale(Canvas c, Vector2 at)
    {
        var body = S.Ellipse(at.X, at.Y, 150, 34) | S.Ellipse(at.X - 60, at.Y + 6, 70, 30);
        var tail = S.Poly(at.X + 130, at.Y, at.X + 205, at.Y - 40, at.X + 192, at.Y + 4, at.X + 210, at.Y + 36);
        var fin = S.Poly(at.X - 40, at.Y + 20, at.X - 8, at.Y + 62, at.X + 12, at.Y + 24);
        c.Soft(body | tail | fin, Col.Hex("#0B2A57").WithAlpha(0.75f), 5);
    }

    /// <summary>A school of small fish silhouettes along an arc, far away.</summary>
    static void School(Canvas c, Vector2 centre, float rx, float ry, int count)
    {
        var rnd = new Random(3);
        var col = Col.Hex("#0C3060").WithAlpha(0.55f);
        for (int i = 0; i < count; i++)
        {
            float a = -0.4f + 2.6f * i / count + ((float)rnd.NextDouble() - 0.5f) * 0.15f;
            float spread = 1f + ((float)rnd.NextDouble() - 0.5f) * 0.35f;
            var p = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry) * spread;
            var along = Vector2.Normalize(new Vector2(-MathF.Sin(a) * rx, MathF.Cos(a) * ry));
            float deg = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            float s = 0.8f + 0.4f * (float)rnd.NextDouble();
            var fish = (S.Ellipse(p.X, p.Y, 7 * s, 2.6f * s) | S.Poly(p.X - 6 * s, p.Y, p.X - 11 * s, p.Y - 3 * s, p.X - 11 * s, p.Y + 3 * s)).Rotate(deg, p.X, p.Y);
            c.Soft(fish, col, 1.2f);
        }
    }

    /// <summary>A clump of tube sponges standing on the ridge, open at the top.</summary>
    static void Sponges(Canvas c, Vector2 foot, int seed)
    {
        var rnd = new Random(seed);
        var paint = Paint.Grad(Col.Hex("#3A5FA8"), Col.Hex("#13284F")) with { Outline = 1.5f, OutlineColour = Col.Hex("#0A1733"), Bevel = 7, Shade = 0.4f, Rim = 0.2f };
        for (int i = 0; i < 5; i++)
        {
            float x = foot.X + (i - 2) * 15 + ((float)rnd.NextDouble() - 0.5f) * 6;
            float top = foot.Y - 45 - 70 * (float)rnd.NextDouble();
            float tilt = (i - 2) * 5f;
            float r = 6 + 3 * (float)rnd.NextDouble();
            c.Fill(S.Cone(x, foot.Y + 20, x + tilt, top, r * 0.8f, r), paint);
            c.Fill(S.Ellipse(x + tilt, top, r * 0.75f, r * 0.3f), Paint.Flat(Col.Hex("#060E22")));
            c.Glow(S.Circle(x + tilt, top - 1, 1.2f), Glint.WithAlpha(0.45f), 5);
        }
    }

    /// <summary>Thin sea whips swaying up from the ridge at both sides, each with a glowing tip.</summary>
    static void SeaWhips(Canvas c, float root, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 16; i++)
        {
            float u = (float)rnd.NextDouble();
            float x = (i % 2 == 0 ? 0.14f + u * 0.2f : 0.66f + u * 0.2f) * c.W;
            float len = 90 + 110 * (float)rnd.NextDouble();
            var dir = new Vector2(((float)rnd.NextDouble() - 0.5f) * 0.5f, -1);
            var col = Col.Lerp(Col.Hex("#1D4F7A"), Col.Hex("#2C3F86"), (float)rnd.NextDouble());
            var whip = FishKit.Wavy(new Vector2(x, root + 20), dir, len, 10, 1.2f, (float)rnd.NextDouble(), 3.2f, 1.2f, 12);
            c.Fill(whip, Paint.Grad(col.Lighten(0.15f), col.Darken(0.3f)) with { Outline = 0, Bevel = 3, Shade = 0.3f, Rim = 0.15f });
            var tip = new Vector2(x, root + 20) + Vector2.Normalize(dir) * len;
            c.Glow(S.Circle(tip.X, tip.Y, 1.6f), (i % 3 == 0 ? Violet : Glint).WithAlpha(0.7f), 8);
        }
    }

    /// <summary>A few far jellies, no bigger than a thumbnail, glowing softly in the upper water.</summary>
    static void Jellies(Canvas c, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            float x = c.W * (0.18f + 0.64f * (float)rnd.NextDouble()), y = c.H * (0.16f + 0.3f * (float)rnd.NextDouble());
            float r = 5 + 3 * (float)rnd.NextDouble();
            c.Glow(S.Ellipse(x, y, r, r * 0.7f), Glint.WithAlpha(0.22f), r * 3);
            c.Soft(S.Ellipse(x, y, r, r * 0.7f) - S.Rect(x - r, y + r * 0.15f, x + r, y + r), Col.Hex("#BFF4FF").WithAlpha(0.35f), 1.5f);
            for (int k = -1; k <= 1; k++)
                c.Soft(FishKit.Wavy(new Vector2(x + k * r * 0.5f, y + r * 0.2f), new Vector2(0, 1), r * 2.6f, 1.5f, 1.5f, k * 0.3f, 0.7f, 0.3f, 6), Col.Hex("#9FE8FF").WithAlpha(0.25f), 0.8f);
        }
    }

    /// <summary>Glowing specks living on the rocks and the ridge.</summary>
    static void Specks(Canvas c, float floor, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 45; i++)
        {
            float u = (float)rnd.NextDouble();
            float x = (i % 2 == 0 ? 0.1f + u * 0.25f : 0.65f + u * 0.25f) * c.W;
            float y = floor - 30 - (float)rnd.NextDouble() * 200;
            c.Glow(S.Circle(x, y, 1.3f), (i % 4 == 0 ? Violet : Glint).WithAlpha(0.6f), 6);
        }
    }
}
