/*
 * Draws three large fish facing right, in fixed coordinates that belong to each one's swim box;
 * FishArt calls them through its delegate and handles flipping, scaling and turning. The pose
 * drives the motion: Tail bends the hind parts, Flap moves the fins, Swing bobs the angler's lure
 * and Dead goes to the eye. Shapes are painted back to front, so tails and far fins go before the
 * body that hides their roots, and markings, eyes and teeth come after it.
 */
using static Reefshot.Desktop.Art.Recipes.FishKit;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The big hunters: Shark and Anglerfish (side view), Hammerhead Shark (from above).</summary>
public static class FishBig
{
    public static void Shark(Canvas c, FishPose p)
    {
        float t = p.Tail * 0.8f;
        var grey = Col.Hex("#6F86A3");
        var fin = Fin(grey) with { Top = Col.Hex("#8FA4BE"), Bottom = Col.Hex("#5D7390"), OutlineColour = Col.Hex("#2E3D55") };
        // Tall dorsal fin and a crescent tail.
        c.Fill(S.Poly(100, 36, 118, 2, 128, 4, 130, 14, 146, 36).Offset(1.5f), fin);
        c.Fill(S.Poly(72, 66, 80, 78, 90, 66).Offset(1), fin);
        // The tail turns by the full t about its root, while the rear body below turns by 0.4t
        // about a point further forward. For p.Tail = 10 that is 8 and 3.2 degrees, so the bend
        // increases towards the tail.
        var tail = S.Poly(46, 46, 8, 2, 18, 4, 30, 50, 14, 88, 4, 90, 46, 60).Offset(3).Rotate(t, 44, 53);
        c.Fill(tail, fin);
        var rear = S.Cone(120, 54, 42, 53, 26, 7).Rotate(t * 0.4f, 110, 54);
        var body = S.Ellipse(160, 54, 66, 29).Blend(rear, 12).Blend(S.Ellipse(212, 56, 26, 18), 14);
        var skin = Paint.Grad("#8DA3BF", "#5E7493") with { Outline = 2.4f, Bevel = 16, Shade = 0.55f, Rim = 0.4f, OutlineColour = Col.Hex("#2E3D55") };
        c.Fill(body, skin);
        // White belly below a wavy countershading line.
        var belly = S.Poly(30, 58, 90, 60, 130, 62, 160, 60, 200, 60, 236, 58, 236, 100, 30, 100).Blend(S.Ellipse(150, 82, 70, 14), 10);
        // Body already includes the bent rear, so the white follows the swimming motion. Shrinking
        // by 2.4, the outline's width, keeps the belly from painting over the outline.
        c.Fill(belly.Rotate(0, 0, 0) & body.Offset(-2.4f), Paint.Grad("#F4F8FC", "#D5DEE9").NoOutline() with { Shade = 0.3f, Rim = 0, Bevel = 8 });
        for (int i = 0; i < 3; i++)
        {
            float x = 170 + i * 7;
            Line(c, V(x, 44), V(x - 3, 54), V(x, 64), 1.8f, Col.Hex("#3B4E6B").WithAlpha(0.8f));
        }
        Gloss(c, 168, 36, 30, 5, -4, 0.45f);
        // Painted after the skin and belly because this fin is on the near side; it swings about
        // its root at (156, 66).
        c.Fill(S.Poly(150, 64, 126, 96, 134, 98, 166, 68).Offset(1.5f).Rotate(p.Flap() * 6, 156, 66), fin);
        Eye(c, 206, 47, 5.8f, p.Dead, 0.3f);
        c.Fill(S.Capsule(200, 40, 212, 38.5f, 1.4f), Paint.Flat(Col.Hex("#2E3D55")));
        // A toothy grin.
        var mouth = S.Stroke(S.Bezier(V(196, 66), V(212, 70), V(228, 62), 8), 1.6f, 1.3f);
        c.Fill(mouth, Paint.Flat(Col.Hex("#2E3D55")));
        for (int i = 0; i < 4; i++)
        {
            // The teeth follow the rising mouth line by their own numbers, from (203, 67.5) to
            // (219.5, 64.8), so reshaping the mouth means moving them too.
            float x = 203 + i * 5.5f, y = 67.5f - i * 0.9f;
            c.Fill(S.Poly(x - 2, y, x + 2, y, x, y + 3.5f), Paint.Flat(Col.White));
        }
    }

