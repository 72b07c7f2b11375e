/*
 * Binds each decoration's drawing routine to three sprites: idle, selected and icon. Register
 * stores callbacks in the recipe book, and the drawing happens when one is run with a canvas. A
 * routine sees only its inner box, the catalogue size less the margin on both sides, while Inner
 * or the icon callback sets the transform that places it. Base and Living are shared helpers that
 * the coral routines use for their foot and their paint.
 */
using System.Numerics;
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The 24 decorations: each drawn standing on the bottom of its box inside the catalogue margin; the
/// selected look adds a glowing outline round the same drawing; the icon is the drawing fitted to 96.
/// </summary>
public static class DecoArt
{
    public delegate void Draw(Canvas c, float w, float h);

    /// <summary>
    /// The position here is the decoration's number: it also picks the entry in DECO_SIZES and the
    /// sprite ids, so reordering must be matched there.
    /// </summary>
    static readonly Draw[] decorations =
    {
        CoralArt.Bush, CoralArt.YellowCoral, CoralArt.PinkCoral, CoralArt.PurpleCoral, CoralArt.BranchingCoral,
        CoralArt.GreenCoral, CoralArt.Plant, CoralArt.BluePurple, CoralArt.BrainCoral, CoralArt.LeafCoral, CoralArt.TubeCoral,
        CoralArt.RedCoral, (c, w, h) => OrnamentArt.Anchor(c, w, h, Metal.Silver), (c, w, h) => OrnamentArt.Anchor(c, w, h, Metal.Gold),
        OrnamentArt.Helmet, OrnamentArt.DivingHelmet, OrnamentArt.Sculpture, OrnamentArt.Jar, OrnamentArt.Crystal, OrnamentArt.Ship,
        OrnamentArt.Chest, OrnamentArt.Wheel, OrnamentArt.Starfish, OrnamentArt.Rock,
    };

    public static void Register(RecipeBook book)
    {
        float m = SpriteCatalog.DECO_MARGIN;
        for (int d = 0; d < decorations.Length; d++)
        {
            var draw = decorations[d];
            var (w, h) = SpriteCatalog.DECO_SIZES[d];
            float iw = w - 2 * m, ih = h - 2 * m;
            book.Add(SpriteIds.DecoIdle(d), c => Inner(c, draw, m, iw, ih));
            book.Add(SpriteIds.DecoSelected(d), c =>
            {
                Inner(c, draw, m, iw, ih);
                c.OutlineGlow(Col.White.WithAlpha(0.95f), 2.5f, Accent.Rim.WithAlpha(0.8f), m - 3);
            });
            book.Add(SpriteIds.DecoIcon(d), c =>
            {
                // Fits the drawing with 4 spare on each side. A 176 by 88 drawing on a 96 square
                // gets min(0.5, 1) = 0.5.
                float s = MathF.Min((c.W - 8) / iw, (c.H - 8) / ih);
                // Matrices apply left to right: the box's centre moves to the origin, is scaled
                // there, then goes to the canvas centre.
                c.Push(Matrix3x2.CreateTranslation(-iw / 2, -ih / 2) * Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(c.W / 2, c.H / 2));
                draw(c, iw, ih);
                c.Pop();
            });
        }
    }

    static void Inner(Canvas c, Draw draw, float m, float w, float h)
    {
        c.Push(Matrix3x2.CreateTranslation(m, m));
        draw(c, w, h);
        c.Pop();
    }

    /// <summary>A small sandy rock the corals grow from.</summary>
    public static void Base(Canvas c, float w, float h, float width)
    {
        // Both mounds blend into one lopsided rock. The main one would reach 2 below the box, so
        // the rectangle trims it to a flat bottom at h.
        var rock = S.Ellipse(w / 2, h - 6, width / 2, 8).Blend(S.Ellipse(w / 2 - width * 0.22f, h - 9, width * 0.22f, 8), 6) & S.Rect(0, 0, w, h);
        c.Fill(rock, Paint.Grad(Metal.Stone.Light.Darken(0.15f), Metal.Stone.Dark.Darken(0.2f)) with { Outline = 2.2f, OutlineColour = Metal.Stone.Line, Bevel = 6 });
    }

    public static Paint Living(string top, string bottom, string line, float bevel = 6) =>
        Paint.Grad(top, bottom) with { Outline = 2.4f, OutlineColour = Col.Hex(line), Bevel = bevel, Shade = 0.6f, Rim = 0.45f };
}
