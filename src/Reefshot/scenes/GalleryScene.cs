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

        for (int i = 0; i < 14; i++)
        {
            int col = i % 5, row = i / 5;
            var fish = Sprite("fish" + i, SpriteIds.FishSwim(i, 0), new Vector2(-5.2f + col * 2.6f, 2.8f - row * 1.45f), SortingLayer.Fishes, 0);
            var size = Engine.Current.Services.SpriteCatalog.NativeSize(SpriteIds.FishSwim(i, 0));
            float k = MathF.Min(1f, MathF.Min(220f / size.X, 120f / size.Y));
            fish.Transform.LocalScale = new Vector2(k);
            fish.AddComponent(new FrameCycler(i));
        }
        for (int level = 0; level < 10; level++)
        {
            var x = -6.0f + level * 1.33f;
            Sprite("base" + level, SpriteIds.CannonBase(level), new Vector2(x, -2.9f), SortingLayer.Bullets, 0);
            Sprite("muzzle" + level, SpriteIds.CannonMuzzle(level), new Vector2(x, -2.9f), SortingLayer.Bullets, 1);
        }
        for (int d = 0; d < 24; d++)
        {
            var deco = Sprite("deco" + d, d % 2 == 0 ? SpriteIds.DecoIdle(d) : SpriteIds.DecoSelected(d), new Vector2(-6.4f + d * 0.556f, -1.55f), SortingLayer.Decorations, 0);
            deco.Transform.LocalScale = new Vector2(0.45f);
        }

        var canvasGo = SceneCanvas.Make("Canvas").GameObject;
        var panel = new GameObject("Panel", canvasGo.Transform);
        panel.Transform.LocalPosition = new Vector2(380, -140);
        var img = panel.AddComponent<Image>();
        img.SpriteId = SpriteIds.UI_PANEL; img.Type = ImageType.Sliced;
        img.Rect.Size = new Vector2(560, 230);
        string[] lines = { "Bắn cá đại dương — Tiếng Việt", "Reef shooting — English", "Tembak ikan — Bahasa Indonesia" };
        for (int i = 0; i < 3; i++)
        {
            var l = new GameObject("Line" + i, panel.Transform);
            l.Transform.LocalPosition = new Vector2(0, 60 - i * 60);
            var label = l.AddComponent<Label>();
            label.Text = lines[i]; label.FontSize = 30; label.Outline = true;
            label.Rect.Size = new Vector2(520, 50);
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
        protected internal override void Update()
        {
            int frame = (int)(Time.time * 10f + species) % SpriteIds.FISH_SWIM_FRAMES;
            GetComponent<SpriteRenderer>().SpriteId = SpriteIds.FishSwim(species, frame);
        }
    }
}