    public static void Hammerhead(Canvas c, FishPose p)
    {
        // Seen from above: the T-shaped head with an eye at each end reads at once.
        float t = p.Tail;
        var fin = Fin("#7D8FA8") with { OutlineColour = Col.Hex("#2E3D55") };
        float flap = p.Flap() * 5;
        // The paired fins mirror each other about the midline y = 60, and their opposite rotation
        // signs make both sides beat together.
        c.Fill(S.Poly(150, 52, 118, 8, 128, 6, 168, 50).Offset(2).Rotate(-flap, 160, 52), fin);
        c.Fill(S.Poly(150, 68, 118, 112, 128, 114, 168, 70).Offset(2).Rotate(flap, 160, 68), fin);
        c.Fill(S.Poly(78, 56, 62, 38, 70, 38, 88, 56).Offset(1.5f).Rotate(-flap, 84, 56), fin);
        c.Fill(S.Poly(78, 64, 62, 82, 70, 82, 88, 64).Offset(1.5f).Rotate(flap, 84, 64), fin);
        // Stem and fluke are joined before turning, so they swing as one piece at 1.2t, ahead of
        // the rear body's 0.5t.
        var tail = (S.Cone(62, 60, 26, 60, 9, 4) | S.Poly(30, 60, 4, 44, 10, 60, 4, 76).Offset(2.5f)).Rotate(t * 1.2f, 62, 60);
        c.Fill(tail, fin);
        var body = S.Ellipse(148, 60, 62, 21).Blend(S.Cone(100, 60, 60, 60, 17, 8).Rotate(t * 0.5f, 96, 60), 10);
        var hammer = S.Poly(230, 60, 228, 12, 222, 8, 210, 14, 212, 60, 210, 106, 222, 112, 228, 108).Offset(5).Blend(S.Ellipse(212, 60, 20, 16), 10);
        var skin = Paint.Grad("#9AAAC0", "#667A96") with { Outline = 2.4f, Bevel = 14, Shade = 0.55f, Rim = 0.4f, OutlineColour = Col.Hex("#2E3D55") };
        // Head and body are blended before filling, so no outline crosses the neck. The plain body
        // is kept apart because the back stripe is clipped to it alone.
        c.Fill(body.Blend(hammer, 10), skin);
        c.Fill(S.Ellipse(146, 60, 40, 4) & body.Offset(-3), Paint.Flat(Col.Hex("#5A6C88").WithAlpha(0.6f)));
        c.Fill(S.Poly(128, 60, 150, 54, 158, 60, 150, 66).Offset(1), fin);
        Gloss(c, 224, 30, 4, 12, 0, 0.5f);
        Gloss(c, 160, 50, 26, 3.5f, 0, 0.4f);
        Eye(c, 226, 17, 6.2f, p.Dead, 0.3f);
        Eye(c, 226, 103, 6.2f, p.Dead, 0.3f);
    }

    public static void Angler(Canvas c, FishPose p)
    {
        float t = p.Tail;
        var fin = Fin("#6E5C5A") with { OutlineColour = Col.Hex("#241B1E") };
        // The stalk's end, the glow and the bulb all use this point, so they stay attached as the
        // lure bobs.
        var lureTip = V(122, 10 + p.Swing * 1.5f);
        var stalk = S.Stroke(S.Bezier(V(78, 24), V(96, -6), lureTip, 12), 2.2f, 1.4f);
        c.Fill(stalk, Paint.Flat(Col.Hex("#5A4748")).Lined(1.2f, Col.Hex("#241B1E")));
        c.Fill(S.Poly(44, 30, 58, 18, 70, 24).Offset(1.5f), fin);
        c.Fill(FanTail(30, 56, 22, 18, t), fin);
        var body = S.Ellipse(74, 56, 46, 37).Blend(S.Cone(50, 56, 32, 56, 24, 10).Rotate(t * 0.3f, 50, 56), 8);
        var skin = Paint.Grad("#7A6663", "#3E3437") with { Outline = 2.6f, Bevel = 18, Shade = 0.6f, Rim = 0.35f, OutlineColour = Col.Hex("#1E1619") };
        c.Fill(body, skin);
        foreach (var (x, y, r) in new[] { (52f, 40f, 2.4f), (62f, 30f, 2f), (74f, 26f, 1.8f), (46f, 56f, 1.8f), (58f, 48f, 1.6f) })
            c.Fill(S.Circle(x, y, r), Paint.Flat(Col.Hex("#A38D86").WithAlpha(0.6f)));
        // The huge open jaw at the front, with teeth.
        var mouth = S.Poly(121, 46, 94, 58, 126, 86).Offset(3) & body.Offset(6);
        c.Fill(mouth, Paint.Grad("#8E2638", "#4A0F1E").Lined(2.2f, Col.Hex("#1E1619")) with { Shade = 0.2f, Rim = 0 });
        var tooth = Paint.Grad(Col.White, Col.Hex("#D8DCE0")).Lined(1, Col.Hex("#5A4A48")) with { Shade = 0, Rim = 0 };
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3.5 stops u at about 0.86, short of the jaw's corner. The upper teeth go
            // from (121, 47) to about (102, 55) pointing down, the lower from (124, 84) to about
            // (103, 67) pointing up.
            float u = i / 3.5f, ux = 121 - u * 22, uy = 47 + u * 9;
            c.Fill(S.Poly(ux - 3, uy - 1, ux + 3, uy - 2, ux + 1, uy + 7), tooth);
            float lx = 124 - u * 24, ly = 84 - u * 20;
            c.Fill(S.Poly(lx - 3, ly + 1, lx + 3, ly + 2, lx - 1, ly - 7), tooth);
        }
        Gloss(c, 68, 32, 18, 6, -20, 0.35f);
        c.Fill(S.Ellipse(70, 68, 10, 5).Rotate(25 + p.Flap() * 18, 76, 66), fin.Lined(1.8f));
        Eye(c, 96, 36, 7.2f, p.Dead, 0.3f);
        c.Fill(S.Capsule(88, 27, 103, 30, 1.6f), Paint.Flat(Col.Hex("#1E1619")));
        // The glowing lure.
        c.Glow(S.Circle(lureTip.X, lureTip.Y, 4), Col.Hex("#FFF59A").WithAlpha(0.7f), 10);
        c.Fill(S.Circle(lureTip.X, lureTip.Y, 5.5f), Paint.Grad("#FFFFE0", "#F5E663").Lined(1.4f, Col.Hex("#9E8A1E")) with { Rim = 0.6f, Bevel = 4 });
    }
}
