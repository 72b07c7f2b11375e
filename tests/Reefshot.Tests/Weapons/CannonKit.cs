using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Weapons;

namespace Reefshot.Tests.Weapons;

/// <summary>Starts a scene with the player's cannon and reaches into it for the cannon tests.</summary>
static class CannonKit
{
    /// <summary>
    /// The game in <paramref name="scene"/> after <paramref name="setup"/> has written the store (through
    /// the game's own accessors), with the cannon past its first level and its first shot delay.
    /// </summary>
    public static HeadlessHost Start(Action setup = null, int scene = Const.OFFLINE_SCENE, Action<Services> configure = null)
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        setup?.Invoke();
        var host = GameHosts.Start(scene, store, configure);
        GameObject.Find("FishWater")?.SetActive(false); // the cannon tests place their own fish doubles
        if (scene != Const.OFFLINE_SCENE) AddCannon();
        host.Step();
        host.RunSeconds(0.35f); // past the first shot delay
        return host;
    }

    /// <summary>A cannon built into the running scene as the free-play scene builds its own, playing by the scene's rules.</summary>
    public static Cannon AddCannon(Canvas canvas = null)
    {
        var bullets = GameObject.Find("Bullets") ?? new GameObject("Bullets");
        return CannonRig.Build(canvas ?? SceneCanvas.Make("Canvas"), bullets.Transform, Cannon.instance?.rules ?? ModeRules.None);
    }

    /// <summary>Buys a cannon at the given levels (and raises the campaign so it counts as unlocked).</summary>
    public static void Own(int cannon, int speed = 1, int damage = 1)
    {
        if (LevelController.GetCurrentLevel() < CannonController.GetUnlockAtLevel(cannon)) LevelController.SetCurrentLevel(40);
        CannonController.SaveCannonInfo(cannon, new CannonInfo(cannon) { speedLevel = speed, damageLevel = damage });
    }

    /// <summary>Every cannon bought, Cannon <paramref name="number"/> selected, and the balance set.</summary>
    public static void Select(int number, int balance = 1000, int speed = 1, int damage = 1)
    {
        for (int i = 0; i < 9; i++) Own(i, speed, damage);
        Preference.SetCannonLevel(number - 1);
        CurrencyController.SetBalance(balance);
    }

    public static Cannon Player => Cannon.instance;

    /// <summary>The screen pixel (y down) of a world point on the 1366 × 768 test screen.</summary>
    public static Vector2 Screen(Vector2 world) => Camera.ViewOf(Engine.Current).WorldToScreen(world);

    /// <summary>A point on the water well above the cannon.</summary>
    public static readonly Vector2 Water = new(1.5f, 1f);

    public static int BulletsInFlight()
    {
        var bullets = GameObject.Find("Bullets");
        int n = 0;
        for (int i = 0; i < bullets.Transform.ChildCount; i++)
            if (bullets.Transform.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    public static MultiPooler Pool => Player.shooter.multiPooler;
}

/// <summary>
/// Stands in for a fish on layer "Fish": it takes an ordinary bullet's contact as the fish does (ignore a
/// destroyed bullet, draw its damage, destroy it) and counts laser overlaps.
/// </summary>
sealed class FishDouble : Component
{
    public readonly List<int> Damages = new();
    public int BeamHits;

    public static FishDouble At(Vector2 position, float radius = 0.4f)
    {
        var go = new GameObject("FishDouble") { Layer = GameLayers.Fish, Tag = "Fish" };
        go.Transform.Position = position;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<FishDouble>();
    }

    protected internal override void OnCollisionEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Bullet")) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet.isDestroyed) return;
        Damages.Add(bullet.RandomDamage());
        bullet.DoDestroy();
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("BulletPow")) return;
        BeamHits++;
        Damages.Add(other.GetComponent<Bullet>().RandomDamage());
    }
}
