/*
 * Maps sprite ids to drawing actions and passes each id of SpriteCatalog.ICONS to the recipe book
 * with its action. The larger pictures have their own method, and the simple ones are lambdas
 * inside the table. Coordinates are plain numbers in a 64 × 64 box, and the recipe wraps them in
 * Scaled, so one drawing fits whatever size the canvas has. Within a drawing the order of fills
 * matters, because later fills cover earlier ones; several pictures use this to hide joints and
 * cut edges.
 */
using Reefshot.Content.Art;
using static Reefshot.Desktop.Art.Recipes.Icons;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The 64-pixel icon set, drawn in a 64 × 64 box.</summary>
public static class IconArt
{
    public static void Register(RecipeBook book)
    {
        var icons = new Dictionary<string, Action<Canvas>>
        {
            [SpriteIds.ICON_COIN] = c => EffectArt.Coin(c, 32, 32, 26, 1),
            [SpriteIds.ICON_HEART] = c => { c.Fill(Heart(32, 30, 26), Coloured("#FF7A8A", "#E0203C", "#6A0A1A")); FishKit.Gloss(c, 20, 20, 7, 4, -30, 0.7f); },
            [SpriteIds.ICON_CLOCK] = Clock,
            [SpriteIds.ICON_GEAR] = c => c.Fill(Gear(32, 32, 27, 8), Coloured("#F2F6FA", "#8E9DB0", "#2A3440")),
            [SpriteIds.ICON_SHELL] = c => Icons.Shell(c, 32, 30, 26, false),
            [SpriteIds.ICON_GIFT] = Gift,
            [SpriteIds.ICON_CART] = Cart,
            [SpriteIds.ICON_TROPHY] = Trophy,
            [SpriteIds.ICON_LOCK] = c => UiArt.Padlock(c, 32, 36, 1f),
            [SpriteIds.ICON_MUSIC] = c => Music(c, false),
            [SpriteIds.ICON_MUSIC_OFF] = c => Music(c, true),
            [SpriteIds.ICON_SOUND] = c => Speaker(c, false),
            [SpriteIds.ICON_SOUND_OFF] = c => Speaker(c, true),
            [SpriteIds.ICON_PAUSE] = c => c.Fill(S.Rect(16, 12, 28, 52, 4) | S.Rect(36, 12, 48, 52, 4), Glyph),
            [SpriteIds.ICON_HOME] = c => c.Fill((S.Poly(6, 32, 32, 8, 58, 32).Offset(2) | S.Rect(14, 28, 50, 56, 3)) - S.Rect(27, 38, 37, 57, 2), Glyph),
            [SpriteIds.ICON_UPGRADE] = c => c.Fill(S.Poly(32, 6, 56, 32, 42, 32, 42, 56, 22, 56, 22, 32, 8, 32).Offset(2), Coloured("#9CFF7A", "#2BB34A", "#0E4A1C")),
            [SpriteIds.ICON_PLAY] = c => c.Fill(S.Poly(20, 10, 52, 32, 20, 54).Offset(3), Glyph),
            [SpriteIds.ICON_CLOSE] = c => c.Fill(S.Capsule(16, 16, 48, 48, 6) | S.Capsule(16, 48, 48, 16, 6), Glyph),
            [SpriteIds.ICON_ARROW_LEFT] = c => c.Fill(Arrow(-1), Glyph),
            [SpriteIds.ICON_ARROW_RIGHT] = c => c.Fill(Arrow(1), Glyph),
            [SpriteIds.ICON_PLUS] = c => c.Fill(S.Rect(26, 10, 38, 54, 4) | S.Rect(10, 26, 54, 38, 4), Glyph),
            [SpriteIds.ICON_MINUS] = c => c.Fill(S.Rect(10, 26, 54, 38, 4), Glyph),
            [SpriteIds.ICON_CHAT] = c => c.Fill(S.Ellipse(32, 28, 26, 20) | S.Poly(14, 40, 10, 58, 30, 44).Offset(1), Glyph),
            [SpriteIds.ICON_EMOJI] = c => FlagEmoArt.Face(c, 32, 32, 26, 0),
            [SpriteIds.ICON_CHECK] = c => c.Fill(S.Capsule(12, 34, 26, 48, 5.5f) | S.Capsule(26, 48, 52, 16, 5.5f), Coloured("#9CFF7A", "#2BB34A", "#0E4A1C")),
            [SpriteIds.ICON_STAR] = c => { c.Fill(S.Star(32, 34, 28, 12, 5).Offset(2), Coloured("#FFF2A0", "#FFB81C", "#8A5A00")); FishKit.Gloss(c, 26, 22, 5, 3, -30); },
            [SpriteIds.ICON_GLOBE] = Globe,
            [SpriteIds.ICON_FISH] = c => Fish(c, 34, 32, 1.25f, "#FF8A3D"),
            [SpriteIds.ICON_TANK] = Tank,
            [SpriteIds.ICON_PENCIL] = Pencil,
            [SpriteIds.ICON_SELL] = Sell,
            [SpriteIds.ICON_VIDEO] = c => { c.Fill(S.Rect(6, 16, 44, 48, 6) | S.Poly(42, 32, 58, 18, 58, 46).Offset(1), Coloured("#FF7A6A", "#E0302C", "#5A0A0A")); c.Fill(S.Poly(20, 24, 32, 32, 20, 40).Offset(1), Paint.Flat(Col.White)); },
            [SpriteIds.ICON_REPLAY] = Replay,
            [SpriteIds.ICON_MISSION] = Mission,
            [SpriteIds.ICON_LIGHTNING] = EffectArt.Bolt,
        };
        // The loop follows the catalogue, not the table. A catalogue id without a table entry
        // throws KeyNotFoundException here, while a table entry whose id is not in the catalogue
        // is never registered, so a new icon needs both.
        foreach (var id in SpriteCatalog.ICONS)
        {
            // Looked up outside the lambda, so a missing entry fails during Register and not when
            // the icon is drawn. The local belongs to one pass of the loop, which gives each
            // recipe its own action.
            var draw = icons[id];
            book.Add(id, c => Scaled(c, 64, () => draw(c)));
        }
    }

