/*
 * Paints four side-view fishes facing right, each from one pose and with no state kept between
 * calls. They share a recipe: fins and tail first, then a body blended from an ellipse and a
 * tapering stalk, then markings clipped to that body, and finally gloss, side fin, eye and mouth.
 * The tail angle drives the tail fully and the stalk by about a third, so the bend fades towards
 * the head, which stays still.
 */
using static Reefshot.Desktop.Art.Recipes.FishKit;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The small classic fishes: Red Fish, Yellow Fish, Clownfish and Zebrafish.</summary>
public static class FishSmall
{
    public static void Red(Canvas c, FishPose p)
    {
        float t = p.Tail;
        var fin = Fin("#FF7B54");
        // Flap is a quarter stroke ahead of the tail, so the top fin leans up to 4° about its base
        // while the tail passes through the middle.
        c.Fill(S.Poly(27, 15, 36, 3, 50, 6, 55, 15).Offset(1.5f).Rotate(p.Flap() * 4, 40, 14), fin);
        c.Fill(S.Poly(30, 35, 34, 46, 44, 37).Offset(1.2f), fin);
        c.Fill(Tail(19, 25, 17, 13, 7, t), fin);
        // The stalk turns by 0.35 of the tail angle, 5.25° at the full 15°, about a pivot inside
        // the ellipse. The blend smooths the joint, and filling the body after the tail hides the
        // tail's base.
        var body = S.Ellipse(45, 25, 25, 16).Blend(S.Cone(32, 25, 17, 25, 11, 4.5f).Rotate(t * 0.35f, 36, 25), 7);
        c.Fill(body, Body("#FF5A47", "#D42A2F"));
        Belly(c, body, S.Ellipse(47, 38, 24, 10), Col.Hex("#FFB59A").WithAlpha(0.9f));
        Line(c, V(50, 15), V(55, 25), V(50, 35), 1.6f, Col.Hex("#A8182A").WithAlpha(0.7f));
        Gloss(c, 47, 14, 9, 3.2f);
        c.Fill(S.Ellipse(44, 30, 7, 3.4f).Rotate(20 + p.Flap() * 18, 49, 29), fin.Lined(1.6f));
        Eye(c, 59, 21, 6.2f, p.Dead);
        Line(c, V(66, 29), V(69, 30.5f), V(71, 28), 1.5f, Col.Hex("#8A1020"));
    }

    public static void Yellow(Canvas c, FishPose p)
    {
        // Tiny and quick: a bigger tail swing, round body, huge eye.
        float t = p.Tail * 1.3f;
        var fin = Fin("#FFD23A");
        c.Fill(S.Poly(20, 12, 28, 3, 38, 8, 38, 12).Offset(1.2f), fin);
        c.Fill(Tail(15, 20, 13, 10, 5, t), fin);
        var body = S.Ellipse(32, 20, 18, 13).Blend(S.Cone(22, 20, 13, 20, 8, 3.5f).Rotate(t * 0.3f, 25, 20), 5);
        c.Fill(body, Body("#FFF06A", "#F2B705") with { Bevel = 9 });
        Belly(c, body, S.Ellipse(34, 30, 16, 7), Col.Hex("#FFF9C4").WithAlpha(0.9f), 2f, 2.5f);
        Gloss(c, 33, 11, 7, 2.4f);
        c.Fill(S.Ellipse(31, 24, 5, 2.6f).Rotate(20 + p.Flap() * 20, 35, 23), fin.Lined(1.4f));
        Eye(c, 41, 17, 5.6f, p.Dead, 0.25f, 1.4f);
        Line(c, V(47, 24), V(49.5f, 25.5f), V(51, 23), 1.3f, Col.Hex("#9A6A00"));
    }

