/*
 * Turns effect state into drawing calls on one shared Painter, keeping no state of its own between
 * frames. Particles picks a drawing by kind, while Beam and Water are separate entry points that
 * take the time from the caller. Positions, sizes and fades are worked out afresh in each call
 * from seed, progress or time, with Hash standing in for random numbers, so equal inputs give an
 * equal picture. Dot, Star and Arcs are the small pieces the larger effects are built from.
 * Coordinates handed to the painter are screen pixels, with y growing downward.
 */
using System.Numerics;
using Reefshot.Platform;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Cosmetic effects drawn from their kind, seed and progress alone: bubbles, explosions, sparks, electric
/// arcs, coin sparkle, splashes and the laser beam. Nothing here changes the game.
/// </summary>
public sealed class EffectPainter
{
    /// <summary>
    /// Receives every call; the order of calls matters, because later shapes are blended over
    /// earlier ones.
    /// </summary>
    readonly Painter painter;
    const string Glow = "fx.glow";
    const string Bubble = "fx.bubble";

    public EffectPainter(Painter painter) => this.painter = painter;

    /// <summary>
    /// Mixes seed and index into a repeatable number from 0 to 1, both ends included: the low 24
    /// bits are divided by their largest value, 16777215. The multiplications rely on integer
    /// wrap-around. Callers shift the index (i, i + 40, i + 80) to get unrelated numbers for one
    /// particle.
    /// </summary>
    static float Hash(int seed, int i)
    {
        uint h = (uint)(seed * 374761393 + i * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    public void Particles(ParticleEffect p, in CameraView view, float pxPerUnit)
    {
        if (!p.IsPlaying) return;
        var centre = view.WorldToScreen(p.Transform.Position);
        // The absolute value keeps a mirrored transform from giving negative sizes, which Dot
        // would drop.
        float t = p.Progress, scale = p.Scale * pxPerUnit * MathF.Abs(p.Transform.LossyScale.Y);
        var baseColour = p.Color;
        switch (p.Kind)
        {
            case ParticleKind.Bubbles:
                for (int i = 0; i < 10; i++)
                {
                    // The hash shifts each bubble's phase, so the ten are spread along the column
                    // instead of rising together. With t = 0.7 and a hash of 0.5, life wraps to
                    // 0.2 and the bubble sits 0.32 scale above the centre. Alpha falls to nothing
                    // as life nears 1, which hides the jump back to the bottom.
                    float life = (t + Hash(p.Seed, i)) % 1f;
                    var pos = centre + new Vector2((Hash(p.Seed, i + 40) - 0.5f) * 0.8f * scale + MathF.Sin(life * 9f + i) * 0.06f * scale, -life * 1.6f * scale);
                    float r = (0.03f + 0.05f * Hash(p.Seed, i + 80)) * scale;
                    Dot(Bubble, pos, r, baseColour.WithAlpha(baseColour.A * (1f - life) * 0.8f), true);
                }
                break;
            case ParticleKind.Explosion:
            case ParticleKind.Splash:
            {
                // Fast at first, then slowing: t = 0.5 already gives 0.75. Glow, ring and debris
                // share this curve so that they spread together.
                float ease = 1f - (1f - t) * (1f - t);
                Dot(Glow, centre, (0.25f + 0.5f * ease) * scale, baseColour.WithAlpha(baseColour.A * (1f - t)), false);
                // Inner and outer radius grow at different rates, so the ring thickens from 0.04
                // to 0.09 scale while it fades.
                painter.Ring(centre, (0.15f + 0.55f * ease) * scale, (0.19f + 0.6f * ease) * scale, Painter.ToRay(Reefshot.Platform.Color.White.WithAlpha((1f - t) * 0.7f)));
                for (int i = 0; i < 12; i++)
                {
                    // Each of the 12 pieces stays in its own 30 degree sector, which keeps the
                    // burst even but irregular: i = 3 with a hash of 0.5 flies at 105 degrees.
                    float ang = (i + Hash(p.Seed, i)) * MathF.Tau / 12f;
                    float dist = ease * (0.35f + 0.35f * Hash(p.Seed, i + 20)) * scale;
                    var pos = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * dist;
                    Dot(Glow, pos, 0.07f * scale * (1f - t), baseColour.WithAlpha(1f - t), false);
                }
                break;
            }
            case ParticleKind.Sparks:
            case ParticleKind.CoinSparkle:
                for (int i = 0; i < 8; i++)
                {
                    float ang = Hash(p.Seed, i) * MathF.Tau;
                    float dist = t * (0.2f + 0.4f * Hash(p.Seed, i + 9)) * scale;
                    var pos = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * dist;
                    // Twinkle between 0 and 1; adding i puts the stars out of step with one
                    // another.
                    float tw = 0.5f + 0.5f * MathF.Sin((t * 12f + i) * 2f);
                    Star(pos, (0.05f + 0.05f * tw) * scale * (1f - t * 0.6f), baseColour.WithAlpha(baseColour.A * (1f - t)));
                }
                break;
            case ParticleKind.ElectricArc:
                // The truncated product changes once per 0.05 of Elapsed, so an arc holds its
                // shape for a moment and then jumps to a new one.
                Arcs(centre, scale, p.Seed, (int)(p.Elapsed * 20f), baseColour.WithAlpha(baseColour.A * (1f - t * 0.5f)));
                break;
        }
    }

    /// <summary>
    /// Draws a round sprite whose side is twice the radius, centred on pos. When the painter
    /// reports that it did not draw the sprite, a plain ring or disc of the same radius takes its
    /// place. Colours whose byte alpha is 0 and radii under half a pixel are skipped before any
    /// call is made.
    /// </summary>
    void Dot(string sprite, Vector2 pos, float radius, Reefshot.Platform.Color colour, bool outline)
    {
        var c = Painter.ToRay(colour);
        if (c.A == 0 || radius < 0.5f) return;
        if (!painter.Sprite(sprite, pos, new Vector2(radius * 2f), new Vector2(0.5f), 0f, false, false, c))
        {
            if (outline) painter.Ring(pos, radius * 0.8f, radius, c);
            else painter.Circle(pos, radius, c);
        }
    }

    /// <summary>
    /// A cross of two lines with a disc at the middle. Line thickness follows the arm length but
    /// stays at least one pixel, so small stars keep their arms.
    /// </summary>
    void Star(Vector2 pos, float r, Reefshot.Platform.Color colour)
    {
        var c = Painter.ToRay(colour);
        painter.Line(pos - new Vector2(r, 0), pos + new Vector2(r, 0), MathF.Max(1f, r * 0.35f), c);
        painter.Line(pos - new Vector2(0, r), pos + new Vector2(0, r), MathF.Max(1f, r * 0.35f), c);
        painter.Circle(pos, r * 0.3f, c);
    }

    /// <summary>
    /// Four bolts of five segments, each drawn as a coloured line with a thinner white one over it.
    /// Adding flicker to the seed changes all angles and kinks at once. The core takes the colour's
    /// alpha so both fade together.
    /// </summary>
    void Arcs(Vector2 centre, float scale, int seed, int flicker, Reefshot.Platform.Color colour)
    {
        var c = Painter.ToRay(colour);
        var core = new Color((byte)255, (byte)255, (byte)255, c.A);
        for (int a = 0; a < 4; a++)
        {
            float ang = Hash(seed + flicker, a) * MathF.Tau;
            var prev = centre;
            for (int s = 1; s <= 5; s++)
            {
                float d = s / 5f * 0.6f * scale;
                // Sideways offset of at most 0.125 scale. Each point is measured from the straight
                // ray rather than from the previous point, so kinks do not add up and the bolt
                // keeps its direction.
                float jitter = (Hash(seed + flicker, a * 10 + s) - 0.5f) * 0.25f * scale;
                var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
                var next = centre + dir * d + new Vector2(-dir.Y, dir.X) * jitter;
                painter.Line(prev, next, MathF.Max(2f, scale * 0.04f), c);
                painter.Line(prev, next, MathF.Max(1f, scale * 0.015f), core);
                prev = next;
            }
        }
    }

    /// <summary>
    /// The laser: it shoots out from the muzzle, then burns as layered light (a wide halo, the coloured
    /// body, a flickering white core), with two strands of energy winding around it, pulses racing out
    /// along it and shock rings leaving the muzzle.
    /// </summary>
    public void Beam(LaserBeam b, in CameraView view, float pxPerUnit, double time)
    {
        var t = b.Transform;
        var start = t.Position;
        float reach = b.Reach(time);
        var end = start + t.Up * b.Length * reach;
        var a = view.WorldToScreen(start);
        var e = view.WorldToScreen(end);
        var along = e - a;
        float length = along.Length();
        // Leaves before the division below, which a zero length would turn into NaN directions.
        if (length < 1f) return;
        var dir = along / length;
        var side = new Vector2(-dir.Y, dir.X);
        float width = b.Width * pxPerUnit;
        float ft = (float)time;
        float pulse = 0.85f + 0.15f * MathF.Sin(ft * 30f);
        // the first instant is the brightest
        float surge = 1f + 0.8f * (1f - Math.Clamp((float)(time - b.StartTime) / 0.4f, 0f, 1f));
        var colour = b.Color;

        // Widest and faintest first, so that each narrower, stronger layer lands on top. Only the
        // two halos and the white core take the surge, which falls from 1.8 to 1 over the first
        // 0.4 of time.
        painter.Line(a, e, width * 2.6f * pulse * surge, Painter.ToRay(colour.WithAlpha(colour.A * 0.12f)));
        painter.Line(a, e, width * 1.6f * pulse * surge, Painter.ToRay(colour.WithAlpha(colour.A * 0.25f)));
        painter.Line(a, e, width * pulse, Painter.ToRay(colour.WithAlpha(colour.A * 0.55f)));
        painter.Line(a, e, width * 0.55f * pulse, Painter.ToRay(colour.WithAlpha(colour.A * 0.9f)));
        float flicker = 0.22f + 0.06f * MathF.Sin(ft * 71f);
        painter.Line(a, e, width * flicker * surge, new Color((byte)255, (byte)255, (byte)255, (byte)245));

        // two strands of energy winding around the core, scrolling outward
        const int STEPS = 48;
        var swirl = Painter.ToRay(b.SwirlColor.WithAlpha(b.SwirlColor.A * 0.85f));
        float wave = width * 0.42f * pulse;
        for (int strand = 0; strand < 2; strand++)
        {
            // Half a turn apart, so the strands mirror each other and cross wherever the sine is
            // zero.
            float offset = strand * MathF.PI;
            var prev = a;
            for (int s = 1; s <= STEPS; s++)
            {
                float f = s / (float)STEPS;
                // Distance is measured in beam widths, so a longer beam gets more windings rather
                // than stretched ones: one turn takes about 8.8 widths. Subtracting time moves the
                // wave outward.
                float phase = f * length / (width * 1.4f) - ft * 14f + offset;
                var next = a + along * f + side * (MathF.Sin(phase) * wave);
                painter.Line(prev, next, MathF.Max(2f, width * 0.08f), swirl);
                prev = next;
            }
        }

        // pulses racing out along the beam
        float race = (float)(time * 2.2 % 1.0);
        for (int i = 0; i < 4; i++)
        {
            // Four pulses a quarter of the beam apart, wrapping from the tip to the muzzle: race =
            // 0.9 places them at 0.9, 0.15, 0.4 and 0.65.
            float f = (race + i / 4f) % 1f;
            var at = Vector2.Lerp(a, e, f);
            Dot(Glow, at, width * 0.9f, colour.WithAlpha(0.6f * (1f - f * 0.5f)), false);
            painter.Circle(at, width * 0.22f, new Color((byte)255, (byte)255, (byte)255, (byte)200));
        }

        // the muzzle: a blazing glow and shock rings leaving it
        Dot(Glow, a, width * 2.2f * pulse * surge, colour.WithAlpha(0.9f), false);
        painter.Circle(a, width * 0.45f * pulse, new Color((byte)255, (byte)255, (byte)255, (byte)235));
        for (int i = 0; i < 3; i++)
        {
            // The remainder is taken in double before narrowing, which keeps the motion smooth at
            // large times. Each ring grows from 0.6 to 3 widths and fades out before it restarts.
            float r = (float)((time * 1.8 + i / 3.0) % 1.0);
            float radius = width * (0.6f + 2.4f * r);
            painter.Ring(a, radius, radius + MathF.Max(2f, width * 0.12f), Painter.ToRay(b.SwirlColor.WithAlpha(0.7f * (1f - r))));
        }
        // Marks the moving tip only while the beam is still extending.
        if (reach < 1f) Dot(Glow, e, width * 1.8f, Reefshot.Platform.Color.White.WithAlpha(0.9f), false);
    }

    /// <summary>Light rays that sway from the surface, and caustic tiles drifting in two directions at once.</summary>
    public void Water(WaterAmbience w, in CameraView view, float pxPerUnit, double time)
    {
        float t = (float)time;
        var screen = view.ScreenSize;
        if (w.RaySprite != null && w.RayAlpha > 0f)
        {
            // Labels the following calls for the profile; the stage stays set after this method
            // returns.
            painter.Stage = FrameStage.Light;
            for (int i = 0; i < w.RayCount; i++)
            {
                // Rays are centred in equal slices and sway by up to 4% of the width: four rays on
                // 800 pixels rest at 100, 300, 500 and 700, moving 32 either way. A count of zero
                // skips the loop, and with it the division.
                float x = screen.X * (i + 0.5f) / w.RayCount + MathF.Sin(t * 0.21f + i * 1.7f) * screen.X * 0.04f;
                float alpha = w.RayAlpha * (0.6f + 0.4f * MathF.Sin(t * 0.37f + i * 2.3f));
                float angle = 12f + 6f * MathF.Sin(t * 0.13f + i);
                var tint = Painter.ToRay(w.Color.WithAlpha(alpha));
                painter.Sprite(w.RaySprite, new Vector2(x, -screen.Y * 0.05f), new Vector2(screen.Y * 0.45f, screen.Y * 1.35f), new Vector2(0.5f, 1f), angle, false, false, tint);
            }
        }
        if (w.CausticSprite == null || w.CausticAlpha <= 0f) return;
        float tile = w.CausticTile * pxPerUnit;
        // Bounds the number of sprites, since 16 pixel tiles already need about 6,000 on a 1600 by
        // 960 screen. It also stops a zero or negative tile, with which the loops below would not
        // advance.
        if (tile < 16f) return;
        painter.Stage = FrameStage.Caustics;
        // NaN means no upper edge was given, so the tiles start at the top of the screen.
        float top = float.IsNaN(w.CausticTop) ? 0f : Math.Clamp(view.WorldToScreen(new Vector2(0, w.CausticTop)).Y, 0f, screen.Y);
        // one layer drifting on a slow loop: a second crossing layer looked richer but cost a full screen of fill
        float ox = (t * 0.11f + MathF.Sin(t * 0.05f) * 0.3f) * tile % tile;
        // The remainder keeps the drift within one tile, where the pattern repeats, so the wrap
        // does not show.
        float oy = (t * 0.05f + MathF.Cos(t * 0.07f) * 0.3f) * tile % tile;
        var causticTint = Painter.ToRay(w.Color.WithAlpha(w.CausticAlpha));
        // Starts one tile early to fill the gap the drift opens at the top and left.
        for (float y = top - tile + oy; y < screen.Y; y += tile)
            for (float x = -tile + ox; x < screen.X; x += tile)
                painter.Sprite(w.CausticSprite, new Vector2(x + tile / 2, y + tile / 2), new Vector2(tile), new Vector2(0.5f), 0f, false, false, causticTint);
    }
}
