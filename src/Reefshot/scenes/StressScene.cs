/*
 * Build fills the scene in one pass: camera and backdrop, then fishes, bullets and a canvas of
 * sliced buttons and outlined labels. After that the load sustains itself, as each fish carries a
 * Drifter and each bullet a Bouncer that rewrites its transform every frame. The two movers share
 * no state and never look at each other, so there are no hits and the object count stays constant.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// A drawing load for measuring the window (--stress): 150 fishes swimming their frames across the water,
/// 100 bullets in flight, effects and a full screen of UI.
/// </summary>
public static class StressScene
{
    public const int INDEX = 91;
    const int FISHES = 150, BULLETS = 100;

    public static void Build()
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var bg = new GameObject("bg").AddComponent<SpriteRenderer>();
        bg.SpriteId = SpriteIds.BG_BATTLE; bg.SortingLayer = SortingLayer.Background;
        // The fixed seed repeats the same layout each run, which keeps measurements comparable.
        // Fishes and bullets draw from this one sequence, so an added or reordered draw shifts
        // everything after it.
        var rng = new GameRandom(7);
        for (int i = 0; i < FISHES; i++)
        {
            var go = new GameObject("fish" + i);
            go.Transform.Position = new Vector2(rng.Range(-7f, 7f), rng.Range(-3.5f, 3.5f));
            var s = go.AddComponent<SpriteRenderer>();
            s.SortingLayer = SortingLayer.Fishes;
            // Species cycle through 0 to 13. The mover is passed as an instance because its
            // constructor takes arguments.
            go.AddComponent(new Drifter(i % 14, rng.Range(0.5f, 2f), rng.Value < 0.5f));
        }
        for (int i = 0; i < BULLETS; i++)
        {
            var go = new GameObject("bullet" + i);
            go.Transform.Position = new Vector2(rng.Range(-6f, 6f), rng.Range(-3.5f, 3.5f));
            var s = go.AddComponent<SpriteRenderer>();
            s.SpriteId = SpriteIds.Bullet(1 + i % 9); s.SortingLayer = SortingLayer.Bullets;
            go.AddComponent(new Bouncer(rng.Range(0f, 360f)));
        }
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        for (int i = 0; i < 12; i++)
        {
            var b = new GameObject("button" + i, canvas.Transform);
            // Centres run from -600 to 588 in steps of 108, leaving 8 between buttons 100 wide.
            b.Transform.LocalPosition = new Vector2(-600 + i * 108, -330);
            var img = b.AddComponent<Image>();
            img.SpriteId = i % 2 == 0 ? SpriteIds.UI_BUTTON_PRIMARY : SpriteIds.UI_BUTTON_SECONDARY;
            img.Type = ImageType.Sliced; img.Rect.Size = new Vector2(100, 70);
            b.AddComponent<Button>().TargetGraphic = img;
            var l = new GameObject("label", b.Transform).AddComponent<Label>();
            l.Text = "Nút " + i; l.FontSize = 24; l.Outline = true; l.Rect.Size = new Vector2(100, 40);
        }
        var panel = new GameObject("panel", canvas.Transform);
        panel.Transform.LocalPosition = new Vector2(0, 320);
        var p = panel.AddComponent<Image>();
        p.SpriteId = SpriteIds.UI_PANEL; p.Type = ImageType.Sliced; p.Rect.Size = new Vector2(600, 90);
        var title = new GameObject("title", panel.Transform).AddComponent<Label>();
        // Literal text: it does not follow FISHES and BULLETS when those change.
        title.Text = "150 fishes, 100 bullets"; title.FontSize = 36; title.Outline = true; title.Rect.Size = new Vector2(580, 60);
    }

    sealed class Drifter : Component
    {
        readonly int species; readonly float speed; readonly bool left;
        SpriteRenderer sprite;
        public Drifter(int species, float speed, bool left) { this.species = species; this.speed = speed; this.left = left; }
        protected override void Start() => sprite = GetComponent<SpriteRenderer>();
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += (left ? -speed : speed) * Time.deltaTime;
            // Leaving one side re-enters at the other, so a fish is never lost: 8.02 becomes -8.
            if (p.X > 8f) p.X = -8f; else if (p.X < -8f) p.X = 8f;
            Transform.LocalPosition = p;
            sprite.FlipX = left;
            // Ten frames a second, with species shifting the phase so that different species are
            // out of step: at 1.25 s species 3 gives (int)15.5 = 15, then wrapped to the frame
            // count.
            sprite.SpriteId = SpriteIds.FishSwim(species, (int)(Time.time * 10f + species) % SpriteIds.FISH_SWIM_FRAMES);
        }
    }

    sealed class Bouncer : Component
    {
        Vector2 velocity;
        /// <summary>
        /// Cosine and sine give a unit vector, so each bullet moves at 6 units a second; bounces
        /// only flip signs and keep that speed.
        /// </summary>
        public Bouncer(float angle) => velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 6f;
        protected override void Update()
        {
            var p = Transform.LocalPosition + velocity * Time.deltaTime;
            // The flip changes the heading at once but the position only from the next frame, so a
            // bullet may be drawn slightly past the bound.
            if (MathF.Abs(p.X) > 6.8f) velocity.X = -velocity.X;
            if (MathF.Abs(p.Y) > 3.8f) velocity.Y = -velocity.Y;
            Transform.LocalPosition = p;
            // Degrees, less 90 because the unrotated sprite points up: flying straight up gives 90
            // - 90 = 0, flying right gives -90.
            Transform.LocalRotation = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI - 90f;
        }
    }
}
