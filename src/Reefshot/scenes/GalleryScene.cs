/*
 * Build lays out the whole scene in one call, placing world sprites through the Sprite helper and
 * then a canvas panel with three text lines. Positions are fixed numbers in world units for the
 * sprites and in canvas units for the panel. After that only the fishes change: each carries a
 * FrameCycler that swaps the picture on its own SpriteRenderer at every update.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// A look at the art through the real renderer (--gallery): the fourteen species swimming in place, the
/// cannons side by side, the decorations, and a panel with text in the three languages.
/// </summary>
public static class GalleryScene
{
    public const int INDEX = 90;

    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        camGo.AddComponent<MainCamera>(); // fitted as the game's scenes are
        var bg = Sprite("bg", SpriteIds.BG_BATTLE, Vector2.Zero, SortingLayer.Background, 0);
        bg.AddComponent<BackdropFit>().size = new Vector2(13.66f, 7.68f) * 1.4f;

        // laid out inside the 4:3 middle (x within ±5.1), so every screen shape shows all of it
        for (int i = 0; i < 14; i++)
        {
            // Seven to a row: fish 9 gets column 2 of row 1, so it stands at x = -4.35 + 2.9 =
            // -1.45, y = 2.1.
            int col = i % 7, row = i / 7;
            var fish = Sprite("fish" + i, SpriteIds.FishSwim(i, 0), new Vector2(-4.35f + col * 1.45f, 3.1f - row * 1.0f), SortingLayer.Fishes, 0);
            var size = Engine.Current.Services.SpriteCatalog.NativeSize(SpriteIds.FishSwim(i, 0));
            // Shrinks a fish to fit 138 by 80 pixels and never enlarges it: a 276 by 100 frame
            // gives min(1, 0.5, 0.8) = 0.5.
            float k = MathF.Min(1f, MathF.Min(138f / size.X, 80f / size.Y));
            fish.Transform.LocalScale = new Vector2(k);
            // The constructor needs the species, so the component is made here and handed over as
            // an instance.
            fish.AddComponent(new FrameCycler(i));
        }
        for (int level = 0; level < 10; level++)
        {
            var at = new Vector2(-4.6f + level * 0.99f, -2.95f);
            Sprite("base" + level, SpriteIds.CannonBase(level), at, SortingLayer.Bullets, 0).Transform.LocalScale = new Vector2(0.8f);
            // Shares the base's position, so order 1 is what puts the muzzle on top.
            Sprite("muzzle" + level, SpriteIds.CannonMuzzle(level), at, SortingLayer.Bullets, 1).Transform.LocalScale = new Vector2(0.8f);
        }
        for (int d = 0; d < 24; d++)
        {
            var at = new Vector2(-4.51f + d % 12 * 0.82f, d < 12 ? -0.55f : -1.6f);
            // Even numbers show the idle picture and odd ones the selected picture, so each
            // decoration appears in one state only.
            var deco = Sprite("deco" + d, d % 2 == 0 ? SpriteIds.DecoIdle(d) : SpriteIds.DecoSelected(d), at, SortingLayer.Decorations, 0);
            deco.Transform.LocalScale = new Vector2(0.38f);
        }

        var canvasGo = SceneCanvas.Make("Canvas").GameObject;
        var panel = new GameObject("Panel", canvasGo.Transform);
        panel.Transform.LocalPosition = new Vector2(0, 105);
        var img = panel.AddComponent<Image>();
        img.SpriteId = SpriteIds.UI_PANEL; img.Type = ImageType.Sliced;
        img.Rect.Size = new Vector2(600, 150);
        string[] lines = { "Bắn cá đại dương — Tiếng Việt", "Reef shooting — English", "Tembak ikan — Bahasa Indonesia" };
        for (int i = 0; i < 3; i++)
        {
            var l = new GameObject("Line" + i, panel.Transform);
            // Centres at 40, 0 and -40 with labels 40 high fill 120 of the panel's 150 without
            // overlapping.
            l.Transform.LocalPosition = new Vector2(0, 40 - i * 40);
            var label = l.AddComponent<Label>();
            label.Text = lines[i]; label.FontSize = 26; label.Outline = true;
            label.Rect.Size = new Vector2(560, 40);
        }
    }

    static GameObject Sprite(string name, string id, Vector2 pos, SortingLayer layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = pos;
        var s = go.AddComponent<SpriteRenderer>();
        s.SpriteId = id; s.SortingLayer = layer; s.SortingOrder = order;
        return go;
    }

    /// <summary>Plays a fish's swim frames.</summary>
    sealed class FrameCycler : Component
    {
        readonly int species;
        public FrameCycler(int species) => this.species = species;
        protected override void Update()
        {
            // Ten frames a second, shifted by the species so neighbours are out of step: at 0.25 s
            // species 3 gets (int)5.5 = 5, before the wrap to the frame count.
            int frame = (int)(Time.time * 10f + species) % SpriteIds.FISH_SWIM_FRAMES;
            GetComponent<SpriteRenderer>().SpriteId = SpriteIds.FishSwim(species, frame);
        }
    }
}
