using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The sea floor of the playing waters (free play and the levels): a strip of sand along the bottom of
/// the view, behind every fish and under the light, with corals, sea plants and a few stones from the
/// art kit standing on it, clear of the cannon in the middle.
/// </summary>
public static class Seabed
{
    /// <summary>What stands on the sand: the decoration, world x, scale and its foot's height above the bottom edge.</summary>
    static readonly (string Name, float X, float Scale, float Foot)[] pieces =
    {
        ("Coral1", -8.0f, 0.95f, 0.55f), ("Coral7", -6.7f, 0.85f, 0.7f), ("Rock", -5.6f, 0.7f, 0.62f),
        ("Coral3", -4.5f, 0.8f, 0.78f), ("Starfish", -3.3f, 0.5f, 0.72f),
        ("Coral5", 3.3f, 0.78f, 0.8f), ("Rock", 4.3f, 0.6f, 0.7f), ("Coral11", 5.3f, 0.85f, 0.72f),
        ("Coral9", 6.5f, 0.8f, 0.6f), ("Coral2", 7.8f, 0.95f, 0.52f),
    };
    /// <summary>Sand is tinted to the deep water's light, so it reads as far below the surface.</summary>
    static readonly Color SAND_TINT = new(0.62f, 0.72f, 0.86f);
    static readonly Color PLANT_TINT = new(0.8f, 0.86f, 0.95f);

    public static GameObject Build()
    {
        var root = new GameObject("Seabed");
        // on the bottom edge from the start, not only once its sway first runs
        root.Transform.Position = new Vector2(0f, -Camera.ViewOf(Engine.Current).OrthographicSize);
        var sand = new GameObject("Sand", root.Transform).AddComponent<SpriteRenderer>();
        sand.SpriteId = SpriteIds.SEABED;
        sand.Pivot = new Vector2(0.5f, 0f);
        sand.Color = SAND_TINT;
        sand.SortingLayer = SortingLayer.Background;
        sand.SortingOrder = 5; // over the water's picture, under its rays and caustics

        var plants = new Transform[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var (name, x, scale, foot) = pieces[i];
            int type = Array.IndexOf(SpriteIds.DECORATIONS, name);
            var plant = new GameObject(name, root.Transform).AddComponent<SpriteRenderer>();
            plant.SpriteId = SpriteIds.DecoIdle(type);
            var info = SpriteCatalog.Get(plant.SpriteId);
            plant.Pivot = new Vector2(info.PivotX, 1f - info.PivotY);
            plant.Color = PLANT_TINT;
            plant.SortingLayer = SortingLayer.Decorations;
            plant.SortingOrder = -(int)(foot * 100); // nearer the front, drawn over
            plant.Transform.LocalPosition = new Vector2(x, foot);
            plant.Transform.LocalScale = new Vector2(i % 2 == 0 ? scale : -scale, scale);
            plants[i] = plant.Transform;
        }
        root.AddComponent<SeabedSway>().plants = plants;
        return root;
    }
}