    public static void Clown(Canvas c, FishPose p)
    {
        float t = p.Tail;
        var black = Col.Hex("#1E1E2C");
        var fin = Fin("#FF8A1E") with { OutlineColour = black };
        c.Fill(S.Poly(26, 15, 31, 6, 42, 4, 48, 9, 54, 15).Offset(2).Rotate(p.Flap() * 3, 40, 14), fin);
        c.Fill(S.Ellipse(38, 41, 7, 5).Rotate(-20, 38, 41), fin);
        c.Fill(FanTail(20, 27, 15, 12, t), fin);
        var body = S.Ellipse(46, 27, 26, 16.5f).Blend(S.Cone(32, 27, 18, 27, 11, 5f).Rotate(t * 0.35f, 36, 27), 7);
        c.Fill(body, Body("#FF9A2E", "#F25C05") with { OutlineColour = black });
        // Three white bands edged in black.
        var edge = Paint.Flat(black);
        var white = Paint.Grad(Col.White, Col.Hex("#E4EEF6")).NoOutline() with { Shade = 0.3f, Bevel = 4, Rim = 0 };
        // Each entry holds the band's x, its half width and how far the middle control point is
        // pushed forward. The curves run from y = 4 to 50, taller than the body, and rely on
        // Pattern to trim them.
        foreach (var (bx, bw, bulge) in new[] { (61f, 2.4f, 4.5f), (43f, 2.7f, 4f), (27f, 1.9f, 1.5f) })
        {
            var band = Shape.Stroke(Shape.Bezier(V(bx - 1, 4), V(bx + bulge, 27), V(bx - 1, 50), 10), bw, bw);
            // Only the rearmost band lies on the stalk, so it takes the stalk's exact angle and
            // pivot. Change either there and it must change here, or the band will slide over the
            // body.
            if (bx < 30) band = band.Rotate(t * 0.35f, 36, 27);
            // The black copy is 1.2 units larger and goes first, so the white one leaves a black
            // rim of that width.
            Pattern(c, body, band.Offset(1.2f), edge, 0.5f);
            Pattern(c, body, band, white, 0.5f);
        }
        Gloss(c, 49, 15, 9, 3.2f, -12, 0.5f);
        c.Fill(S.Ellipse(48, 33, 6.5f, 3.5f).Rotate(25 + p.Flap() * 18, 52, 32), fin.Lined(1.6f));
        Eye(c, 64, 23, 5.4f, p.Dead);
        Line(c, V(70, 31), V(73, 32), V(74.5f, 29.5f), 1.5f, black);
    }

    public static void Zebra(Canvas c, FishPose p)
    {
        // Slim silver-blue body with bold dark horizontal stripes.
        float t = p.Tail;
        var fin = Fin("#9FC4E8") with { OutlineColour = Col.Hex("#2B4A75") };
        c.Fill(S.Poly(30, 14, 42, 5, 56, 8, 60, 14).Offset(1.2f), fin);
        c.Fill(S.Poly(34, 30, 44, 40, 58, 31).Offset(1.2f), fin);
        c.Fill(Tail(23, 22, 18, 12, 8, t), fin);
        var body = S.Ellipse(54, 22, 34, 10.5f).Blend(S.Cone(36, 22, 21, 22, 8, 3.5f).Rotate(t * 0.35f, 40, 22), 6);
        var paint = Body("#F2F8FF", "#B8CDE6") with { OutlineColour = Col.Hex("#2B4A75"), Bevel = 8 };
        c.Fill(body, paint);
        var stripe = Paint.Grad("#3A5DA8", "#26407E").NoOutline() with { Shade = 0.3f, Bevel = 2, Rim = 0 };
        for (int i = 0; i < 3; i++)
        {
            float y = 16f + i * 6.2f;
            // Stripes lie at y = 16, 22.2 and 28.4 and tilt by at most 3°, less than the stalk's
            // 5.25°, because each is one straight bar spanning both the still front and the
            // bending rear.
            var s = S.Capsule(18, y, 84, y, 1.35f).Rotate(t * 0.2f, 40, 22);
            Pattern(c, body, s, stripe, 1.6f);
        }
        Gloss(c, 60, 15.5f, 11, 2.2f, -6, 0.55f);
        c.Fill(S.Ellipse(60, 26, 6, 2.8f).Rotate(20 + p.Flap() * 18, 64, 25), fin.Lined(1.4f));
        Eye(c, 76, 19.5f, 5.2f, p.Dead, 0.25f, 1.4f);
        Line(c, V(84, 25), V(86, 26), V(88, 24), 1.3f, Col.Hex("#2B4A75"));
    }
}
