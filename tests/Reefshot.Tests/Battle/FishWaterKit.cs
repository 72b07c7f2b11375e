using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Online;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;

namespace Reefshot.Tests.Battle;

/// <summary>
/// Fish water for tests: the scene content's water (regions, bounds, pool, layer settings) loaded as the
/// scene of a chosen build index, with the rules that mode's scene builder hands its spawner.
/// </summary>
public static class FishWaterKit
{
    /// <summary>A spawner that lists nothing, so the test releases every fish itself.</summary>
    public sealed class QuietSpawner : FishSpawner
    {
        public override void LoadListFish() { }
    }

    /// <summary>A host whose scene <paramref name="scene"/> is just the water with a spawner of type T.</summary>
    public static HeadlessHost Host<T>(int scene, int seed = 7, Action<Engine> configure = null) where T : FishSpawner, new()
    {
        var host = new HeadlessHost(s =>
        {
            var engine = ReefshotGame.CreateEngine(s);
            engine.Errors.Rethrow = true;
            configure?.Invoke(engine);
            engine.Scenes.Register(scene, "Water" + scene, () => FishWater.Add<T>().rules = RulesOf(scene));
            engine.Scenes.LoadNow(scene);
            return engine;
        }, seed);
        host.Step();
        return host;
    }

    /// <summary>The rules of the mode played in <paramref name="scene"/>, wired to no controller: the tests set the hooks.</summary>
    public static ModeRules RulesOf(int scene) => scene switch
    {
        Const.MAIN_SCENE => new LevelRules(),
        Const.OFFLINE_SCENE => new FreePlayRules(),
        Const.ONLINE_SCENE => new ArenaRules(),
        _ => ModeRules.None,
    };

    public static HeadlessHost Quiet(int scene = Const.OFFLINE_SCENE, int seed = 7) => Host<QuietSpawner>(scene, seed);

    public static FishSpawner Spawner => GameObject.FindObjectOfType<FishSpawner>();

    /// <summary>Releases one fish of <paramref name="type"/> on <paramref name="path"/> and returns it.</summary>
    public static Fish Release(Fishes.FishType type, Vector2[] path, float speed = 0f)
    {
        var spawner = Spawner;
        spawner.fishInfos.TryAdd(type, FishSpawner.NewFishInfo(99));
        spawner.fishInfos[type].currentInScreen++;
        spawner.SpawnAFish(type, path, speed);
        var region = spawner.fishRegion;
        for (int i = region.ChildCount - 1; i >= 0; i--)
        {
            var fish = region.GetChild(i).GameObject.GetComponent<Fish>();
            if (fish != null && fish.GameObject.ActiveSelf && fish.fishType == type && fish.waypoints[0] == path[0]) return fish;
        }
        throw new InvalidOperationException("the released fish is not in the fish region");
    }

    /// <summary>A fish standing still at <paramref name="at"/> (its path tween paused).</summary>
    public static Fish StillFish(Fishes.FishType type, Vector2 at)
    {
        var fish = Release(type, new[] { at, at + new Vector2(1f, 0f), at + new Vector2(2f, 0f) });
        fish.PathTween.Pause();
        return fish;
    }

    /// <summary>Every fish object of the scene, live, dying or resting in the pool.</summary>
    public static List<Fish> AllFish(HeadlessHost host)
    {
        var all = new List<Fish>();
        host.Engine.FindComponents(all);
        return all;
    }

    /// <summary>Live fishes (active in the fish region), optionally of one species.</summary>
    public static int LiveCount(Fishes.FishType? type = null)
    {
        var region = Spawner.fishRegion;
        int n = 0;
        for (int i = 0; i < region.ChildCount; i++)
        {
            var go = region.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            if (type == null || go.GetComponent<Fish>().fishType == type) n++;
        }
        return n;
    }
}

/// <summary>A bullet or laser beam stand-in with a fixed damage draw.</summary>
public sealed class FakeBullet : Component, IBullet
{
    public int damage = 30;
    /// <summary>A splash range this far below zero reaches nobody, not even the fish hit.</summary>
    public const float NO_SPLASH = -0.3f;

    public float range = NO_SPLASH;
    public int player;
    public bool spent;
    public int destroyCount;
    public Prefab explode;
    public Vector2 dir = new(0f, 1f);

    public bool isDestroyed => spent;
    public int playerIndex => player;
    public float ExplosionMaxRange => range;
    public Prefab Explode => explode;
    public Vector2 direction => dir;
    public int RandomDamage() => damage;
    public bool FliesPast(Fish fish) => false;

    public void DoDestroy()
    {
        spent = true;
        destroyCount++;
        GameObject.SetActive(false);
    }

    /// <summary>A small bullet at <paramref name="at"/>; the laser's is a trigger tagged "BulletPow".</summary>
    public static FakeBullet At(Vector2 at, int damage, bool laser = false, float rotation = 0f)
    {
        var go = new GameObject(laser ? "Laser" : "Bullet") { Layer = GameLayers.Bullet, Tag = laser ? Fish.BULLET_POW_TAG : Fish.BULLET_TAG };
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = rotation;
        go.AddComponent<CircleCollider2D>().Radius = 0.05f;
        go.GetComponent<CircleCollider2D>().IsTrigger = laser;
        var bullet = go.AddComponent<FakeBullet>();
        bullet.damage = damage;
        return bullet;
    }
}
