using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The bullet templates of the cannon's pool (0 to 8 the bullets of Cannons 1 to 9, 9 the power bullet),
/// the net that opens where a bullet strikes (taken from a pool of nets and given back when it has
/// played), and the laser beam of the power shot.
/// </summary>
public static class BulletTemplates
{
    public const int COUNT = 10;
    /// <summary>The power bullet's trigger covers the beam: this long and wide along its fire line.</summary>
    public const float BEAM_LENGTH = 18f, BEAM_WIDTH = 0.7f;
    /// <summary>The beam's sparks: their slot in the net pool, and how long they play.</summary>
    const int BEAM_HIT = COUNT - 1;
    const float BEAM_HIT_TIME = 0.45f;
    /// <summary>World size of the flash over the water as the laser fires.</summary>
    const float LASER_FLASH = 22f;
    const float NET_TIME = 0.6f;

    static readonly AnimationClip netOpen = new("open", NET_TIME)
    {
        Scale = new AnimationCurve(0f, 0.25f, 0.35f, 1.05f, 0.5f, 1f, 1f, 1f),
        Alpha = new AnimationCurve(0f, 1f, 0.55f, 1f, 1f, 0f),
    };

    /// <summary>
    /// The ten pool templates; their hit effects come from <paramref name="nets"/>, which gets the nine net
    /// templates and, last, the beam's sparks.
    /// </summary>
    public static Prefab[] Make(MultiPooler nets)
    {
        nets.objectPrefabs = new Prefab[COUNT];
        for (int i = 0; i < COUNT - 1; i++) nets.objectPrefabs[i] = Net(i + 1, nets);
        nets.objectPrefabs[BEAM_HIT] = BeamHit(nets);
        var templates = new Prefab[COUNT];
        for (int i = 0; i < COUNT; i++) templates[i] = BulletTemplate(i + 1, nets);
        return templates;
    }

    /// <summary>Radius of the splash around a hit: about the size of the net the bullet opens.</summary>
    public static float SplashRange(int level) => 0.6f + 0.05f * (level - 1);

    static Prefab BulletTemplate(int level, MultiPooler nets)
    {
        bool power = level == Bullet.POWER_LEVEL;
        // the fish creates the explosion from this template: it hands out a resting net of the level
        var explode = nets.Lend(power ? BEAM_HIT : level - 1);
        return new Prefab("Bullet" + level, parent =>
        {
            var go = new GameObject("Bullet" + level, parent) { Tag = power ? "BulletPow" : "Bullet", Layer = GameLayers.Bullet };
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = SpriteIds.Bullet(level);
            sprite.SortingLayer = SortingLayer.Bullets;
            if (!power) Glow(go.Transform, level);
            if (power)
            {
                // passes through fishes: an overlap along the whole beam, not a collision
                var beam = go.AddComponent<BoxCollider2D>();
                beam.IsTrigger = true;
                beam.Size = new Vector2(BEAM_WIDTH, BEAM_LENGTH);
                beam.Offset = new Vector2(0f, BEAM_LENGTH * 0.5f);
            }
            else go.AddComponent<CircleCollider2D>().Radius = 0.12f + 0.005f * level;
            var bullet = go.AddComponent<Bullet>();
            bullet.level = level;
            bullet.Explode = explode;
            bullet.ExplosionMaxRange = SplashRange(level);
            return go;
        });
    }

    /// <summary>
    /// The halo round a bullet, wider and brighter for a bigger cannon, so a level-9 shot reads as heavier
    /// than a level-1 pellet. It is only a picture: the bullet's collider keeps its own size.
    /// </summary>
    static void Glow(Transform bullet, int level)
    {
        float k = (level - 1) / 8f;
        var glow = new GameObject("Glow", bullet).AddComponent<SpriteRenderer>();
        glow.SpriteId = SpriteIds.FX_GLOW;
        glow.SortingLayer = SortingLayer.Bullets;
        glow.SortingOrder = -1;
        glow.Color = Color.Lerp(GLOW_LOW, GLOW_HIGH, k);
        glow.Alpha = 0.6f + 0.35f * k;
        glow.Transform.LocalScale = new Vector2(1f + 1.3f * k);
    }

    static readonly Color GLOW_LOW = new(1f, 0.95f, 0.75f), GLOW_HIGH = new(1f, 0.72f, 0.25f);

    static Prefab Net(int level, MultiPooler nets) => new("Net" + level, parent =>
    {
        var go = new GameObject("Net" + level, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SpriteId = SpriteIds.Net(level);
        sprite.SortingLayer = SortingLayer.Effects;
        go.AddComponent<Animator>().AddState(netOpen);
        var effect = go.AddComponent<PooledEffect>();
        effect.pool = nets;
        effect.index = level - 1;
        effect.duration = NET_TIME;
        return go;
    });

    static Prefab BeamHit(MultiPooler nets) => new("BeamHit", parent =>
    {
        var go = new GameObject("BeamHit", parent);
        var burst = go.AddComponent<ParticleEffect>();
        burst.Kind = ParticleKind.Sparks;
        burst.Color = Color.FromHex("#BFF4FF");
        burst.Duration = BEAM_HIT_TIME;
        var effect = go.AddComponent<PooledEffect>();
        effect.pool = nets;
        effect.index = BEAM_HIT;
        effect.duration = BEAM_HIT_TIME;
        return go;
    });

    /// <summary>
    /// The beam shown for the power shot, created at the power bullet with its rotation (up along the fire
    /// line): the beam shooting out, sparks and arcs crackling at the muzzle, and a flash over the water as
    /// it fires (gentler when the player asks for reduced flashes).
    /// </summary>
    public static Prefab Laser(MultiPooler pool) => new("Laser", parent =>
    {
        var go = new GameObject("Laser", parent);
        var member = go.AddComponent<PoolMember>();
        member.pool = pool;
        var beam = go.AddComponent<LaserBeam>();
        beam.Length = BEAM_LENGTH;
        beam.Width = BEAM_WIDTH;
        beam.Color = Color.FromHex("#5CD8FF");
        beam.SwirlColor = Color.FromHex("#E9A8FF");
        var flare = go.AddComponent<ParticleEffect>();
        flare.Kind = ParticleKind.Sparks;
        flare.Color = Color.FromHex("#BFF4FF");
        flare.Scale = 2f;
        flare.Duration = 0.5f;
        flare.Loop = true;

        var arcs = new GameObject("Arcs", go.Transform).AddComponent<ParticleEffect>();
        arcs.Kind = ParticleKind.ElectricArc;
        arcs.Color = Color.FromHex("#D9F6FF");
        arcs.Scale = 1.6f;
        arcs.Duration = 0.6f;
        arcs.Loop = true;

        float strength = FlashSettings.Strength;
        var flash = new GameObject("Flash", go.Transform).AddComponent<SpriteRenderer>();
        flash.SpriteId = SpriteIds.FX_GLOW;
        flash.Size = new Vector2(LASER_FLASH, LASER_FLASH);
        flash.Color = Color.FromHex("#CFF6FF");
        flash.SortingOrder = 50;
        var fade = flash.GameObject.AddComponent<Animator>();
        fade.AddState(new AnimationClip("flash", 0.45f)
        {
            Alpha = new AnimationCurve(0f, 0.85f * strength, 0.25f, 0.5f * strength, 1f, 0f),
            Scale = AnimationCurve.Line(0.5f, 1.3f),
        });
        fade.DefaultState = "flash";
        return go;
    });
}