    static void Clock(Canvas c)
    {
        c.Fill(S.Circle(32, 32, 27), Coloured("#F2F8FF", "#BFD3E6", "#1E3A5A"));
        c.Fill(S.Ring(32, 32, 27, 5), Coloured("#6FD3FF", "#2A7FB8", "#1E3A5A"));
        // Angle 0 points right, so i = 0 is the mark at three o'clock and i = 3 lands at (32, 50),
        // six o'clock. Multiples of three get the larger dot, which marks the four quarters.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            c.Fill(S.Circle(32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18, i % 3 == 0 ? 2 : 1.2f), Paint.Flat(Col.Hex("#1E3A5A")));
        }
        c.Fill(S.Capsule(32, 32, 32, 17, 2.4f) | S.Capsule(32, 32, 42, 36, 2.4f), Paint.Flat(Col.Hex("#1E3A5A")));
        // The hub goes on after the hands to cover the joint they share at (32, 32).
        c.Fill(S.Circle(32, 32, 3), Paint.Flat(Col.Hex("#FF5E3A")));
    }

    static void Gift(Canvas c)
    {
        var box = Coloured("#FF8AA0", "#E0305A", "#5A0A20");
        var ribbon = Coloured("#FFF2A0", "#FFB81C", "#8A5A00");
        // The bow loops come first because their lower ends reach to about y = 21.6, and the lid,
        // which starts at y = 20, has to hide them.
        c.Fill(S.Ellipse(22, 14, 10, 7).Rotate(25, 22, 14) | S.Ellipse(42, 14, 10, 7).Rotate(-25, 42, 14), ribbon);
        c.Fill(S.Rect(10, 30, 54, 58, 4), box);
        // The lid is 4 units wider than the box on each side and overlaps it from y = 30 to 32, so
        // no gap shows between them. The ribbon then crosses both in one piece.
        c.Fill(S.Rect(6, 20, 58, 32, 4), box);
        c.Fill(S.Rect(27, 20, 37, 58, 1), ribbon);
        c.Fill(S.Circle(32, 19, 5), ribbon);
    }

    static void Cart(Canvas c)
    {
        var metal = Coloured("#6FD3FF", "#2A7FB8", "#0A2E4A");
        c.Fill(S.Capsule(4, 12, 14, 12, 3) | S.Capsule(14, 12, 20, 42, 3) | S.Capsule(20, 42, 52, 42, 3), metal);
        // The basket covers the middle of the slanted frame bar, which stays visible above y = 18
        // and below y = 36 as handle and leg.
        c.Fill(S.Poly(16, 18, 60, 18, 54, 36, 20, 36).Offset(2), metal);
        c.Fill(S.Circle(24, 52, 6) | S.Circle(48, 52, 6), Coloured("#5A6278", "#1C1F2C", "#0A0C14"));
    }

    static void Trophy(Canvas c)
    {
        var gold = Metal.Gold.Paint(8, 2.6f);
        c.Fill(S.Ring(14, 22, 9, 4) | S.Ring(50, 22, 9, 4), gold);
        c.Fill(S.Rect(24, 44, 40, 52, 2) | S.Rect(16, 50, 48, 60, 4), gold);
        // & binds tighter than |, so the clip at y = 6 applies to the circle alone. It cuts the
        // top off the bowl, and the rim from y = 4 to 12 is then joined on over that cut.
        c.Fill(S.Circle(32, 20, 20) & S.Rect(0, 6, 64, 64) | S.Rect(12, 4, 52, 12, 3), gold);
        c.Fill(S.Star(32, 22, 8, 3.6f, 5), Accent.Gem(Accent.Ruby));
        FishKit.Gloss(c, 22, 14, 4, 6, 0, 0.6f);
    }

    static void Music(Canvas c, bool off)
    {
        // Heads, stems and beam are joined before the single fill, so the outline runs round the
        // whole note and not across its joints.
        c.Fill(S.Ellipse(18, 48, 10, 8).Rotate(-20, 18, 48) | S.Ellipse(46, 42, 10, 8).Rotate(-20, 46, 42) | S.Rect(24, 12, 30, 48) | S.Rect(52, 6, 58, 42) | S.Poly(24, 10, 58, 2, 58, 14, 24, 22), Glyph);
        if (off) Slash(c);
    }

    static void Speaker(Canvas c, bool off)
    {
        c.Fill(S.Rect(6, 22, 20, 42, 3) | S.Poly(16, 22, 34, 8, 34, 56, 16, 42).Offset(1.5f), Glyph);
        if (!off)
        {
            // Both rings share the centre (34, 32). The clip keeps what lies right of x = 40, or
            // 44 for the larger one, which turns full rings into sound waves facing away from the
            // cone.
            c.Fill(S.Ring(34, 32, 12, 4) & S.Rect(40, 0, 64, 64), Glyph);
            c.Fill(S.Ring(34, 32, 22, 4) & S.Rect(44, 0, 64, 64), Glyph);
        }
        else Slash(c);
    }

    static void Slash(Canvas c) => c.Fill(S.Capsule(10, 8, 56, 56, 4.5f), Coloured("#FF7A6A", "#E0302C", "#5A0A0A"));

    static void Globe(Canvas c)
    {
        var sea = S.Circle(32, 32, 27);
        c.Fill(sea, Coloured("#7FD8FF", "#2A7FB8", "#0A2E4A"));
        var land = S.Ellipse(22, 24, 10, 8).Rotate(-20, 22, 24) | S.Ellipse(40, 40, 9, 12).Rotate(20, 40, 40) | S.Ellipse(44, 18, 6, 4);
        // Clipping the land to the sea shrunk by 2 units keeps it off the globe's dark outline.
        // The grid lines below use the same clip for the same reason.
        c.Fill(land & sea.Offset(-2), Paint.Grad("#9CFF7A", "#2BB34A").NoOutline() with { Rim = 0 });
        c.Fill((S.Ring(32, 32, 14, 1.2f) | S.Rect(31.4f, 5, 32.6f, 59)) & sea.Offset(-2), Paint.Flat(Col.White.WithAlpha(0.5f)));
        FishKit.Gloss(c, 22, 16, 8, 4, -30, 0.6f);
    }

    static void Tank(Canvas c)
    {
        var glass = S.Rect(6, 10, 58, 56, 8);
        c.Fill(glass, Paint.Grad("#9FE6FF", "#2A8FC8") with { Outline = 2.6f, OutlineColour = Col.Hex("#0A2E4A"), Bevel = 6 });
        // The sand is cut to the glass shrunk by 2, so it follows the rounded lower corners and
        // leaves the tank's outline showing.
        c.Fill(S.Rect(6, 46, 58, 56, 8) & glass.Offset(-2), Paint.Grad("#FFE3A0", "#E0B060").NoOutline());
        Fish(c, 34, 30, 0.75f, "#FF8A3D");
        c.Fill(S.Rect(2, 6, 62, 13, 3), Metal.Silver.Paint(3));
    }

    static void Pencil(Canvas c)
    {
        // The pencil is laid out flat along y = 32 and each part is then turned by −45 degrees
        // about (32, 32). Body, tip and end piece must keep the same angle and pivot, or they come
        // apart.
        var body = S.Rect(8, 24, 50, 40, 2).Rotate(-45, 32, 32);
        c.Fill(body, Coloured("#FFE27A", "#F2A818", "#6E4A08"));
        c.Fill(S.Poly(50, 24, 60, 32, 50, 40).Offset(1).Rotate(-45, 32, 32), Paint.Grad("#F5D0A0", "#C8904A") with { Outline = 2.2f, OutlineColour = Col.Hex("#4E2812") });
        c.Fill(S.Rect(4, 24, 12, 40, 2).Rotate(-45, 32, 32), Coloured("#FF8AA0", "#E0305A", "#5A0A20"));
    }

    static void Sell(Canvas c)
    {
        c.Fill(S.Poly(6, 30, 30, 6, 58, 6, 58, 34, 34, 58).Offset(2) - S.Circle(46, 18, 5), Coloured("#9CFF7A", "#2BB34A", "#0E4A1C"));
        EffectArt.Coin(c, 30, 36, 11, 1);
    }

    static void Replay(Canvas c)
    {
        // The triangle starts at the ring's centre and removes the part between due right and
        // about 47 degrees above it. The arrowhead in the next fill sits at the upper end of that
        // gap.
        c.Fill(S.Ring(32, 34, 18, 6) - S.Poly(32, 34, 64, 0, 64, 34), Glyph);
        c.Fill(S.Poly(40, 4, 60, 16, 40, 28).Offset(1.5f), Glyph);
    }

    static void Mission(Canvas c)
    {
        c.Fill(S.Rect(10, 8, 54, 58, 6), Coloured("#FFF6E0", "#E8D2A0", "#5A3A10"));
        c.Fill(S.Rect(22, 4, 42, 14, 3), Metal.Gold.Paint(3));
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at y = 24, 35 and 46. The last tick reaches y = 50 plus its radius of 2,
            // still above the sheet's lower edge at 58, but a fourth row would run over it.
            float y = 24 + i * 11;
            c.Fill(S.Capsule(18, y, 22, y + 4, 2) | S.Capsule(22, y + 4, 28, y - 3, 2), Paint.Flat(Col.Hex("#2BB34A")));
            c.Fill(S.Capsule(32, y, 46, y, 2), Paint.Flat(Col.Hex("#8A6A3A")));
        }
    }
}
