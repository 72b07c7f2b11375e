using System.Numerics;
using Reefshot.Content.Art;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The fourteen species: swim frames (a full tail stroke over the frames), the belly-up dying pose,
/// the target icon and the shop picture. Each species draws itself facing right in its swim box.
/// </summary>
public static class FishArt
{
    public delegate void Draw(Canvas c, FishPose pose);

    // In FishType order.
    static readonly Draw[] species =
    {
        FishRound.Octopus, FishBig.Angler, FishSmall.Zebra, FishRound.Puffer, FishSmall.Red, FishBig.Shark,
        FishWide.Turtle, FishSmall.Yellow, FishSmall.Clown, FishRound.Jelly, FishRound.Seahorse, FishWide.Ray,
        FishWide.Mermaid, FishBig.Hammerhead,
    };

    /// <summary>
    /// Species shown head-up in icons (they swim head first but read best upright). The hammerhead stands
    /// up too: its T-shaped head then tells it from the shark's side view, which leans the same way at a glance.
    /// </summary>
    static bool Upright(int s) => s == 0 || s == 9 || s == 13;

    public static void Register(RecipeBook book)
    {
        for (int s = 0; s < species.Length; s++)
        {
            var draw = species[s];
            var (w, h) = SpriteCatalog.FISH_SIZES[s];
            bool upright = Upright(s);
            for (int f = 0; f < SpriteIds.FISH_SWIM_FRAMES; f++)
            {
                var pose = new FishPose(f / (float)SpriteIds.FISH_SWIM_FRAMES, false);
                book.Add(SpriteIds.FishSwim(s, f), c => draw(c, pose));
            }
            book.Add(SpriteIds.FishDie(s), c =>
            {
                // Belly up: mirrored top to bottom about the middle of the box.
                c.Push(Matrix3x2.CreateScale(1, -1, new Vector2(0, h * 0.5f)));
                draw(c, new FishPose(0.1f, true));
                c.Pop();
            });
            book.Add(SpriteIds.FishIcon(s), c => Fitted(c, draw, w, h, upright, 5));
            book.Add(SpriteIds.FishShop(s), c =>
            {
                c.Glow(Shape.Ellipse(c.W * 0.5f, c.H * 0.55f, c.W * 0.28f, c.H * 0.26f), Col.Hex("#BFE9FF").WithAlpha(0.35f), c.H * 0.22f);
                Fitted(c, draw, w, h, upright, 8);
            });
        }
    }

    /// <summary>Draws a species centred and scaled into the canvas with a margin, optionally turned head-up.</summary>
    static void Fitted(Canvas c, Draw draw, float w, float h, bool upright, float margin)
    {
        // Long species lean up across the box so they stay big enough to read.
        float turn = upright ? -MathF.PI / 2 : w > 2 * h ? -0.42f : 0f;
        float cos = MathF.Abs(MathF.Cos(turn)), sin = MathF.Abs(MathF.Sin(turn));
        float bw = w * cos + h * sin, bh = w * sin + h * cos;
        float s = MathF.Min((c.W - 2 * margin) / bw, (c.H - 2 * margin) / bh);
        var m = Matrix3x2.CreateTranslation(-w * 0.5f, -h * 0.5f) * Matrix3x2.CreateRotation(turn);
        m *= Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(c.W * 0.5f, c.H * 0.5f);
        c.Push(m);
        draw(c, new FishPose(0.12f, false));
        c.Pop();
    }
}
