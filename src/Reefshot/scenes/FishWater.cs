using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The water fishes swim in: the live and dying fish regions, the boundary colliders that freed fishes
/// head for, the fish pool with the fourteen templates, a spawner, and the layer settings that keep the
/// contacts to the ones that matter (bullets on live fishes).
/// </summary>
public static class FishWater
{
    /// <summary>Thin strips that still overlap at the corners, so no ray slips out between two of them.</summary>
    const float BOUND_THICKNESS = 0.5f;
    /// <summary>Caught fishes flying to the collector at once, more than a bomb in a crowded sea makes.</summary>
    const int DYING_ROOM = 128;

    /// <summary>Adds the water with a spawner of type T to the scene being built and returns the spawner.</summary>
    public static T Add<T>(Transform parent = null) where T : FishSpawner, new()
    {
        IgnoreNeedlessContacts();
        var water = new GameObject("FishWater", parent);
        AddBounds(water.Transform);
        // dying fishes are drawn over the live ones
        var region = new GameObject("FishRegion", water.Transform);
        var regionDead = new GameObject("FishRegionDead", water.Transform);
        regionDead.Transform.ReserveChildren(DYING_ROOM);
        var pool = new GameObject("FishPool", water.Transform).AddComponent<MultiPooler>();
        pool.objectPrefabs = FishTemplates.All;
        var spawner = new GameObject("FishSpawner", water.Transform).AddComponent<T>();
        spawner.fishRegion = region.Transform;
        spawner.fishRegionDead = regionDead.Transform;
        spawner.multiPooler = pool;
        return spawner;
    }

    static void IgnoreNeedlessContacts()
    {
        int[,] pairs =
        {
            { GameLayers.Fish, GameLayers.Fish }, { GameLayers.Fish, GameLayers.FishDeath }, { GameLayers.Fish, GameLayers.Bound },
            { GameLayers.FishDeath, GameLayers.FishDeath }, { GameLayers.FishDeath, GameLayers.Bound }, { GameLayers.Bound, GameLayers.Bound },
            { GameLayers.Bullet, GameLayers.FishDeath }, { GameLayers.Bullet, GameLayers.Bound },
        };
        for (int i = 0; i < pairs.GetLength(0); i++) Physics2D.IgnoreLayerCollision(pairs[i, 0], pairs[i, 1]);
    }

    /// <summary>Four strips on layer "Bound" whose inner edges lie on the path bounds, outside the view.</summary>
    static void AddBounds(Transform parent)
    {
        float half = BOUND_THICKNESS * 0.5f;
        float width = Utils.RIGHT - Utils.LEFT + 2f * BOUND_THICKNESS;
        float height = Utils.TOP - Utils.BOTTOM + 2f * BOUND_THICKNESS;
        Strip(parent, "BoundTop", new Vector2(0f, Utils.TOP + half), new Vector2(width, BOUND_THICKNESS));
        Strip(parent, "BoundBottom", new Vector2(0f, Utils.BOTTOM - half), new Vector2(width, BOUND_THICKNESS));
        Strip(parent, "BoundLeft", new Vector2(Utils.LEFT - half, 0f), new Vector2(BOUND_THICKNESS, height));
        Strip(parent, "BoundRight", new Vector2(Utils.RIGHT + half, 0f), new Vector2(BOUND_THICKNESS, height));
    }

    static void Strip(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Bound };
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
